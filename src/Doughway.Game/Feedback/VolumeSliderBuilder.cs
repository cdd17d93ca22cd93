using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the settings panel's volume rows: a caption, a minus button, the bar and a plus button,
/// for the sound effects and the music of the sound manager.
/// </summary>
public static class VolumeSliderBuilder
{
    public static readonly Vector2 RowSize = new(760f, 120f);

    /// <summary>The sound-effect volume row.</summary>
    public static VolumeSlider Sound(Transform parent) =>
        Row(parent, "SoundVolume", "SOUND", () => AudioManager.Instance?.SoundVolume ?? Registry.SoundVolume, v =>
        {
            if (AudioManager.Instance is { } m) m.SoundVolume = v;
            else Registry.SoundVolume = v;
        });

    /// <summary>The music volume row.</summary>
    public static VolumeSlider Music(Transform parent) =>
        Row(parent, "MusicVolume", "MUSIC", () => AudioManager.Instance?.MusicVolume ?? Registry.MusicVolume, v =>
        {
            if (AudioManager.Instance is { } m) m.MusicVolume = v;
            else Registry.MusicVolume = v;
        });

    public static VolumeSlider Row(Transform parent, string name, string caption, Func<float> read, Action<float> changed)
    {
        var row = UiFactory.CreateRect(parent, name);
        row.Place(UiAnchor.Center, Vector2.Zero, RowSize);

        var label = GuiStyle.Text(row.Transform, name + "Caption", caption, 44f);
        label.HorizontalAlign = HorizontalAlign.Left;
        label.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(0f, 0f), new Vector2(200f, 80f));

        var minus = GuiStyle.Button(row.Transform, name + "Down", "-", GuiStyle.Round, 60f);
        minus.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(210f, 0f), new Vector2(90f, 90f));

        var bar = UiFactory.CreateImage(row.Transform, name + "Bar", "button", GuiStyle.Pill);
        bar.Rounded = 22f;
        var barRect = bar.GetComponent<UiRect>()!;
        barRect.Place(UiAnchor.MiddleLeft, new Vector2(320f, 0f), new Vector2(320f, 44f));
        var fill = UiFactory.CreateImage(barRect.Transform, name + "Fill", "button", GuiStyle.Money);
        fill.Rounded = 22f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        fill.GetComponent<UiRect>()!.Stretch();
        var knob = UiFactory.CreateImage(barRect.Transform, name + "Knob", "circle", Color.White);
        knob.Rounded = 30f;
        knob.OutlineWidth = 4f;
        knob.OutlineColor = GuiStyle.Outline;
        knob.RaycastTarget = false;
        var knobRect = knob.GetComponent<UiRect>()!;
        knobRect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(60f, 60f));

        var plus = GuiStyle.Button(row.Transform, name + "Up", "+", GuiStyle.Round, 60f);
        plus.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(660f, 0f), new Vector2(90f, 90f));

        var slider = bar.GameObject.AddComponent<VolumeSlider>();
        slider.Fill = fill;
        slider.Knob = knobRect;
        slider.Bind(read, changed);
        minus.OnClick.AddListener(slider.StepDown);
        plus.OnClick.AddListener(slider.StepUp);
        return slider;
    }
}
