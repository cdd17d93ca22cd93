/*
 * Builds the heads-up layer under the given root and hands the parts that change later to the
 * GuiManager: the coin's rectangle, the amount label, both buttons and the frame-rate label.
 * Clicks are wired here, but the handlers live in the GuiManager and GameManager. The restart
 * button and the frame-rate label start hidden, so other code has to activate them.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The money counter top-centre, the settings and restart buttons, the hidden frame-rate counter.
public static partial class GuiBuilder
{
    private static void BuildHud(GuiManager gui, Transform root)
    {
        var hud = GuiStyle.Layer(root, "Hud");

        var counter = UiFactory.CreateImage(hud.Transform, "MoneyCounter", "panel", GuiStyle.Pill);
        // Half of the height of 112, which makes the ends full half circles; change both together.
        counter.Rounded = 56f;
        counter.RaycastTarget = false;
        counter.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 44f), new Vector2(400f, 112f));

        var coin = UiFactory.CreateImage(counter.Transform, "CoinIcon", "coin", GuiStyle.Money);
        coin.RaycastTarget = false;
        coin.PreserveAspect = true;
        var coinRect = coin.GetComponent<UiRect>()!;
        coinRect.Place(UiAnchor.MiddleLeft, new Vector2(16f, 0f), new Vector2(92f, 92f));
        coinRect.Pivot = new Vector2(0f, 0.5f);
        gui.m_TargetTransform = coinRect;

        var amount = GuiStyle.Text(counter.Transform, "CoinText", "0", 76f, GuiStyle.Money);
        // The coin covers 16 to 108 from the left edge, so an inset of 112 leaves a gap of 4
        // before the text area.
        amount.GetComponent<UiRect>()!.Stretch(left: 112f, right: 24f);
        gui.m_CoinTexts.Add(amount);

        gui.SettingsButton = GuiStyle.RoundButton(hud.Transform, "SettingsButton", "gear");
        gui.SettingsButton.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, new Vector2(-40f, 40f), new Vector2(130f, 130f));
        gui.SettingsButton.OnClick.AddListener(gui.OnSettingsPressed);

        gui.RestartButton = GuiStyle.RoundButton(hud.Transform, "RestartButton", "restart");
        gui.RestartButton.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(40f, 40f), new Vector2(130f, 130f));
        gui.RestartButton.OnClick.AddListener(gui.RestartButtonClick);
        // The game manager is looked up at each click, not captured while building, so a click
        // with no manager present skips the restart.
        gui.RestartButton.OnClick.AddListener(() => GameManager.Instance?.Restart());
        gui.RestartButton.GameObject.SetActive(false);

        // Ten quick taps on the strip above the counter show the frame rate.
        var fps = UiFactory.CreateRect(hud.Transform, "FpsButton");
        // The strip covers the top 40 units and the counter begins at 44, so the two do not
        // overlap.
        fps.Place(UiAnchor.TopCenter, Vector2.Zero, new Vector2(260f, 40f));
        fps.GameObject.AddComponent<GuiCollider>();
        fps.GameObject.AddComponent<Button>().OnClick.AddListener(gui.FpsButtonPressed);

        var fpsText = GuiStyle.Text(hud.Transform, "FpsText", "", 40f, GuiStyle.Go);
        var fpsRect = fpsText.GetComponent<UiRect>()!;
        // The restart button ends at 40 + 130 = 170, so starting at 190 keeps this label clear
        // below it.
        fpsRect.Place(UiAnchor.TopLeft, new Vector2(40f, 190f), new Vector2(260f, 60f));
        fpsText.HorizontalAlign = HorizontalAlign.Left;
        fpsText.GameObject.SetActive(false);
        gui.m_FpsText = fpsText;
    }
}
