/*
 * Runs a volume slider on a bare canvas in a headless host and moves a pointer over it step by
 * step. The slider reads and writes a local variable through its delegates, so the test sees each
 * written value and counts the releases.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Ui.Settings;

public sealed class VolumeSliderTests
{
    [Fact]
    public void Pressing_and_dragging_on_the_track_sets_the_value_under_the_finger_and_letting_go_tells_once()
    {
        var host = new HeadlessHost(new World(seed: 5));
        var canvas = UiFactory.CreateCanvas(host.World, "Canvas");
        var track = UiFactory.CreateImage(canvas.Transform, "Track", null, Color.White);
        track.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(100f, 500f), new Vector2(800f, 60f));
        var slider = track.GameObject.AddComponent<VolumeSlider>();
        float stored = 0.5f;
        int released = 0;
        slider.Read = () => stored;
        slider.Write = v => stored = v;
        slider.Released = () => released++;
        slider.Refresh();
        host.Step();
        Assert.Equal(0.5f, slider.Value);

        // The track runs from x = 100 to 900, so x = 300 gives (300 - 100) / 800 = 0.25, and 700
        // below gives 0.75.
        host.Input.SetPointer(new Vector2(300f, 530f));
        host.Step();
        Assert.Equal(0.25f, stored, 3);
        host.Input.SetPointer(new Vector2(700f, 530f));
        host.Step();
        Assert.Equal(0.75f, stored, 3);
        // Far past the right end the value stops at 1, and the drag goes on because the pointer is
        // still down.
        host.Input.SetPointer(new Vector2(2000f, 530f));
        host.Step();
        Assert.Equal(1f, stored);
        Assert.Equal(0, released);
        host.Input.SetPointer(null);
        host.Step();
        Assert.Equal(1, released);
    }
}
