/*
 * Checks a horizontal pager: layout, dragging, snapping, dots, and its sharing of touches with the
 * buttons on its pages. Make builds three pages with one tile each and steps once so that
 * positions are laid out before a test reads them. ScrollPosition counts in pages, so a drag of
 * 800 px equals 1. CurrentPage takes the target as soon as a move is decided, while ScrollPosition
 * eases towards it over the following frames.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Ui;

public class PageScrollerTests
{
    // A scroller 800 px wide in the middle of the screen with three pages and three dots.
    private static (UiFixture F, PageScroller S, List<int> Changes, Button[] Tiles) Make()
    {
        var f = new UiFixture();
        var view = UiFactory.CreateRect(f.Root, "Shop").Place(UiAnchor.Center, 0, 0, 800, 600);
        var s = UiFactory.CreatePageScroller(view.Transform);
        var tiles = new Button[3];
        for (int i = 0; i < 3; i++)
        {
            var page = s.AddPage($"Page{i}");
            tiles[i] = UiFactory.CreateButton(page.Transform, $"Tile{i}");
            tiles[i].GetComponent<UiRect>()!.Place(UiAnchor.Center, 0, 0, 200, 200);
            var dot = UiFactory.CreateImage(f.Root, $"Dot{i}", "circle");
            dot.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, (i - 1) * 60, -300, 40, 40);
            s.AddDot(dot);
        }
        var changes = new List<int>();
        // Subscribed after the pages and dots are added, so the list holds only the changes a test
        // causes.
        s.PageChanged += changes.Add;
        f.Step();
        return (f, s, changes, tiles);
    }

    /// <summary>
    /// Spreads the travel evenly over several frames, as a finger would; the last move lands
    /// exactly on toX. The height of 900 lies inside the view, which spans 660 to 1260.
    /// </summary>
    private static void Drag(UiFixture f, float fromX, float toX, int steps = 4)
    {
        f.Press(new Vector2(fromX, 900));
        for (int i = 1; i <= steps; i++) f.Move(new Vector2(fromX + (toX - fromX) * i / steps, 900));
        f.Release();
    }

    [Fact]
    public void PagesSitSideBySideAndOnlyTheCurrentOneIsHit()
    {
        var (f, s, _, tiles) = Make();
        Assert.Equal(3, s.PageCount);
        Assert.Equal(new Vector2(540, 960), tiles[0].GetComponent<UiRect>()!.CanvasCenter);
        // One page width to the right of the first tile: 540 + 800 = 1340, beyond the 1080 px
        // canvas.
        Assert.Equal(new Vector2(1340, 960), tiles[1].GetComponent<UiRect>()!.CanvasCenter);
        // The second page's tile lies outside the view: it is clipped away, not tappable.
        Assert.Null(f.World.Ui.Raycast(new Vector2(1340, 960)));
        Assert.Equal(s.DotActiveColor, s.Dots[0].Color);
        Assert.Equal(s.DotColor, s.Dots[1].Color);
    }

    /// <summary>
    /// In pages of 800 px the drags are 0.625, 0.1875 and 0.0125 of a page to the left, and 0.75 to
    /// the right. The second is nearer to page 0, so only the flick rule can turn it.
    /// </summary>
    [Theory]
    [InlineData(800f, 300f, 1)]   // more than a flick to the left: next page
    [InlineData(800f, 650f, 1)]   // a short flick (over 15 % of a page) still turns
    [InlineData(800f, 790f, 0)]   // a nudge snaps back
    [InlineData(300f, 900f, 0)]   // dragging right on the first page stays on it
    public void ReleaseSnapsToTheNearestOrNextPage(float fromX, float toX, int expected)
    {
        var (f, s, changes, _) = Make();
        Drag(f, fromX, toX);
        Assert.Equal(expected, s.CurrentPage);
        f.Step(30); // 0.5 s, longer than the snap
        Assert.False(s.IsSnapping);
        Assert.Equal(expected, s.ScrollPosition, 4);
        // PageChanged stays silent when the snap returns to the page it started from.
        Assert.Equal(expected == 0 ? Array.Empty<int>() : new[] { expected }, changes);
    }

    [Fact]
    public void TheSnapEasesInRealTimeEvenWhileTheGameIsPaused()
    {
        var (f, s, _, _) = Make();
        // With the time scale at zero, a snap driven by game time would never leave page 0.
        f.World.Time.TimeScale = 0f;
        s.GoToPage(2);
        Assert.Equal(2, s.CurrentPage);
        f.Step(3);
        float early = s.ScrollPosition;
        Assert.InRange(early, 0.5f, 1.99f); // out-cubic: well past the linear third after 0.05 s
        f.Step(30);
        Assert.Equal(2f, s.ScrollPosition, 4);
        // The third page now occupies the place the first one had, so its tile is centred on the
        // screen.
        Assert.Equal(new Vector2(540, 960), s.Content!.Transform.GetChild(2).GetComponentInChildren<UiRect>()!.CanvasCenter);
        Assert.Equal(s.DotActiveColor, s.Dots[2].Color);
    }

    [Fact]
    public void GoToPageWithoutAnimationJumpsAndOutOfRangeIsClampedWithALogLine()
    {
        var (f, s, changes, _) = Make();
        s.GoToPage(1, animate: false);
        Assert.Equal(1f, s.ScrollPosition);
        s.GoToPage(7, animate: false);
        Assert.Equal(2, s.CurrentPage);
        Assert.True(Log.Recent.Contains("no page 7"));
        s.GoToPage(-3, animate: false);
        Assert.Equal(0, s.CurrentPage);
        // The list holds the clamped pages, not the requested 7 and -3.
        Assert.Equal(new[] { 1, 2, 0 }, changes);
        f.Step();
    }

    [Fact]
    public void ADragThatStartsOnATileScrollsInsteadOfClicking()
    {
        var (f, s, _, tiles) = Make();
        int clicks = 0;
        tiles[0].OnClick.AddListener(() => clicks++);
        f.Press(new Vector2(560, 900));
        Assert.True(tiles[0].IsPressed);
        // 60 px of travel is enough to turn the press into a drag, which takes the press away from
        // the tile.
        f.Move(new Vector2(500, 900));
        Assert.False(tiles[0].IsPressed);
        Assert.True(s.IsDragging);
        f.Move(new Vector2(300, 900));
        f.Move(new Vector2(200, 900));
        // (560 - 200) / 800 = 0.45: the scroll counts from the press point, including the travel
        // made before the drag was recognised.
        Assert.Equal(0.45f, s.ScrollPosition, 3);
        f.Release();
        Assert.Equal(0, clicks);
        Assert.False(tiles[0].IsPressed);
        // 0.45 is still nearest to page 0, so the flick rule decides here.
        Assert.Equal(1, s.CurrentPage);

        // A plain tap on a tile is still a click.
        f.Step(30);
        // The 30 frames before this let the snap finish, which brings the second tile to (540,
        // 960), where the tap lands.
        tiles[1].OnClick.AddListener(() => clicks++);
        f.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks);
    }
}
