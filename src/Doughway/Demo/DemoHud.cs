/*
 * Creates a canvas of UI elements in the static Build, attaches a DemoHud to it and returns that
 * with the changing parts kept in fields. Update then pushes state into those parts: lap progress
 * and time into the fills, Coins into its label, a timed page turn, and the joystick's reading
 * into the runner. Taps arrive through the button's listener, which raises Clicks and animates the
 * label. Coins is written from outside, for instance by DemoGate, and shows at the next Update.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.App.Demo;

/// <summary>
/// The demo's interface, built from the engine's UI parts: a coin counter, a title, a lap fill
/// bar, a radial timer, a page scroller of cards, a 3D preview, a joystick, icons, and a button
/// that counts clicks.
/// </summary>
public sealed class DemoHud : Behaviour
{
    private Image? m_Fill, m_Timer;
    private Label? m_Clicks, m_Coins;
    private PageScroller? m_Cards;
    /// <summary>
    /// Starts at a value Coins does not start with, so the first Update writes the label.
    /// </summary>
    private int m_ShownCoins = -1;
    /// <summary>
    /// The time of the next page turn, on the Time.TimeSinceStart clock in seconds.
    /// </summary>
    private float m_NextPage = 2.5f;

    public DemoRunner? Runner { get; set; }
    public int Clicks { get; private set; }
    public int Coins { get; set; }
    public Button? TapButton { get; private set; }
    public Joystick? Stick { get; private set; }

    /// <summary>
    /// Get a working hud from here: a DemoHud added by hand has null parts, which Update and OnTap
    /// skip.
    /// </summary>
    public static DemoHud Build(World world, DemoRunner runner, GameObject previewRoot)
    {
        var canvas = UiFactory.CreateCanvas(world, "DemoCanvas");
        var hud = canvas.GameObject.AddComponent<DemoHud>();
        hud.Runner = runner;
        var root = canvas.Transform;

        // Coin counter, top centre.
        var pill = UiFactory.CreateImage(root, "CoinPanel", "panel", new Color(0.12f, 0.12f, 0.25f, 0.6f));
        pill.Rounded = 60;
        pill.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, 0, 50, 420, 120);
        var coin = UiFactory.CreateImage(pill.Transform, "Coin", "coin");
        coin.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, 20, 0, 90, 90);
        hud.m_Coins = UiFactory.CreateLabel(pill.Transform, "CoinText", "0", 72);
        // The left inset of 120 keeps the number clear of the coin, which covers 20 to 110.
        hud.m_Coins.GetComponent<UiRect>()!.Stretch(120, 0, 20, 0);
        hud.m_Coins.OutlineWidth = 4;
        hud.m_Coins.OutlineColor = new Color(0.15f, 0.1f, 0.15f);

        var title = UiFactory.CreateLabel(root, "Title", "DOUGHWAY", 104);
        title.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, 0, 190, 1000, 120);
        title.OutlineWidth = 7; title.OutlineColor = new Color(0.2f, 0.1f, 0.2f); title.ShadowOffset = new Vector2(0, 8);
        var sub = UiFactory.CreateLabel(root, "Subtitle", "DEMO SCENE <sprite name=star> TAP, DRAG, W/A/S/D", 40, new Color(1f, 0.9f, 0.55f));
        sub.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, 0, 305, 1000, 60);
        sub.OutlineWidth = 3; sub.OutlineColor = new Color(0.2f, 0.1f, 0.2f);

        // Lap progress: a sliced horizontal fill with a star at its end.
        var barBack = UiFactory.CreateImage(root, "BarBack", null, new Color(0.1f, 0.1f, 0.25f, 0.55f));
        barBack.Rounded = 30;
        barBack.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, -40, 390, 720, 60);
        hud.m_Fill = UiFactory.CreateImage(barBack.Transform, "BarFill", null, new Color(0.45f, 0.88f, 0.35f));
        hud.m_Fill.Rounded = 22; hud.m_Fill.Sliced = true; hud.m_Fill.FillMethod = FillMethod.Horizontal;
        hud.m_Fill.GetComponent<UiRect>()!.Stretch(8, 8, 8, 8);
        var star = UiFactory.CreateImage(barBack.Transform, "Star", "star");
        star.GetComponent<UiRect>()!.Place(UiAnchor.MiddleRight, 60, 0, 96, 96);

        // Radial timer, top left.
        var ring = UiFactory.CreateImage(root, "TimerBack", "circle", new Color(0.1f, 0.1f, 0.25f, 0.55f));
        ring.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, 40, 50, 130, 130);
        hud.m_Timer = UiFactory.CreateImage(ring.Transform, "Timer", "circle", new Color(1f, 0.78f, 0.2f));
        hud.m_Timer.FillMethod = FillMethod.Radial360; hud.m_Timer.FillOrigin = 2;
        hud.m_Timer.GetComponent<UiRect>()!.Stretch(12, 12, 12, 12);

        // Cards that turn by themselves, top right, with page dots.
        var cardBack = UiFactory.CreateImage(root, "Cards", "panel", new Color(1f, 1f, 1f, 0.9f));
        cardBack.Rounded = 28;
        cardBack.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, -40, 520, 300, 300);
        var scroller = UiFactory.CreatePageScroller(cardBack.Transform);
        // The bottom 50 units are left free for the page dots, and clipping keeps pages that are
        // off to the side from showing outside the card.
        scroller.GetComponent<UiRect>()!.Stretch(0, 0, 0, 50).ClipChildren = true;
        string[] cardIcons = { "chest", "gift", "trophy" };
        string[] cardText = { "CHEST", "GIFT", "BEST" };
        for (int i = 0; i < cardIcons.Length; i++)
        {
            var page = scroller.AddPage($"Page{i}");
            var icon = UiFactory.CreateImage(page.Transform, "Icon", cardIcons[i]);
            icon.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, 0, 20, 150, 150);
            var l = UiFactory.CreateLabel(page.Transform, "Text", cardText[i], 48, new Color(0.3f, 0.2f, 0.35f));
            l.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, 0, -5, 280, 60);
        }
        for (int i = 0; i < cardIcons.Length; i++)
        {
            var dot = UiFactory.CreateImage(cardBack.Transform, $"Dot{i}", "circle", new Color(0.4f, 0.3f, 0.5f, 0.4f));
            // Centred for three dots: offsets -40, 0 and 40. Another number of cards needs another
            // middle than 1.
            dot.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, (i - 1) * 40, -18, 22, 22);
            scroller.AddDot(dot);
        }
        scroller.DotColor = new Color(0.4f, 0.3f, 0.5f, 0.35f);
        scroller.DotActiveColor = new Color(0.95f, 0.45f, 0.3f);
        hud.m_Cards = scroller;

        // A 3D preview of a donut, on a panel at the left.
        var stand = UiFactory.CreateImage(root, "PreviewPanel", "panel", new Color(1f, 0.95f, 0.85f, 0.92f));
        stand.Rounded = 28;
        stand.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, 40, 520, 300, 300);
        var shot = UiFactory.CreateRect(stand.Transform, "Preview").Stretch(10, 10, 10, 10);
        var preview = shot.GameObject.AddComponent<UiPreview>();
        preview.Root = previewRoot;
        preview.CameraOffset = new Vector3(0, 2.3f, -3.3f);
        preview.LookAtOffset = Vector3.Zero;
        preview.FieldOfView = 32f;

        // Icons the game uses, in a row.
        string[] icons = { "video", "lock", "chest", "hand", "gift", "heart", "check", "gear" };
        for (int i = 0; i < icons.Length; i++)
        {
            // Index 6 is "check", the one icon with a green tint; reordering the array moves the
            // tint to another icon.
            var ic = UiFactory.CreateImage(root, $"Icon{i}", icons[i], i == 6 ? new Color(0.3f, 0.8f, 0.4f) : Color.White);
            // The icons are decoration, so they must not catch presses meant for what lies behind
            // them.
            ic.RaycastTarget = false;
            // 3.5 is the middle of the indices 0 to 7, so the row runs evenly from -413 to 413.
            ic.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, (i - 3.5f) * 118, -380, 88, 88);
        }

        // The button: counts clicks, its label pops.
        var button = UiFactory.CreateButton(root, "TapButton", "TAPS 0", "button", new Color(0.3f, 0.8f, 0.38f), 64);
        button.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, 0, -130, 500, 170);
        hud.TapButton = button;
        // The button's label is looked up among its children and kept, so that OnTap can change
        // its text.
        hud.m_Clicks = button.GetComponentInChildren<Label>();
        button.OnClick.AddListener(hud.OnTap);

        // A joystick in the bottom-left corner, driven by a finger or W/A/S/D.
        var stickArea = UiFactory.CreateRect(root, "StickArea");
        stickArea.Place(UiAnchor.BottomLeft, 30, -40, 260, 260);
        var stick = UiFactory.CreateJoystick(stickArea.Transform, "Joystick", 220, 100);
        stick.Floating = false;
        stick.AlwaysVisible = true;
        stick.HandleRange = 70;
        hud.Stick = stick;
        return hud;
    }

    private void OnTap()
    {
        Clicks++;
        if (m_Clicks != null)
        {
            m_Clicks.Text = $"TAPS {Clicks}";
            // A punch may still be running from the last tap. It is completed and the scale put
            // back to one first, so quick taps do not start from an enlarged label and build up.
            m_Clicks.Transform.DOKill(true);
            m_Clicks.Transform.LocalScale = Vector3.One;
            m_Clicks.Transform.DOPunchScale(new Vector3(0.25f), 0.3f, 6);
        }
        World.Audio.Play("click");
    }

    protected override void Update()
    {
        float fill = Runner?.Progress ?? 0f;
        if (m_Fill != null) m_Fill.FillAmount = fill;
        // One turn takes four seconds: at 6 s, 1.5 wraps to 0.5.
        if (m_Timer != null) m_Timer.FillAmount = Mathf.Repeat(Time.TimeSinceStart / 4f, 1f);
        // Writes only on a change, so no string is made in the other frames.
        if (m_Coins != null && Coins != m_ShownCoins)
        {
            m_ShownCoins = Coins;
            m_Coins.Text = Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (m_Cards != null && Time.TimeSinceStart >= m_NextPage)
        {
            // Adding to the old time rather than the current one keeps the turns due at 2.5, 5 and
            // 7.5 s, however the frames fall.
            m_NextPage += 2.5f;
            // With three pages, page 2 goes back to page 0.
            if (m_Cards.CurrentPage + 1 >= m_Cards.PageCount) m_Cards.GoToPage(0); else m_Cards.NextPage();
        }
        // DeltaTime makes the push a speed, so holding the stick moves the runner at the same rate
        // at any frame rate.
        if (Stick != null && Runner != null && Stick.IsHeld)
            Runner.Nudge(Stick.Horizontal * 4f * Time.DeltaTime);
    }
}
