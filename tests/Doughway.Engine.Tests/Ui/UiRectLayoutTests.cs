using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Ui;

public class UiRectLayoutTests
{
    // Parent: the 1080 x 1920 screen canvas. Anchors and pivot are fractions with y down.
    [Theory]
    //          aMin        aMax        pivot       anchoredPos  sizeDelta     expected x, y, w, h
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 200f, 100f, 440f, 910f, 200f, 100f)]       // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]               // top-left
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 970f, 1850f, 100f, 50f)]          // bottom-right, inset
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -40f, -60f, 20f, 30f, 1040f, 1860f)]           // stretch, shrunk
    [InlineData(0f, 0f, 1f, 0f, .5f, 0f, 0f, 100f, -100f, 200f, 50f, 100f, 980f, 200f)]          // stretch across the top
    [InlineData(.5f, 0f, .5f, 0f, .5f, 1f, 0f, 300f, 300f, 100f, 390f, 200f, 300f, 100f)]        // pivot at the bottom edge
    [InlineData(0f, .5f, 0f, .5f, 0f, .5f, 0f, 0f, 80f, 80f, 0f, 920f, 80f, 80f)]                // left middle
    [InlineData(.25f, .25f, .75f, .75f, 0f, 0f, 5f, 5f, 0f, 0f, 275f, 485f, 540f, 960f)]         // stretch box, moved by pivot corner
    public void RectFollowsAnchorsPivotAndSize(float minX, float minY, float maxX, float maxY, float px, float py,
        float posX, float posY, float sdX, float sdY, float ex, float ey, float ew, float eh)
    {
        var f = new UiFixture();
        var r = UiFactory.CreateRect(f.Root, "r");
        r.AnchorMin = new(minX, minY);
        r.AnchorMax = new(maxX, maxY);
        r.Pivot = new(px, py);
        r.AnchoredPosition = new(posX, posY);
        r.SizeDelta = new(sdX, sdY);

        Assert.Equal(new CanvasRect(ex, ey, ew, eh), r.Rect);
        f.Step();
        Assert.Equal(new CanvasRect(ex, ey, ew, eh), r.LayoutRect);
        Assert.Equal(new Vector2(ex + ew / 2, ey + eh / 2), r.CanvasCenter);
    }

    [Fact]
    public void ChildIsPlacedInsideItsParentAndStretchInsetsAndSizeSetterHold()
    {
        var f = new UiFixture();
        var panel = UiFactory.CreateRect(f.Root, "panel").Place(UiAnchor.TopLeft, 100, 200, 400, 300);
        var fill = UiFactory.CreateRect(panel.Transform, "fill").Stretch(10, 20, 30, 40);
        var corner = UiFactory.CreateRect(panel.Transform, "corner").Place(UiAnchor.BottomRight, -5, -5, 50, 50);

        Assert.Equal(new CanvasRect(110, 220, 360, 240), fill.Rect);
        Assert.Equal(new CanvasRect(445, 445, 50, 50), corner.Rect);
        Assert.Equal(new Vector2(10, 20), fill.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), fill.OffsetMax);

        // Setting the size of a stretched element keeps its anchors.
        fill.Size = new Vector2(200, 100);
        Assert.Equal(new Vector2(200, 100), fill.Rect.Size);
        Assert.Equal(UiAnchor.TopLeft, fill.AnchorMin);
        Assert.Equal(UiAnchor.BottomRight, fill.AnchorMax);

        // The parent grows; the stretched child grows with it, the corner one follows its corner.
        panel.SizeDelta = new Vector2(600, 300);
        Assert.Equal(400f, fill.Rect.Width);
        Assert.Equal(645f, corner.Rect.X);
    }

    [Fact]
    public void TransformScaleAndTurnApplyAroundThePivotAndReachChildren()
    {
        var f = new UiFixture();
        var panel = UiFactory.CreateRect(f.Root, "panel").Place(UiAnchor.TopLeft, 100, 100, 200, 100);
        panel.Pivot = new Vector2(0, 0); // scale grows away from the top-left corner
        var child = UiFactory.CreateRect(panel.Transform, "child").Place(UiAnchor.BottomRight, 0, 0, 20, 20);
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        f.Step();

        Assert.Equal(new CanvasRect(100, 100, 400, 200), panel.CanvasBounds);
        Assert.Equal(new CanvasRect(460, 260, 40, 40), child.CanvasBounds);
        Assert.Equal(new Vector2(2, 2), panel.CanvasScale);

        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalRotation = Vec.Euler(0, 0, 90);
        f.Step();
        // A quarter turn counter-clockwise about the top-left corner: the panel now hangs up from it.
        var b = panel.CanvasBounds;
        Assert.Equal(100f, b.X, 3);
        Assert.Equal(-100f, b.Y, 3);
        Assert.Equal(100f, b.Width, 3);
        Assert.Equal(200f, b.Height, 3);
        Assert.Equal(90f, panel.CanvasRotation, 3);
    }

    [Fact]
    public void CanvasWidensOrHeightensWithTheScreenShape()
    {
        var w = new World();
        Assert.Equal(new Vector2(1080, 1920), w.Ui.CanvasSize);
        w.Screen.Width = 1080; w.Screen.Height = 2340; // tall phone
        Assert.Equal(new Vector2(1080, 2340), w.Ui.CanvasSize);
        w.Screen.Width = 1536; w.Screen.Height = 2048; // tablet
        Assert.Equal(1920f, w.Ui.CanvasSize.Y);
        Assert.Equal(1440f, w.Ui.CanvasSize.X, 3);
        w.Screen.Width = 540; w.Screen.Height = 960;
        Assert.Equal(new Vector2(270, 480), w.Ui.CanvasToScreen(new Vector2(540, 960)));
        Assert.Equal(new Vector2(540, 960), w.Ui.ScreenToCanvas(new Vector2(270, 480)));
    }

    [Theory]
    // A 3:4 column keeps the width and shortens to the floor.
    [InlineData(405, 540, 1440f, 1080f, 1440f)]
    // Between 3:4 and 9:16 the canvas is 1080 wide and as high as the shape says.
    [InlineData(600, 960, 1440f, 1080f, 1728f)]
    // Wider than the floor allows: it widens at the floor's height.
    [InlineData(960, 540, 1440f, 2560f, 1440f)]
    // With the floor at the reference height (the default) a wide screen widens as before.
    [InlineData(1536, 2048, 1920f, 1440f, 1920f)]
    // A tall screen is not affected by the floor.
    [InlineData(1080, 2340, 1440f, 1080f, 2340f)]
    public void A_lower_canvas_floor_lets_a_wide_screen_shorten_the_canvas_instead_of_widening_it(int w, int h, float floor, float x, float y)
    {
        var world = new World();
        world.Ui.MinCanvasHeight = floor;
        world.Screen.Width = w; world.Screen.Height = h;
        Assert.Equal(x, world.Ui.CanvasSize.X, 2);
        Assert.Equal(y, world.Ui.CanvasSize.Y, 2);
    }
}
