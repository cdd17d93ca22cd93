using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The panels of the game states and the settings panel.
public static partial class GuiBuilder
{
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

        var version = GuiStyle.Text(frame.Transform, "VersionText", "v" + root.GameObject.World.App.Version, 40f, new Color(1f, 1f, 1f, 0.7f));
        version.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -40f), new Vector2(500f, 60f));

        settings.CloseButton = GuiStyle.RoundButton(frame.Transform, "CloseButton", "cross");
        settings.CloseButton.GetComponent<Image>()!.Color = GuiStyle.Danger;
        settings.CloseButton.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, new Vector2(30f, -30f), new Vector2(120f, 120f));
        settings.CloseButton.OnClick.AddListener(gui.OnSettingsCloseClicked);
        layer.GameObject.SetActive(false);
    }
}
