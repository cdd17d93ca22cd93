/*
 * Compares the incremental layout with a full walk by driving two worlds through one script and
 * matching their text snapshots. Build makes the same scene twice, differing only in the
 * IncrementalLayout flag, and hooks in two sources of change. Change runs from a component's
 * Update, inside the frame, and BetweenFrames runs on FrameEnded. Both pick their edits by frame
 * number, so the worlds stay in step only if they get equal pointers and equal time steps. A last
 * test checks one world alone, where a moving canvas must keep its element objects.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Ui;

/// <summary>
/// The layout keeps what it worked out and walks a canvas again only when its tree changed. These
/// tests play the same busy scene in two worlds, one laying out incrementally and one walking every
/// canvas at every pass, and check after every frame that both give the same elements.
/// </summary>
public class IncrementalLayoutTests
{
    /// <summary>
    /// Must stay above the highest frame used in Change, now 146, or the later edits would never
    /// run.
    /// </summary>
    private const int Frames = 150;


    /// <summary>A touch target whose flag changes without telling anyone (as game widgets may).</summary>
    private sealed class Zone : Behaviour, IRaycastTarget
    {
        /// <summary>
        /// Nothing is raised when this flips at frames 38 and 97, so a kept layout has to read it
        /// anew. Describe shows the result as "hit".
        /// </summary>
        public bool RaycastTarget { get; set; } = true;
    }

    /// <summary>Changes the scene at fixed frames.</summary>
    private sealed class Script : Behaviour
    {
        public Action<int>? Step;
        /// <summary>
        /// Takes the number from the world's own clock, so both worlds make an edit at the same
        /// point.
        /// </summary>
        protected internal override void Update() => Step?.Invoke(Time.FrameCount);
    }

    private sealed class Scene
    {
        /// <summary>
        /// Handles to the objects that the script edits later. Being required, a new one that Build
        /// forgets to set fails to compile.
        /// </summary>
        public required World World;
        public required Canvas Hud;
        public required Canvas Board;
        public required Canvas Label;
        public required Canvas Overlay;
        public required Canvas Popup;
        public required UiRect Plain;
        public required Transform Runner;
        public required Transform Camera;
        public required Image Bar;
        public required Button Play;
        public required CanvasGroup Fader;
        public required CanvasGroup LooseGroup;
        public required Transform Spinner;
        public required UiRect Scroll;
        public required Zone Zone;
        public readonly List<string> Log = new();
        /// <summary>
        /// Layout read in the middle of a frame, which the snapshots at frame end can't show.
        /// </summary>
        public readonly List<string> LateReads = new();
    }

    private static Scene Build(bool incremental)
    {
        var w = new World(7);
        // The only difference between the two worlds. Anything else that differed in here would
        // show up as a layout mismatch.
        w.Ui.IncrementalLayout = incremental;
        var camGo = new GameObject(w, "Camera");
        var cam = camGo.AddComponent<VirtualCamera>();
        cam.Priority = 10;
        var runner = new GameObject(w, "Runner").Transform;
        runner.Position = new Vector3(0, 0, 8);

        // The screen canvas: a panel with a faded group, a bar, a button, a clipping list, a spinner.
        var hud = UiFactory.CreateCanvas(w, "Hud", 5);
        var panel = UiFactory.CreateImage(hud.Transform, "Panel", "panel");
        panel.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, 40, 60, 600, 900);
        var fader = panel.GameObject.AddComponent<CanvasGroup>();
        var bar = UiFactory.CreateImage(panel.Transform, "Bar");
        // The panel is 900 high and the margins take 20 and 820 of it, which leaves a bar 60 high.
        bar.GetComponent<UiRect>()!.Stretch(20, 20, 20, 820);
        var play = UiFactory.CreateButton(panel.Transform, "Play", "PLAY");
        play.GetComponent<UiRect>()!.Place(UiAnchor.Center, 0, 200, 300, 120);
        play.OnClick.AddListener(() => { });
        var plain = UiFactory.CreateRect(panel.Transform, "Plain");
        plain.Place(UiAnchor.BottomLeft, 30, -30, 60, 60);

        // A second screen canvas with a group on an object without a rectangle: its values reach the elements below it.
        var popup = UiFactory.CreateCanvas(w, "Popup", 8);
        var loose = new GameObject(w, "Loose", popup.Transform);
        var looseGroup = loose.AddComponent<CanvasGroup>();
        var inLoose = UiFactory.CreateImage(loose.Transform, "InLoose", "circle");
        inLoose.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, -60, 60, 80, 80);
        // Back on the first canvas: the list is a child of the panel, so the fader group covers it
        // too.
        var scroll = UiFactory.CreateRect(panel.Transform, "Scroll");
        scroll.Place(UiAnchor.Center, 0, -150, 400, 200);
        scroll.ClipChildren = true;
        // Rows start at 10, 80, 150 and 220 and are 60 high. In a list 200 high the third is cut
        // at the edge and the fourth lies wholly outside, so clipping has both cases to handle.
        for (int i = 0; i < 4; i++)
        {
            var row = UiFactory.CreateImage(scroll.Transform, $"Row{i}");
            row.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, 10, 10 + i * 70, 380, 60);
        }
        var spinner = UiFactory.CreateImage(hud.Transform, "Spinner", "star");
        spinner.GetComponent<UiRect>()!.Place(UiAnchor.BottomRight, -120, -120, 100, 100);
        var zone = UiFactory.CreateRect(hud.Transform, "ZoneRect").GameObject.AddComponent<Zone>();
        zone.GetComponent<UiRect>()!.Place(UiAnchor.BottomLeft, 100, -100, 150, 150);

        // World canvases: a board drawn in the scene, a label that follows the runner, an overlay sign.
        var board = UiFactory.CreateWorldCanvas(w, "Board", new Vector2(300, 120));
        board.Transform.Position = new Vector3(1.5f, 1f, 20f);
        board.DrawIn3D = true;
        var buy = UiFactory.CreateButton(board.Transform, "Buy", "100");
        buy.GetComponent<UiRect>()!.Stretch(10, 10, 10, 10);
        buy.GetComponent<UiRect>()!.ClipChildren = true;
        var price = UiFactory.CreateLabel(buy.Transform, "Price", "$100");
        // The button is 280 wide, 140 to each side of its centre. The label reaches 60 + 150 = 210
        // to the right, so the button's clipping cuts it.
        price.GetComponent<UiRect>()!.Place(UiAnchor.Center, 60, 0, 300, 80);
        var label = UiFactory.CreateWorldCanvas(w, "Label", new Vector2(260, 90), runner, new Vector3(0, 1, 0));
        label.SortOrder = 1;
        UiFactory.CreateLabel(label.Transform, "Text", "$0").GetComponent<UiRect>()!.Stretch();
        var overlay = UiFactory.CreateWorldCanvas(w, "Overlay", new Vector2(200, 200));
        overlay.Transform.Position = new Vector3(-2f, 0.5f, 30f);
        overlay.PixelScale = 0.5f;
        var arrow = UiFactory.CreateImage(overlay.Transform, "Arrow", "arrow");
        arrow.GetComponent<UiRect>()!.Place(UiAnchor.Center, 0, 0, 120, 120);

        var s = new Scene
        {
            World = w, Hud = hud, Board = board, Label = label, Overlay = overlay, Popup = popup, Plain = plain, Runner = runner,
            Camera = camGo.Transform, Bar = bar, Play = play, Fader = fader, LooseGroup = looseGroup,
            Spinner = spinner.Transform, Scroll = scroll, Zone = zone,
        };
        var script = new GameObject(w, "Script").AddComponent<Script>();
        // Ties the script to this scene. Change then runs during Update, before the frame's
        // layout, so its edits should show in the same frame's snapshot.
        script.Step = f => Change(s, f);
        w.FrameEnded += () => BetweenFrames(s, w.Time.FrameCount);
        return s;
    }

    // Everything a game does to its interface, spread over the frames.
    private static void Change(Scene s, int f)
    {
        var w = s.World;
        // Running (the camera and the runner move) in stretches, standing still between them, so
        // single changes are seen both on a moving and on a still scene.
        if (f < 20 || (f >= 100 && f < 130))
        {
            s.Runner.Position += new Vector3(0.01f * MathF.Sin(f * 0.1f), 0, 0.12f);
            // Keeps the camera 8 behind the runner, the distance they start with, so the label
            // that follows the runner stays in view.
            s.Camera.Position = new Vector3(0, 2, s.Runner.Position.Z - 8);
        }
        if (f == 2)
        {
            // Busy interface tweens for a while.
            s.Spinner.DOLocalRotate(new Vector3(0, 0, 360), 0.25f, RotateMode.FastBeyond360).SetLoops(2);
            s.Play.Transform.DOScale(1.2f, 0.1f).SetLoops(2, LoopType.Yoyo);
            // Three yoyo legs end at the far value, 40, while the two-leg scale tweens return to
            // where they began.
            s.Bar.GetComponent<UiRect>()!.DOAnchorPosX(40f, 0.1f).SetLoops(3, LoopType.Yoyo);
            s.Label.Transform.DOScale(1.6f, 0.1f).SetLoops(2, LoopType.Yoyo);
        }
        // Gone for a single frame while tweens are running elsewhere on the same canvas.
        if (f == 16) s.Plain.GameObject.SetActive(false);
        if (f == 17) s.Plain.GameObject.SetActive(true);
        if (f == 10) s.Fader.DOFade(0.3f, 0.1f);
        if (f == 12) s.Scroll.GetComponent<UiRect>()!.Transform.GetChild(0).GetComponent<UiRect>()!.DOAnchorPosY(-40f, 0.1f);
        if (f == 15) s.Label.GetComponentInChildren<Label>()!.Text = "$25";
        if (f == 18) s.Fader.Interactable = false;
        if (f == 20) s.Bar.GameObject.SetActive(false);
        // Changed while switched off: seen when it comes back.
        if (f == 21) s.Bar.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 30);
        if (f == 22) s.Bar.Transform.LocalScale = new Vector3(1.5f, 1f, 1f);
        if (f == 24) s.Bar.GameObject.SetActive(true);
        if (f == 26) s.LooseGroup.Alpha = 0.5f;
        if (f == 28) s.LooseGroup.BlocksRaycasts = false;
        if (f == 29) s.Popup.Transform.Find("Loose/InLoose")!.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-90, 90);
        if (f == 30) s.Bar.Enabled = false;
        if (f == 33) s.Bar.Enabled = true;
        if (f == 35) s.Bar.RaycastTarget = false;
        if (f == 38) s.Zone.RaycastTarget = false;
        // Changes only the order among siblings, not a position or size, so the kept element order
        // has to be renewed.
        if (f == 40) s.Play.Transform.SetSiblingIndex(0);
        if (f == 42)
        {
            // Moves an element from the screen into a world board.
            s.Spinner.SetParent(s.Board.Transform, false);
        }
        // Child 0 is the Buy button, as the spinner joined the board after it. The group lives for
        // three frames, and its fade must be gone again once it is destroyed.
        if (f == 45) s.Board.Transform.GetChild(0).GameObject.AddComponent<CanvasGroup>().Alpha = 0.6f;
        if (f == 48) GameObject.Destroy(s.Board.Transform.GetChild(0).GetComponent<CanvasGroup>());
        if (f == 50) s.Scroll.ClipChildren = false;
        if (f == 52) s.Scroll.ClipChildren = true;
        if (f == 55) s.Fader.Interactable = true;
        if (f == 58) s.Hud.SortOrder = -1;
        if (f == 60)
        {
            // A panel built mid-frame and read at once.
            var extra = UiFactory.CreateImage(s.Hud.Transform, "Extra", "panel");
            extra.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, 700, 100, 300, 200);
            var inner = UiFactory.CreateLabel(extra.Transform, "Inner", "hi");
            inner.GetComponent<UiRect>()!.Stretch(10, 10, 10, 10);
            // Forces a layout pass inside Update, so the new label can be read before the frame's
            // own pass. The text is kept for comparison after the last frame.
            w.Ui.UpdateLayout();
            s.LateReads.Add(Describe(inner.GetComponent<UiRect>()!));
        }
        // Resizes the screen without touching any element, so anchored elements must move although
        // the tree is unchanged.
        if (f == 64) w.Screen.Width = 1200;
        if (f == 66) { w.Screen.Width = 1080; w.Screen.Height = 2400; }
        if (f == 70) s.Overlay.RenderMode = CanvasRenderMode.ScreenSpace;
        if (f == 74) s.Overlay.RenderMode = CanvasRenderMode.WorldSpace;
        if (f == 76)
        {
            // A canvas inside another is drawn as part of it.
            s.Overlay.Transform.SetParent(s.Hud.Transform, false);
            s.Overlay.GetComponent<UiRect>()!.Place(UiAnchor.Center, 0, 0, 200, 200);
        }
        // Takes the canvas out of the hud again, so it must return to being laid out on its own.
        if (f == 80) s.Overlay.Transform.SetParent(null, false);
        // Removes the Image but keeps the object, its rectangle and its label. Finding "Extra"
        // works only between frame 60, which builds it, and frame 108, which destroys it.
        if (f == 84) GameObject.Destroy(s.Hud.Transform.Find("Extra")!.GetComponent<Image>());
        if (f == 86) s.Hud.Transform.Find("Extra")!.GameObject.AddComponent<Image>();
        if (f == 88) s.Fader.GameObject.GetComponent<UiRect>()!.SizeDelta = new Vector2(640, 920);
        if (f == 90) s.Board.Enabled = false;
        if (f == 93) s.Board.Enabled = true;
        if (f == 95) s.Board.GetComponent<UiRect>()!.SizeDelta = new Vector2(360, 140);
        if (f == 97) s.Zone.RaycastTarget = true;
        if (f == 98) s.Plain.AnchoredPosition += new Vector2(5, 0);
        // The runner turns away: the board goes behind the camera and comes back.
        if (f == 100) s.Camera.Rotation = Vec.Euler(new Vector3(0, 180, 0));
        if (f == 104) s.Camera.Rotation = Quaternion.Identity;
        if (f == 108) s.Hud.Transform.Find("Extra")!.GameObject.Destroy();
        if (f == 110)
        {
            for (int i = 0; i < 3; i++)
            {
                var coin = UiFactory.CreateWorldCanvas(w, $"Coin{i}", new Vector2(100, 40), null, default);
                coin.Transform.Position = new Vector3(i - 1, 1, s.Runner.Position.Z + 4);
                coin.DrawIn3D = true;
                UiFactory.CreateLabel(coin.Transform, "Text", "$1").GetComponent<UiRect>()!.Stretch();
                // The rise lasts about 30 frames. Coin1 is destroyed at 120 and Coin2 is switched
                // off at 124, both while their tweens are still running.
                coin.Transform.DOMoveY(3f, 0.5f);
            }
        }
        if (f == 120) w.Find("Coin1")!.Destroy();
        if (f == 124) w.Find("Coin2")!.SetActive(false);
        if (f == 126) s.Label.Follow = null;
        if (f == 130) s.Play.Interactable = false;
        if (f == 132) s.Plain.GameObject.AddComponent<Button>();
        if (f == 136) GameObject.Destroy(s.Plain.GetComponent<Button>());
        // The frame number decides when an edit runs, not its place in the list: this comes before
        // the one for frame 136 above.
        if (f == 134) s.Fader.Alpha = 1f;
        // Passing true keeps the world placement, so the local values are worked out anew. The
        // move at frame 42 passed false and kept the local ones.
        if (f == 140) s.Spinner.SetParent(s.Hud.Transform, true);
        if (f == 142) s.Board.SortOrder = 3;
        // From here the board and the label share sort order 3, so the tie must be broken alike in
        // both worlds.
        if (f == 144) s.Label.SortOrder = 3;
        if (f == 146) s.Board.GetComponentInChildren<Label>()!.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-80, 10);
    }

    // Changes after the layout of a frame and before the next: the next frame's first pass sees them.
    private static void BetweenFrames(Scene s, int f)
    {
        if (f == 22) s.Play.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(10, 180);
        if (f == 44) s.Spinner.LocalScale = new Vector3(0.5f);
        if (f == 114) s.World.Find("Coin0")!.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
    }

    /// <summary>
    /// Puts an element's layout results into text, because the two worlds hold different objects
    /// that can't be compared directly. A layout value left out here goes unchecked by the frame
    /// comparison.
    /// </summary>
    private static string Describe(UiRect e)
        => $"{Path(e.Transform)} rect={e.LayoutRect} m={e.ToCanvas} a={e.Alpha} i={e.GroupInteractable} " +
           $"hit={e.IsRaycastTarget} clip={e.ClipRect}/{e.IsClipped} laid={e.IsLaidOut} canvas={e.Canvas?.Name} " +
           $"img={e.Image != null} lbl={e.Label != null} btn={e.Button?.IsInteractable}";

    private static string Path(Transform t) => t.Parent == null ? t.Name : Path(t.Parent) + "/" + t.Name;

    /// <summary>
    /// Lists canvases and elements in the order the Ui holds them, so a wrong order fails the
    /// comparison just as a wrong value does.
    /// </summary>
    private static List<string> Snapshot(World w)
    {
        var list = new List<string>();
        foreach (var c in w.Ui.Canvases)
        {
            list.Add($"canvas {c.Name} vis={c.Visible} at={c.ScreenPosition} depth={c.Depth} scale={c.ScreenScale} n={c.Elements.Count}");
            foreach (var e in c.Elements) list.Add(Describe(e));
        }
        return list;
    }

    [Fact]
    public void EveryFrameTheKeptLayoutEqualsAFreshWalk()
    {
        var inc = Build(incremental: true);
        var full = Build(incremental: false);
        var tap = new Vector2(340, 670);
        for (int f = 0; f < Frames; f++)
        {
            // A press held over a few frames, then a tap elsewhere: hit-testing reads the layout.
            Vector2? pointer = f is >= 30 and < 36 ? tap : f is 90 or 99 ? new Vector2(175, 2250) : null;
            inc.World.Input.SetPointer(pointer);
            full.World.Input.SetPointer(pointer);
            inc.World.Step(1f / 60f);
            full.World.Step(1f / 60f);
            var a = Snapshot(inc.World);
            var b = Snapshot(full.World);
            // Reports at most three differing pairs. Zip stops at the shorter list, so the line
            // counts at the end reveal missing or extra elements.
            Assert.True(b.SequenceEqual(a), $"frame {f}:\n" + string.Join("\n", a.Zip(b).Where(p => p.First != p.Second).Take(3).Select(p => $"kept  {p.First}\nfresh {p.Second}")) + $"\n({a.Count} vs {b.Count} lines)");
            Assert.Equal(full.World.Input.PointerOverUi, inc.World.Input.PointerOverUi);
            Assert.Equal(full.World.Input.TouchTakenByUi, inc.World.Input.TouchTakenByUi);
            // The name tells which point was pressed, not which element was found there.
            if (inc.World.Input.PointerOverUi) inc.Log.Add($"{(pointer == tap ? "play" : "zone")} {f}");
        }
        Assert.Equal(full.LateReads, inc.LateReads);
        // Without this, two empty lists would pass the comparison above.
        Assert.Single(inc.LateReads);
        // The zone ignores touches from frame 38 to 97, so 99 shows that a flag switched back on
        // is honoured. The point fits the screen height of 2400 set at frame 66.
        Assert.Contains(inc.Log, l => l == "zone 99");
        // The scene really moved: the board came back on screen and the spinner went round.
        Assert.True(inc.Board.Visible);
        Assert.NotEmpty(inc.Board.Elements);
    }

    [Fact]
    public void AWorldCanvasThatOnlyMovesKeepsItsElementsAndFollowsTheCamera()
    {
        var s = Build(incremental: true);
        s.World.Step(1f / 60f);
        // Element 0 is the canvas's own rectangle and element 1 its only child, the text.
        var text = s.Label.Elements[1];
        var before = text.CanvasBounds;
        // Only the runner is moved sideways. The script also runs in this step, but it shifts the
        // runner's x by at most 0.01 and keeps the camera's at 0, so the label must drift right on
        // screen.
        s.Runner.Position += new Vector3(1f, 0, 0);
        s.World.Step(1f / 60f);
        // The same object has to come back: rebuilding the list would give equal positions but
        // fail here if it made new elements.
        Assert.Same(text, s.Label.Elements[1]);
        Assert.True(text.IsLaidOut);
        Assert.True(text.CanvasBounds.X > before.X + 10f);
    }
}
