/*
 * Builds the settings panel: a veiled layer whose card holds the sound and vibration switches, two
 * volume sliders, a privacy button, a version label and a close button. BuildSettings stores the
 * controls on the SettingsPanel component and binds the button clicks, while SwitchRow makes one
 * switch row and returns the two parts the panel has to keep. The finished layer is hidden until
 * GuiManager opens it from the settings button.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The settings panel.
public static partial class GuiBuilder
{
    private static void BuildSettings(GuiManager gui, Transform root)
    {
        var layer = GuiStyle.Layer(root, "SettingsPanel");
        // Added before the rows because SwitchRow reads OffSprite from it and the listeners point
        // at its methods.
        var settings = layer.GameObject.AddComponent<SettingsPanel>();
        gui.SettingsPanel = settings;
        GuiStyle.Veil(layer.Transform);

        var frame = GuiStyle.Card(layer.Transform, "SettingsContainer", UiAnchor.Center, Vector2.Zero, new Vector2(860f, 1240f));
        settings.SettingsContainer = frame.GameObject;

        var title = GuiStyle.Text(frame.Transform, "Title", "SETTINGS", 84f);
        title.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 60f), new Vector2(700f, 110f));

        (settings.SoundButton, settings.SoundText) = SwitchRow(frame.Transform, "Sound", "SOUND", 230f, settings);
        settings.SoundButton.OnClick.AddListener(settings.OnSoundClicked);
        (settings.VibrationButton, settings.VibrationText) = SwitchRow(frame.Transform, "Vibration", "VIBRATION", 400f, settings);
        settings.VibrationButton.OnClick.AddListener(settings.OnVibrationClicked);
        // Offsets run down from the card's top: 230, 400 and 570 are 170 apart, so each 140-high
        // switch row leaves a gap of 30.
        settings.SoundVolumeSlider = VolumeSliderBuilder.Sound(frame.Transform, 570f);
        settings.MusicVolumeSlider = VolumeSliderBuilder.Music(frame.Transform, 700f);

        settings.PrivacyButton = GuiStyle.Button(frame.Transform, "PrivacyButton", "PRIVACY POLICY", GuiStyle.Round, 50f);
        settings.PrivacyButton.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -150f), new Vector2(600f, 130f));
        settings.PrivacyButton.OnClick.AddListener(settings.PrivacyUrl);

        var version = GuiStyle.Text(frame.Transform, "VersionText", "v", 40f, new Color(1f, 1f, 1f, 0.7f));
        version.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -50f), new Vector2(500f, 60f));
        settings.m_VersionText = version;

        settings.CloseButton = GuiStyle.RoundButton(frame.Transform, "CloseButton", "cross");
        settings.CloseButton.GetComponent<Image>()!.Color = GuiStyle.Danger;
        settings.CloseButton.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, new Vector2(30f, -30f), new Vector2(120f, 120f));
        // Closing goes through the manager, not the panel alone, because the manager also brings
        // back the settings button it hid on opening.
        settings.CloseButton.OnClick.AddListener(gui.OnSettingsCloseClicked);
        // Has to end inactive: GuiManager takes an active panel as open, so steering would be
        // ignored and the back key would close it first.
        layer.GameObject.SetActive(false);
    }

    /// <summary>One row of the settings: a title on the left, the state word and the switch on the right.</summary>
    private static (Button Switch, Label State) SwitchRow(Transform frame, string name, string caption, float top, SettingsPanel settings)
    {
        var row = UiFactory.CreateRect(frame, name + "Row");
        row.Place(UiAnchor.TopCenter, new Vector2(0f, top), new Vector2(740f, 140f));
        // Made first so that the title, state word and switch, as later siblings, draw on top of
        // it.
        var pill = UiFactory.CreateImage(row.Transform, "Back", null, GuiStyle.Pill);
        pill.Rounded = 40f;
        pill.RaycastTarget = false;
        pill.GetComponent<UiRect>()!.Stretch();

        var title = GuiStyle.Text(row.Transform, "Title", caption, 54f);
        title.HorizontalAlign = HorizontalAlign.Left;
        title.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(40f, 0f), new Vector2(380f, 90f));

        var state = GuiStyle.Text(row.Transform, name + "Text", "OFF", 48f);
        state.GetComponent<UiRect>()!.Place(UiAnchor.MiddleRight, new Vector2(-240f, 0f), new Vector2(110f, 80f));

        // The off sprite matches the OFF text above, so a new row shows one state in both places.
        var button = UiFactory.CreateButton(row.Transform, name + "Button", null, settings.OffSprite, Color.White);
        button.GetComponent<Image>()!.PreserveAspect = true;
        button.GetComponent<UiRect>()!.Place(UiAnchor.MiddleRight, new Vector2(-30f, 0f), new Vector2(200f, 110f));
        return (button, state);
    }
}
