/*
 * Drives volume sliders with simulated taps and drags in a headless host and checks the audio
 * volumes that result. The sound tests build their row through WithSoundRow, then turn a bar
 * fraction or a button name into a canvas point with AlongBar or CenterOf. Both point helpers lay
 * the interface out first, so a tap lands on current rectangles. The music test builds its own
 * slider and also watches the audio request queue.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Feedback;

public sealed class VolumeSliderTests
{
    private static (FeedbackFixture Game, VolumeSlider Slider) WithSoundRow()
    {
        var f = new FeedbackFixture();
        var canvas = UiFactory.CreateCanvas(f.World, "VolumeTest", sortOrder: 50);
        var slider = VolumeSliderBuilder.Sound(canvas.Transform, 600f);
        f.Host.Step(2);
        return (f, slider);
    }

    /// <summary>
    /// t is a fraction of the bar's width, 0 and 1 being its two ends. The point is taken at half
    /// height and passed through ToCanvas, because taps are given in canvas coordinates.
    /// </summary>
    private static Vector2 AlongBar(FeedbackFixture f, VolumeSlider slider, float t)
    {
        f.World.Ui.UpdateLayout();
        var rect = slider.GetComponent<UiRect>()!;
        var r = rect.LayoutRect;
        return Vector2.Transform(new Vector2(r.X + r.Width * t, r.Y + r.Height * 0.5f), rect.ToCanvas);
    }

    private static Vector2 CenterOf(FeedbackFixture f, string name)
    {
        f.World.Ui.UpdateLayout();
        return f.World.Find(name)!.GetComponent<UiRect>()!.CanvasCenter;
    }

    [Fact]
    public void A_tap_along_the_bar_sets_the_sound_volume_and_keeps_it_for_the_next_start()
    {
        var (f, slider) = WithSoundRow();
        f.Host.Tap(AlongBar(f, slider, 0.75f));
        Assert.Equal(0.75f, f.Audio.SoundVolume, 2);
        Assert.Equal(0.75f, slider.Value, 2);

        var again = f.Restarted();
        Assert.Equal(0.75f, again.Audio.SoundVolume, 2);
    }

    [Fact]
    public void The_plus_and_minus_buttons_step_by_a_tenth_within_the_range()
    {
        var (f, slider) = WithSoundRow();
        Assert.Equal(ConfigDefaults.SoundVolume, slider.Value, 3);
        f.Host.Tap(CenterOf(f, "SoundVolumeUp"));
        Assert.Equal(1f, f.Audio.SoundVolume, 3);
        for (int i = 0; i < 3; i++) f.Host.Tap(CenterOf(f, "SoundVolumeDown"));
        Assert.Equal(0.7f, f.Audio.SoundVolume, 3);
        // Nine more tenths down from 0.7 would reach -0.2, so reading 0 shows the clamp at the
        // lower end.
        for (int i = 0; i < 9; i++) f.Host.Tap(CenterOf(f, "SoundVolumeDown"));
        Assert.Equal(0f, f.Audio.SoundVolume, 3);
    }

    [Fact]
    public void Dragging_the_music_bar_changes_the_playing_tune_at_once()
    {
        var f = new FeedbackFixture();
        var canvas = UiFactory.CreateCanvas(f.World, "VolumeTest", sortOrder: 50);
        var slider = VolumeSliderBuilder.Music(canvas.Transform, 600f);
        f.Host.Step(2);
        var requests = new List<SoundRequest>();
        // Takes out what the set-up queued before the drag begins.
        f.World.Audio.DrainRequests(requests);

        f.Host.Input.SetPointer(AlongBar(f, slider, 0.1f));
        f.Host.Step();
        f.Host.Input.SetPointer(AlongBar(f, slider, 0.4f));
        f.Host.Step();
        // A null pointer lifts the finger; the volume must stay at the last pressed position, 0.4.
        f.Host.Input.SetPointer(null);
        f.Host.Step();

        Assert.Equal(0.4f, f.Audio.MusicSource!.Volume, 2);
        f.World.Audio.DrainRequests(requests);
        Assert.Contains(requests, r => r.Kind == SoundRequestKind.Volume && r.Name == AudioManager.MusicClip);
    }
}
