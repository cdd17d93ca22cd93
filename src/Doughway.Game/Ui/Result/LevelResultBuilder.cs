using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the panels that frame a run on the interface canvas: the in-run panel with the serve
/// button, the level result with its multiplier bar, and the failed-level panel. The interface
/// builder calls <see cref="Build"/> once, where these panels go in its drawing order.
/// </summary>
public static partial class LevelResultBuilder
{
    private static readonly Vector2 MainButtonSize = new(600f, 176f);
    private const float MainButtonY = -330f;

    /// <summary>Builds the three panels under <paramref name="root"/> and hands them to <paramref name="gui"/>.</summary>
    public static void Build(GuiManager gui, Transform root)
    {
        gui.PlayPanel = BuildPlayPanel(root);
        var passed = BuildLevelPassed(gui, root);
        gui.LevelPassedPanel = passed;
        gui.ClaimScaleBehaviour = passed.GetComponentInChildren<ClaimScaleBehaviour>(true);
        gui.GameoverPanel = BuildGameOver(gui, root);
    }

    /// <summary>The in-run panel: level label, progress bar (hidden), and the finish's serve choices.</summary>
    public static PlayPanel BuildPlayPanel(Transform root)
    {
        var layer = GuiStyle.Layer(root, "PlayPanel");
        var play = layer.GameObject.AddComponent<PlayPanel>();

        play.LevelText = GuiStyle.Text(layer.Transform, "LevelText", "LEVEL 1", 60f);
        play.LevelText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 176f), new Vector2(600f, 90f));

        var bar = UiFactory.CreateImage(layer.Transform, "ProgressBar", "panel", GuiStyle.Go);
        bar.Sliced = true;
        bar.Rounded = 16f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        bar.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 270f), new Vector2(620f, 32f));
        bar.GameObject.SetActive(false);
        play.ProgressBar = bar;

        // Serve: one big green button in the thumb's reach, low enough that the stack and the
        // money board above it stay in sight.
        var serve = UiFactory.CreateRect(layer.Transform, "ServePanel");
        serve.Place(UiAnchor.BottomCenter, new Vector2(0f, -150f), new Vector2(600f, 190f));
        serve.Pivot = UiAnchor.Center;
        var serveButton = GuiStyle.Button(serve.Transform, "ServeButton", "SERVE", GuiStyle.Go, 96f);
        serveButton.GetComponent<UiRect>()!.Stretch();
        serveButton.OnClick.AddListener(play.Serve);
        Breathe(serveButton.Transform, 1.06f, 0.6f);
        play.m_ServePanel = serve.GameObject;
        serve.GameObject.SetActive(false);

        // Idle arcade: serve by itself, or walk the waiter.
        var auto = UiFactory.CreateRect(layer.Transform, "AutoServePanel");
        auto.Place(UiAnchor.BottomCenter, new Vector2(0f, -260f), new Vector2(960f, 200f));
        auto.Pivot = UiAnchor.Center;
        var autoButton = GuiStyle.Button(auto.Transform, "AutoServeButton", "AUTO SERVE", GuiStyle.Go, 60f);
        autoButton.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, Vector2.Zero, new Vector2(460f, 180f));
        autoButton.OnClick.AddListener(play.AutoServe);
        var selfButton = GuiStyle.Button(auto.Transform, "SelfDeliveryButton", "SELF DELIVERY", GuiStyle.Money, 56f);
        selfButton.GetComponent<UiRect>()!.Place(UiAnchor.MiddleRight, Vector2.Zero, new Vector2(460f, 180f));
        selfButton.OnClick.AddListener(play.SelfDelivery);
        play.m_AutoServePanel = auto.GameObject;
        auto.GameObject.SetActive(false);

        layer.GameObject.SetActive(false);
        return play;
    }

    /// <summary>The failed-level panel: a red title and the pulsing restart button.</summary>
    public static GameoverPanel BuildGameOver(GuiManager gui, Transform root)
    {
        var layer = GuiStyle.Layer(root, "GameoverPanel");
        var over = layer.GameObject.AddComponent<GameoverPanel>();
        GuiStyle.Veil(layer.Transform);

        var title = GuiStyle.Text(layer.Transform, "Title", "LEVEL FAILED", 104f, GuiStyle.Danger);
        title.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(0f, -430f), new Vector2(1000f, 160f));
        var sub = GuiStyle.Text(layer.Transform, "Subtitle", "TRY AGAIN!", 60f);
        sub.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(0f, -300f), new Vector2(800f, 90f));

        over.TapToRestartButton = GuiStyle.Button(layer.Transform, "TapToRestartButton", "RESTART", GuiStyle.Go);
        var rect = over.TapToRestartButton.GetComponent<UiRect>()!;
        rect.Place(UiAnchor.BottomCenter, new Vector2(0f, MainButtonY), MainButtonSize);
        rect.Pivot = UiAnchor.Center;
        over.TapToRestartButton.OnClick.AddListener(gui.OnGameOverRestartClicked);
        layer.GameObject.SetActive(false);
        return over;
    }

    /// <summary>An endless gentle pulse, for what wants the player's tap.</summary>
    internal static void Breathe(Transform t, float scale, float halfPeriod)
        => t.DOScale(new Vector3(scale, scale, 1f), halfPeriod).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    internal static Image Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
        => GuiStyle.Card(parent, name, anchor, position, size, takesTaps: false);
}
