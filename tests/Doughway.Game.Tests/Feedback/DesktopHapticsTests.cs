/*
 * Checks that DesktopHaptics answers a vibration with a short camera shake and a Rumbled event
 * whose strength grows from light to heavy.
 */
using Doughway.Engine;
using Doughway.Platform;

namespace Doughway.Game.Tests.Feedback;

public sealed class DesktopHapticsTests
{
    [Fact]
    public void On_a_computer_a_vibration_shakes_the_camera_briefly_and_rumbles_the_pad_harder_for_heavier_presets()
    {
        var world = new World(5);
        var host = new HeadlessHost(world);
        var haptics = new DesktopHaptics(world);
        var rumbles = new List<(float Strength, float Seconds)>();
        haptics.Rumbled += (s, t) => rumbles.Add((s, t));

        haptics.Play(HapticImpact.Light);
        Assert.True(world.Cameras.IsShaking);
        // Half a second is enough for the shake to end, so the camera must be still before the
        // next preset plays.
        host.StepSeconds(0.5f);
        Assert.False(world.Cameras.IsShaking);
        haptics.Play(HapticImpact.Medium);
        haptics.Play(HapticImpact.Heavy);

        // One rumble per call, kept in the order played, so the indexes below stand for light,
        // medium and heavy.
        Assert.Equal(3, rumbles.Count);
        Assert.True(rumbles[0].Strength < rumbles[1].Strength && rumbles[1].Strength < rumbles[2].Strength);
        Assert.All(rumbles, r => Assert.InRange(r.Seconds, 0.05f, 0.25f));
    }
}
