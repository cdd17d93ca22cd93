/*
 * Checks canvases placed in the 3D world: projection to the screen, taps, draw order, scale and
 * following a target. Make puts a 300 x 100 board on a table 10 units ahead of the camera, with
 * one button stretched over all of it. Canvas positions are refreshed by a step, so each test
 * moves an object, steps, and only then reads the projected values.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Ui;

public class WorldCanvasTests
{
    // The main camera at the origin looking along +z: a point 10 ahead is in the screen centre.
    private static (UiFixture F, GameObject Table, Canvas Board, Button Buy) Make()
    {
        var f = new UiFixture();
        var cam = new GameObject(f.World, "Cam").AddComponent<VirtualCamera>();
        cam.Priority = 10;
        var table = new GameObject(f.World, "Table");
        table.Transform.Position = new Vector3(0, 0, 10);
        var board = UiFactory.CreateWorldCanvas(f.World, "TableCanvas", new Vector2(300, 100), table.Transform);
        var buy = UiFactory.CreateButton(board.Transform, "Buy", "100");
        buy.GetComponent<UiRect>()!.Stretch();
        f.Step();
        return (f, table, board, buy);
    }

    [Fact]
    public void FollowsItsTransformOnScreenAndItsButtonsTakeTaps()
    {
        var (f, table, board, buy) = Make();
        int clicks = 0;
        buy.OnClick.AddListener(() => clicks++);

        Assert.True(board.Visible);
        Assert.Equal(540f, board.ScreenPosition.X, 1);
        Assert.Equal(960f, board.ScreenPosition.Y, 1);
        Assert.Equal(10f, board.Depth, 3);
        var bounds = buy.GetComponent<UiRect>()!.CanvasBounds;
        // The board is centred on x = 540 and 300 wide, so its left edge is at 540 - 150 = 390.
        Assert.Equal(390f, bounds.X, 1);
        Assert.Equal(300f, bounds.Width, 1);

        f.Tap(new Vector2(600, 970));
        Assert.Equal(1, clicks);

        // Up by tan 30° × 10 reaches the top edge of a 60° view.
        table.Transform.Position = new Vector3(0, 5.7735027f, 10);
        f.Step();
        Assert.Equal(0f, board.ScreenPosition.Y, 1);
    }

    [Fact]
    public void BehindTheCameraItIsHiddenAndCannotBeTapped()
    {
        var (f, table, board, buy) = Make();
        int clicks = 0;
        buy.OnClick.AddListener(() => clicks++);
        table.Transform.Position = new Vector3(0, 0, -10);
        f.Step();
        Assert.False(board.Visible);
        // A canvas behind the camera offers no elements, so there is nothing for the tap to hit.
        Assert.Empty(board.Elements);
        // The screen centre, where the button was before the table moved.
        f.Tap(new Vector2(540, 960));
        Assert.Equal(0, clicks);
        Assert.False(f.Input.TouchTakenByUi);
    }

    [Fact]
    public void ScreenCanvasesDrawOverWorldCanvasesAndScaleAndOffsetApply()
    {
        var (f, table, board, buy) = Make();
        var log = new List<string>();
        buy.OnClick.AddListener(() => log.Add("world"));
        f.Button("Hud", new Vector2(540, 960), new Vector2(100, 100), () => log.Add("screen"));
        f.Tap(new Vector2(540, 960));
        // x = 400 misses the Hud button, which spans 490 to 590, but is still on the board, which
        // starts at 390.
        f.Tap(new Vector2(400, 960));
        Assert.Equal(new[] { "screen", "world" }, log);
        // The list runs from back to front: the world canvas comes first although the fixture
        // created its screen canvas earlier.
        Assert.Same(board, f.World.Ui.Canvases[0]);

        board.Transform.LocalScale = new Vector3(2, 2, 2);
        // The offset lowers the board by tan 30° × 10 while the table stays put, so it lands on
        // the bottom edge, y = 1920.
        board.FollowOffset = new Vector3(0, -5.7735027f, 0);
        f.Step();
        Assert.Equal(2f, board.ScreenScale, 3);
        Assert.Equal(1920f, board.ScreenPosition.Y, 1);
        // The 300 px button at scale 2.
        Assert.Equal(600f, buy.GetComponent<UiRect>()!.CanvasBounds.Width, 1);

        board.DrawIn3D = true;
        f.Step();
        Assert.Equal(0.02f, board.WorldScale, 5);
        Assert.True(board.ScreenScale > 0f);
    }

    [Fact]
    public void ADestroyedFollowTargetLeavesTheCanvasOnItsOwnTransform()
    {
        var (f, table, board, _) = Make();
        // Has to differ from the table's distance of 10, so that a depth of 20 proves the canvas
        // now uses its own position.
        board.Transform.Position = new Vector3(0, 0, 20);
        table.Destroy();
        f.Step(2);
        Assert.True(board.Visible);
        Assert.Equal(20f, board.Depth, 3);
    }
}
