/*
 * Checks which element a touch reaches and when that becomes a click, by sending taps, presses and
 * moves through a UiFixture and counting handler calls. Each test builds its own fixture, so
 * counters and logs start clean. Creation order matters: within one canvas a later sibling lies on
 * top, and several tests make the lower button first for that reason. Tap stands for a whole
 * click, while Press, Move, Release and Step let a test look at the state between frames.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Ui;

public class HitTestingTests
{
    /// <summary>
    /// The centre of a 1080 by 1920 area, which the covering panels below fill completely.
    /// </summary>
    private static readonly Vector2 Mid = new(540, 960);
    private static readonly Vector2 Size = new(300, 150);

    [Fact]
    public void APanelDrawnOverAButtonCatchesTheTapAndTheButtonStaysQuiet()
    {
        var f = new UiFixture();
        int clicks = 0;
        f.Button("Play", Mid, Size, () => clicks++);
        var panel = f.Panel("Popup", new Vector2(0, 0), new Vector2(1080, 1920));

        Assert.Same(panel.GetComponent<UiRect>(), f.World.Ui.Raycast(Mid));
        f.Tap(Mid);
        Assert.Equal(0, clicks);

        // A panel that lets touches through no longer blocks.
        panel.RaycastTarget = false;
        f.Tap(Mid);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheLaterSiblingIsOnTopAndGetsTheClick()
    {
        var f = new UiFixture();
        var log = new List<string>();
        f.Button("First", Mid, Size, () => log.Add("first"));
        var second = f.Button("Second", Mid + new Vector2(100, 0), Size, () => log.Add("second"));

        f.Tap(Mid + new Vector2(50, 0));     // where they overlap
        // With a width of 300, the first button spans x 390 to 690 and the second 490 to 790. The
        // tap at 590 hits both, the one at 420 only the first.
        f.Tap(Mid - new Vector2(120, 0));    // only the first
        Assert.Equal(new[] { "second", "first" }, log);

        // Moving the second below the first changes who is on top.
        second.Transform.SetAsFirstSibling();
        f.Tap(Mid + new Vector2(50, 0));
        Assert.Equal("first", log[^1]);
    }

    [Fact]
    public void ANonInteractableButtonDoesNotFireAndSwallowsTheTapFromWhatIsUnderIt()
    {
        var f = new UiFixture();
        int below = 0, top = 0;
        f.Button("Below", Mid, Size, () => below++);
        var b = f.Button("Top", Mid, Size, () => top++);
        b.Interactable = false;
        f.Step();

        f.Tap(Mid);
        // Both counts stay at zero: the disabled button does not fire, but it still blocks the one
        // below.
        Assert.Equal((0, 0), (below, top));
        Assert.True(f.Input.TouchTakenByUi);
        Assert.Equal(b.DisabledColor, b.TargetGraphic!.Tint);

        b.Interactable = true;
        f.Tap(Mid);
        Assert.Equal((0, 1), (below, top));
        Assert.Equal(b.NormalColor, b.TargetGraphic.Tint);
    }

    [Fact]
    public void CanvasGroupsSwitchOffOrLetThroughAWholeSubtree()
    {
        var f = new UiFixture();
        int below = 0, inGroup = 0;
        f.Button("Below", Mid, Size, () => below++);
        // Made after the button below, so the whole group lies over it.
        var groupRoot = UiFactory.CreateRect(f.Root, "Group").Stretch();
        var group = groupRoot.GameObject.AddComponent<CanvasGroup>();
        var b = f.Button("InGroup", Mid, Size, () => inGroup++, groupRoot.Transform);

        group.Interactable = false;
        f.Tap(Mid);
        Assert.Equal((0, 0), (below, inGroup));
        f.Step();
        Assert.Equal(b.DisabledColor, b.TargetGraphic!.Tint);

        group.Interactable = true;
        // Now the tap passes through the group. With Interactable off, as above, the group still
        // caught it and nobody clicked.
        group.BlocksRaycasts = false;
        f.Tap(Mid);
        Assert.Equal((1, 0), (below, inGroup));

        group.BlocksRaycasts = true;
        group.Alpha = 0.5f;
        f.Tap(Mid);
        Assert.Equal((1, 1), (below, inGroup));
        // The group's alpha reaches the drawn colour of the button inside it, while a half-faded
        // group still takes clicks.
        Assert.Equal(0.5f, b.TargetGraphic.DrawColor.A, 3);
    }

    [Fact]
    public void AHigherSortOrderCanvasIsOnTopWhateverTheOrderOfCreation()
    {
        var f = new UiFixture();
        var top = UiFactory.CreateCanvas(f.World, "Overlay", sortOrder: 10);
        var log = new List<string>();
        f.Button("OnOverlay", Mid, Size, () => log.Add("overlay"), top.Transform);
        f.Button("OnMain", Mid, Size, () => log.Add("main"));
        f.Tap(Mid);
        // Sort order 10 put this canvas over the fixture's own and -1 puts it under, without
        // rebuilding anything.
        top.SortOrder = -1;
        f.Tap(Mid);
        Assert.Equal(new[] { "overlay", "main" }, log);
    }

    [Fact]
    public void ATapOnALabelOfAButtonReachesTheButtonAndHiddenOrDisabledThingsAreNotHit()
    {
        var f = new UiFixture();
        int clicks = 0;
        var b = f.Button("Buy", Mid, Size, () => clicks++);
        var label = UiFactory.CreateLabel(b.Transform, "Price", "100");
        // The stretched label is now the topmost target over the whole button, so the click has to
        // find its way up to the parent.
        label.RaycastTarget = true;
        label.GetComponent<UiRect>()!.Stretch();
        f.Tap(Mid);
        Assert.Equal(1, clicks);

        // Full-size cover that would take the tap. It is put out of play in two ways: first its
        // object is inactive, then only its component is disabled.
        var cover = f.Panel("Cover", Vector2.Zero, new Vector2(1080, 1920));
        cover.GameObject.SetActive(false);
        f.Tap(Mid);
        Assert.Equal(2, clicks);
        cover.GameObject.SetActive(true);
        cover.Enabled = false;
        f.Tap(Mid);
        Assert.Equal(3, clicks);

        b.GameObject.SetActive(false);
        // The label goes with its inactive parent and the cover is still disabled, so nothing is
        // left to hit.
        Assert.Null(f.World.Ui.Raycast(Mid));
    }

    [Fact]
    public void AClickNeedsPressAndReleaseOnTheSameButton()
    {
        var f = new UiFixture();
        int a = 0, b = 0;
        // At 300 by 150, A spans x 150 to 450 and y 885 to 1035, and B x 650 to 950. So (300,
        // 1500) is off both buttons and (310, 965) is back on A.
        var left = f.Button("A", new Vector2(300, 960), Size, () => a++);
        f.Button("B", new Vector2(800, 960), Size, () => b++);

        // Press on A, release on B: nobody clicks.
        f.Press(new Vector2(300, 960));
        Assert.True(left.IsPressed);
        f.Move(new Vector2(800, 960));
        Assert.False(left.IsPressed);
        f.Release();
        Assert.Equal((0, 0), (a, b));

        // Press outside, release on B: no click either.
        f.Press(new Vector2(800, 300));
        f.Move(new Vector2(800, 960));
        f.Release();
        Assert.Equal((0, 0), (a, b));

        // Leave A and come back before releasing: a click.
        f.Press(new Vector2(300, 960));
        f.Move(new Vector2(300, 1500));
        f.Move(new Vector2(310, 965));
        Assert.True(left.IsPressed);
        Assert.Equal(0, a); // not before the release
        f.Release();
        Assert.Equal(1, a);
        Assert.False(left.IsPressed);
    }

    /// <summary>
    /// TouchTakenByUi is settled at the press and holds through the release frame, whereas
    /// PointerOverUi follows the pointer. Game code that needs to know who owns a touch should read
    /// the first.
    /// </summary>
    [Fact]
    public void TheUiMarksTheTouchItTookSoGameCodeIgnoresIt()
    {
        var f = new UiFixture();
        f.Button("Settings", new Vector2(100, 100), new Vector2(120, 120));

        f.Press(new Vector2(100, 100));
        Assert.True(f.Input.TouchTakenByUi);
        Assert.True(f.Input.PointerOverUi);
        f.Move(new Vector2(600, 1200)); // dragging off the button: still the UI's touch
        Assert.True(f.Input.TouchTakenByUi);
        f.Release();
        Assert.True(f.Input.TouchTakenByUi); // on the release frame too
        f.Step();
        Assert.False(f.Input.TouchTakenByUi);

        f.Press(new Vector2(600, 1200));
        Assert.False(f.Input.TouchTakenByUi);
        Assert.False(f.Input.PointerOverUi);
        f.Move(new Vector2(100, 100)); // sliding onto a button does not hand a game touch to the UI
        Assert.False(f.Input.TouchTakenByUi);
        Assert.True(f.Input.PointerOverUi);
        f.Release();
    }

    [Fact]
    public void ClickHandlersMayRemoveThemselvesOrDestroyTheButtonAndAFailingOneDoesNotStopOthers()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var b = f.Button("Once", Mid, Size);
        // Declared before the lambda is assigned because the lambda names the variable to remove
        // itself.
        Action? once = null;
        once = () => { log.Add("once"); b.OnClick.RemoveListener(once!); };
        b.OnClick.AddListener(once);
        b.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        // Runs after the throwing handler and destroys the button while its own click event is
        // still being raised.
        b.OnClick.AddListener(() => { log.Add("close"); b.GameObject.Destroy(); });

        f.Tap(Mid);
        Assert.Equal(new[] { "once", "close" }, log);
        // The variable still holds its reference, so this passes only because == treats a
        // destroyed component as null. Assert.Null would look at the reference alone.
        Assert.True(b == null);
        f.Tap(Mid);
        Assert.Equal(2, log.Count);
    }
    [Fact]
    public void AButtonHiddenOrMadeNonInteractableWhileHeldDoesNotClickOnRelease()
    {
        var f = new UiFixture();
        int clicks = 0;
        var b = f.Button("Claim", Mid, Size, () => clicks++);

        f.Press(Mid);
        b.GameObject.SetActive(false);
        // This frame, run while the button is hidden, is what cancels the press. Showing the
        // button again before the release must not bring it back.
        f.Step();
        b.GameObject.SetActive(true);
        f.Release();
        Assert.Equal(0, clicks);
        Assert.False(b.IsPressed);

        f.Press(Mid);
        b.Interactable = false;
        f.Step();
        b.Interactable = true;
        f.Release();
        Assert.Equal(0, clicks);

        // A fresh tap still counts, so the cancelled presses left the button usable.
        f.Tap(Mid);
        Assert.Equal(1, clicks);
    }
}
