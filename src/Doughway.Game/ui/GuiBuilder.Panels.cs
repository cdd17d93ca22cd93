/*
 * Builds the panels of the game states and the settings in code, one method per panel. Each method
 * makes a layer under the given root, adds the panel's behaviour, stores it on the GuiManager,
 * then fills its fields with the parts created and connects any button to one of the manager's
 * handlers. The play and result panels later write the stored level number over the text set here.
 * Every layer except the main menu's is switched off at the end of its method.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The panels of the game states and the settings panel.
public static partial class GuiBuilder
{
    private static readonly Vector2 MainButtonSize = new(600f, 176f);
    /// <summary>
    /// Shared by the continue and restart buttons, so both stand at the same height; the negative
    /// offset from BottomCenter lifts them into the screen.
    /// </summary>
    private const float MainButtonY = -330f;

    private static void BuildMainMenu(GuiManager gui, Transform root)
    {
        var layer = GuiStyle.Layer(root, "MainMenuPanel");
        var menu = layer.GameObject.AddComponent<MainMenuPanel>();
        gui.MainMenuPanel = menu;

        // The whole screen is the start area; buttons drawn above it take their own taps.
        var area = UiFactory.CreateRect(layer.Transform, "StartArea");
        area.Stretch();
        area.GameObject.AddComponent<GuiCollider>();
        menu.StartArea = area.GameObject.AddComponent<Button>();
        menu.StartArea.OnClick.AddListener(gui.OnMainMenuStartClicked);

        gui.LevelText = GuiStyle.Text(layer.Transform, "LevelText", GuiManager.FormatLevelLabel(1), 64f);
        gui.LevelText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 176f), new Vector2(600f, 90f));

        var caption = GuiStyle.Text(layer.Transform, "TapToStartText", "TAP TO START", 86f);
        // MainMenuPanel.AnimateStart places the caption again with these same numbers, so a move
        // made only here is lost once it runs. The font size of 86 is also where its pulse to 100
        // begins.
        caption.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -400f), new Vector2(600f, 200f));
        menu.TapToStartText = caption;

        var hold = UiFactory.CreateRect(layer.Transform, "HoldMoveContainer");
        hold.Place(UiAnchor.BottomCenter, new Vector2(0f, -260f), new Vector2(900f, 300f));
        var hand = UiFactory.CreateImage(hold.Transform, "HoldMoveHand", "hand", Color.White);
        // The hand lies over the full-screen start area, so it must not take the tap that starts
        // the run.
        hand.RaycastTarget = false;
        var handRect = hand.GetComponent<UiRect>()!;
        // AnimateHoldMove resets the hand to this same position and slides it to x 400, a travel
        // of 705 units, so change both together.
        handRect.Place(UiAnchor.Center, new Vector2(-305f, -96.5f), new Vector2(180f, 180f));
        menu.HoldMoveHand = handRect;
        menu.HoldMoveContainer = hold.GameObject;
        // AnimateStart shows this container only when the menu type is HoldMove, and hides the
        // caption in that case.
        hold.GameObject.SetActive(false);
    }

    private static void BuildPlayPanel(GuiManager gui, Transform root)
    {
        var layer = GuiStyle.Layer(root, "PlayPanel");
        var play = layer.GameObject.AddComponent<PlayPanel>();
        gui.PlayPanel = play;

        play.LevelText = GuiStyle.Text(layer.Transform, "LevelText", "LEVEL 1", 60f);
        play.LevelText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 176f), new Vector2(600f, 90f));

        var bar = UiFactory.CreateImage(layer.Transform, "ProgressBar", "panel", GuiStyle.Go);
        bar.Sliced = true;
        bar.Rounded = 16f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        bar.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 270f), new Vector2(620f, 32f));
        // The bar has its own active flag, so showing the play layer does not bring it up; it also
        // starts with a fill of 0.
        bar.GameObject.SetActive(false);
        play.ProgressBar = bar;

        play.m_ServePanel = Hidden(layer.Transform, "ServePanel");
        play.m_AutoServePanel = Hidden(layer.Transform, "AutoServePanel");
        layer.GameObject.SetActive(false);
    }

    private static void BuildLevelPassed(GuiManager gui, Transform root)
    {
        var layer = GuiStyle.Layer(root, "LevelPassedPanel");
        var passed = layer.GameObject.AddComponent<LevelPassedPanel>();
        gui.LevelPassedPanel = passed;
        GuiStyle.Veil(layer.Transform);

        passed.LevelCompletedText = GuiStyle.Text(layer.Transform, "LevelCompletedText", "LEVEL 1 COMPLETED", 92f, GuiStyle.Money);
        passed.LevelCompletedText.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(0f, -430f), new Vector2(1000f, 160f));

        var claim = UiFactory.CreateRect(layer.Transform, "ClaimScale");
        claim.Place(UiAnchor.BottomCenter, new Vector2(0f, -300f), new Vector2(900f, 420f));
        claim.Pivot = new Vector2(0.5f, 1f);
        var scale = claim.GameObject.AddComponent<ClaimScaleBehaviour>();
        gui.ClaimScaleBehaviour = scale;

        passed.TapToNextLevelButton = GuiStyle.Button(layer.Transform, "TapToNextLevelButton", "CONTINUE", GuiStyle.Go);
        passed.TapToNextLevelButton.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, MainButtonY), MainButtonSize);
        // With a centred pivot the 176-high button reaches 88 to either side of MainButtonY, from
        // -418 to -242.
        passed.TapToNextLevelButton.GetComponent<UiRect>()!.Pivot = UiAnchor.Center;
        passed.TapToNextLevelButton.OnClick.AddListener(gui.OnLevelPassedClicked);
        // The continue button doubles as the get button: ClaimScaleBehaviour returns its centre as
        // the start of the money flight, or the middle of the canvas while the button is not laid
        // out.
        scale.GetButton = passed.TapToNextLevelButton;
        // Disabling the panel also switches the continue button off in OnDisable, so UpdatePanel
        // has to run at each showing to bring it back.
        layer.GameObject.SetActive(false);
    }

    private static void BuildGameOver(GuiManager gui, Transform root)
    {
        var layer = GuiStyle.Layer(root, "GameoverPanel");
        var over = layer.GameObject.AddComponent<GameoverPanel>();
        gui.GameoverPanel = over;
        GuiStyle.Veil(layer.Transform);

        var title = GuiStyle.Text(layer.Transform, "Title", "LEVEL FAILED", 96f, GuiStyle.Danger);
        title.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(0f, -430f), new Vector2(1000f, 160f));

        over.TapToRestartButton = GuiStyle.Button(layer.Transform, "TapToRestartButton", "RESTART", GuiStyle.Go);
        var rect = over.TapToRestartButton.GetComponent<UiRect>()!;
        rect.Place(UiAnchor.BottomCenter, new Vector2(0f, MainButtonY), MainButtonSize);
        rect.Pivot = UiAnchor.Center;
        over.TapToRestartButton.OnClick.AddListener(gui.OnGameOverRestartClicked);
        layer.GameObject.SetActive(false);
    }

    private static void BuildSettings(GuiManager gui, Transform root)
    {
        var layer = GuiStyle.Layer(root, "SettingsPanel");
        var settings = layer.GameObject.AddComponent<SettingsPanel>();
        gui.SettingsPanel = settings;
        GuiStyle.Veil(layer.Transform);

        var frame = UiFactory.CreateImage(layer.Transform, "SettingsContainer", "panel", GuiStyle.Panel);
        frame.Rounded = 48f;
        frame.Sliced = true;
        frame.OutlineWidth = 6f;
        frame.OutlineColor = GuiStyle.Outline;
        frame.GetComponent<UiRect>()!.Place(UiAnchor.Center, Vector2.Zero, new Vector2(820f, 760f));
        settings.SettingsContainer = frame.GameObject;

        var title = GuiStyle.Text(frame.Transform, "Title", "SETTINGS", 80f);
        title.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 50f), new Vector2(700f, 110f));

        // The version is read once, while the panel is built, from the world that owns the root.
        var version = GuiStyle.Text(frame.Transform, "VersionText", "v" + root.GameObject.World.App.Version, 40f, new Color(1f, 1f, 1f, 0.7f));
        version.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -40f), new Vector2(500f, 60f));

        settings.CloseButton = GuiStyle.RoundButton(frame.Transform, "CloseButton", "cross");
        settings.CloseButton.GetComponent<Image>()!.Color = GuiStyle.Danger;
        // The offset points right and up from the frame's corner, so the button overhangs the
        // edge.
        settings.CloseButton.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, new Vector2(30f, -30f), new Vector2(120f, 120f));
        settings.CloseButton.OnClick.AddListener(gui.OnSettingsCloseClicked);
        layer.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes an empty, stretched container that is already inactive; calling SetActive(true) on the
    /// returned object reveals it once its layer is active too.
    /// </summary>
    private static GameObject Hidden(Transform parent, string name)
    {
        var rect = UiFactory.CreateRect(parent, name);
        rect.Stretch();
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
