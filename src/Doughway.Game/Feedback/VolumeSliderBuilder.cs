/*
 * Lays out a volume row and wires it to a VolumeSlider. Sound and Music supply Row with a getter
 * and a setter; the slider reads the getter when bound or enabled and calls the setter on each
 * change. Both look up AudioManager.Instance at every call and fall back to the Registry, so a row
 * works without a manager and follows one created later.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the settings panel's volume rows, in the look of its switch rows: a caption on the
/// left, then a minus button, the bar and a plus button, for the sound effects and the music of
/// the sound manager.
/// </summary>
public static class VolumeSliderBuilder
{
    public static readonly Vector2 RowSize = new(740f, 120f);

    /// <summary>The sound-effect volume row, <paramref name="top"/> canvas pixels below the top of <paramref name="frame"/>.</summary>
    public static VolumeSlider Sound(Transform frame, float top) =>
        Row(frame, "SoundVolume", "EFFECTS", top, () => AudioManager.Instance?.SoundVolume ?? Registry.SoundVolume, v =>
        {
            // Both branches store the value; an effect takes it up when it is next played through
            // the manager.
            if (AudioManager.Instance is { } m) m.SoundVolume = v;
            else Registry.SoundVolume = v;
        });

    /// <summary>The music volume row, placed as <see cref="Sound"/> is.</summary>
    public static VolumeSlider Music(Transform frame, float top) =>
        Row(frame, "MusicVolume", "MUSIC", top, () => AudioManager.Instance?.MusicVolume ?? Registry.MusicVolume, v =>
        {
            // Going through the manager also sets the volume of the music source at once, which
            // writing the Registry alone would not do.
            if (AudioManager.Instance is { } m) m.MusicVolume = v;
            else Registry.MusicVolume = v;
        });

    public static VolumeSlider Row(Transform frame, string name, string caption, float top, Func<float> read, Action<float> changed)
    {
        var row = UiFactory.CreateRect(frame, name + "Row");
        // Across the 740 wide row the minus button spans 270 to 354, the bar 380 to 600 and the
        // plus button 626 to 710, with gaps of 26. Changing one width means moving its neighbours.
        row.Place(UiAnchor.TopCenter, new Vector2(0f, top), RowSize);
        var pill = UiFactory.CreateImage(row.Transform, "Back", null, GuiStyle.Pill);
        pill.Rounded = 40f;
        pill.RaycastTarget = false;
        pill.GetComponent<UiRect>()!.Stretch();

        var label = GuiStyle.Text(row.Transform, "Title", caption, 46f);
        label.HorizontalAlign = HorizontalAlign.Left;
        label.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(40f, 0f), new Vector2(230f, 80f));

        var minus = GuiStyle.Button(row.Transform, name + "Down", "-", GuiStyle.Round, 64f);
        minus.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(270f, 0f), new Vector2(84f, 84f));

        var bar = UiFactory.CreateImage(row.Transform, name + "Bar", null, new Color(0f, 0f, 0f, 0.45f));
        bar.Rounded = 20f;
        var barRect = bar.GetComponent<UiRect>()!;
        barRect.Place(UiAnchor.MiddleLeft, new Vector2(380f, 0f), new Vector2(220f, 40f));
        var fill = UiFactory.CreateImage(barRect.Transform, name + "Fill", null, GuiStyle.Money);
        fill.Rounded = 20f;
        fill.FillMethod = FillMethod.Horizontal;
        // Fill and knob lie over the bar, so they let the pointer through to it; the bar's object
        // carries the slider that handles presses and drags.
        fill.RaycastTarget = false;
        fill.GetComponent<UiRect>()!.Stretch();
        var knob = UiFactory.CreateImage(barRect.Transform, name + "Knob", null, Color.White);
        knob.Rounded = 28f;
        knob.OutlineWidth = 4f;
        knob.OutlineColor = GuiStyle.Outline;
        knob.RaycastTarget = false;
        var knobRect = knob.GetComponent<UiRect>()!;
        // Centred because the slider places the knob by its offset from the bar's middle: on this
        // 220 wide bar, 0 gives -110, 0.75 gives 55 and 1 gives 110.
        knobRect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(56f, 56f));

        var plus = GuiStyle.Button(row.Transform, name + "Up", "+", GuiStyle.Round, 64f);
        plus.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(626f, 0f), new Vector2(84f, 84f));

        // Must sit on the bar's own object, since the slider measures pointer positions and knob
        // travel against the UiRect beside it.
        var slider = bar.GameObject.AddComponent<VolumeSlider>();
        slider.Fill = fill;
        slider.Knob = knobRect;
        // Bind shows the current value straight away and skips a missing fill or knob, so both are
        // assigned first.
        slider.Bind(read, changed);
        // The step methods also save the registry, so the buttons need no save of their own.
        minus.OnClick.AddListener(slider.StepDown);
        plus.OnClick.AddListener(slider.StepUp);
        return slider;
    }
}
