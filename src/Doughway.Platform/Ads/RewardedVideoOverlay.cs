/*
 * Draws a running rewarded video and reports a skip, while the ads service keeps the time and
 * decides how the video ends. Show builds the widgets, adds this component to the canvas object
 * and subscribes to the service's completion event. Each Update then reads the seconds left from
 * the service, so no second clock can drift from it. Finishing and skipping both come back through
 * that event, where OnVideoEnded destroys the canvas.
 */
using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Platform;

/// <summary>
/// The full-window stand-in for a rewarded video: a dark screen over the game with a countdown
/// ring, a progress bar and a skip button. It closes itself when the video ends, however it ends.
/// </summary>
public sealed class RewardedVideoOverlay : Behaviour
{
    public const int OverlaySortOrder = 30000;

    /// <summary>
    /// Set by Show once the component exists and cleared when the video ends; while it is null,
    /// Refresh does nothing.
    /// </summary>
    private DesktopAdsService? m_Ads;
    private float m_Length;
    private Label? m_Countdown;
    private Image? m_Ring;
    private Image? m_Bar;

    /// <summary>The skip button (result: skipped).</summary>
    public Button? SkipButton { get; private set; }

    /// <summary>Builds the overlay over everything else and keeps it across scene changes.</summary>
    public static RewardedVideoOverlay Show(World world, DesktopAdsService ads, float seconds)
    {
        var canvas = UiFactory.CreateCanvas(world, "RewardedVideoOverlay", OverlaySortOrder);
        world.Scenes.DontDestroyOnLoad(canvas.GameObject);
        var root = canvas.Transform;

        // The backdrop takes every tap, so nothing underneath reacts while the video plays.
        UiFactory.CreateImage(root, "Backdrop", null, new Color(0.04f, 0.04f, 0.07f, 0.94f)).GetComponent<UiRect>()!.Stretch();

        var screen = UiFactory.CreateImage(root, "Video", null, new Color(0.16f, 0.12f, 0.24f));
        screen.Rounded = 36f;
        screen.GetComponent<UiRect>()!.Place(UiAnchor.Center, 0, -120, 900, 900);

        var title = UiFactory.CreateLabel(screen.Transform, "Title", "Rewarded video", 64f);
        title.Bold = true;
        title.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, 0, 70, 820, 100);
        var hint = UiFactory.CreateLabel(screen.Transform, "Hint", "Watch to the end to get your reward", 40f, new Color(0.85f, 0.82f, 0.95f));
        hint.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, 0, 170, 820, 80);

        var ringBack = UiFactory.CreateImage(screen.Transform, "RingBack", "circle", new Color(1f, 1f, 1f, 0.15f));
        ringBack.GetComponent<UiRect>()!.Place(UiAnchor.Center, 0, 60, 380, 380);
        var ring = UiFactory.CreateImage(screen.Transform, "Ring", "circle", new Color(1f, 0.78f, 0.2f));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.GetComponent<UiRect>()!.Place(UiAnchor.Center, 0, 60, 380, 380);
        // Painted in the panel's own colour over the filled disc, so only a band shows: (380 -
        // 300) / 2 = 40 units wide.
        var hole = UiFactory.CreateImage(screen.Transform, "RingHole", "circle", new Color(0.16f, 0.12f, 0.24f));
        hole.RaycastTarget = false;
        hole.GetComponent<UiRect>()!.Place(UiAnchor.Center, 0, 60, 300, 300);
        var countdown = UiFactory.CreateLabel(screen.Transform, "Countdown", "", 160f);
        countdown.Bold = true;
        countdown.OutlineWidth = 4f;
        countdown.GetComponent<UiRect>()!.Place(UiAnchor.Center, 0, 60, 380, 380);

        var barBack = UiFactory.CreateImage(root, "ProgressBack", null, new Color(1f, 1f, 1f, 0.2f));
        barBack.Rounded = 12f;
        barBack.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, 0, -420, 900, 24);
        var bar = UiFactory.CreateImage(barBack.Transform, "Progress", null, new Color(1f, 0.78f, 0.2f));
        bar.Rounded = 12f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.GetComponent<UiRect>()!.Stretch();

        var skip = UiFactory.CreateButton(root, "SkipButton", "SKIP", null, new Color(0.9f, 0.3f, 0.35f), 52f);
        skip.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, 0, -220, 420, 140);

        var overlay = canvas.GameObject.AddComponent<RewardedVideoOverlay>();
        overlay.m_Ads = ads;
        // Refresh divides by this length, so the floor keeps a zero or negative duration from
        // causing a division by zero.
        overlay.m_Length = MathF.Max(seconds, 0.01f);
        overlay.m_Countdown = countdown;
        overlay.m_Ring = ring;
        overlay.m_Bar = bar;
        overlay.SkipButton = skip;
        // A tap only tells the service; the overlay closes when the resulting Skipped event
        // arrives, by the same path as a finished video.
        skip.OnClick.AddListener(ads.SkipCurrentVideo);
        ads.RewardedVideoCompleted += overlay.OnVideoEnded;
        // The service has already made the video current, so this fills in the countdown and bars
        // before the first Update.
        overlay.Refresh();
        return overlay;
    }

    protected override void Update() => Refresh();

    protected override void OnDestroy()
    {
        // Covers an overlay destroyed before its video ended: the service would otherwise keep a
        // reference to it and call it later. After a normal end m_Ads is already null.
        if (m_Ads != null) m_Ads.RewardedVideoCompleted -= OnVideoEnded;
    }

    private void Refresh()
    {
        if (m_Ads == null) return;
        float left = m_Ads.SecondsLeft;
        float done = 1f - left / m_Length;
        // Rounding up keeps the last second reading 1 until time is out. With 1.2 s left of 5, the
        // label shows 2, the ring is 0.24 full and the bar 0.76.
        if (m_Countdown != null) m_Countdown.Text = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        if (m_Ring != null) m_Ring.FillAmount = 1f - done;
        if (m_Bar != null) m_Bar.FillAmount = done;
    }

    private void OnVideoEnded(Game.RewardedVideoResult result)
    {
        _ = result;
        // Unsubscribing and clearing m_Ads first makes any later Refresh or OnDestroy on this
        // component a no-op.
        if (m_Ads != null) m_Ads.RewardedVideoCompleted -= OnVideoEnded;
        m_Ads = null;
        World.Destroy(GameObject);
    }

    /// <summary>Where the skip button sits on the canvas (for taps in tests).</summary>
    public Vector2 SkipButtonCentre => SkipButton!.GetComponent<UiRect>()!.CanvasCenter;
}
