/*
 * Checks that VibrationManager plays the right haptic for each named operation, and only while
 * vibration is switched on. The presets in HapticPresets tie an operation's name to an impact and
 * a log line; the tests compare them with what the recording haptics library received and what
 * LogCapture saw. Vibration is off on a new store, so tests that expect a haptic switch it on
 * after making the fixture.
 */
using System.Reflection;
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Feedback;

public sealed class VibrationTests
{
    /// <summary>
    /// Takes only methods declared on the manager itself, so inherited ones are left out. An
    /// operation must return nothing, take no parameters and begin with Haptic or Vibrate to be
    /// found.
    /// </summary>
    private static IEnumerable<string> OperationNames() =>
        typeof(VibrationManager).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.ReturnType == typeof(void) && m.GetParameters().Length == 0 && (m.Name.StartsWith("Haptic") || m.Name.StartsWith("Vibrate")))
            .Select(m => m.Name);

    [Fact]
    public void On_a_new_install_vibration_is_off_and_no_haptic_plays_or_logs()
    {
        var f = new FeedbackFixture();
        using var log = new LogCapture();
        Assert.False(Registry.VibrationEnabled);

        foreach (var name in HapticPresets.Names) f.Vibrate(name);
        f.Host.Step(5);

        Assert.Empty(f.Haptics.Played);
        Assert.DoesNotContain(log.Lines(LogLevel.Info), l => l.Contains("Impact", StringComparison.Ordinal));
        // While vibration is off, the calls must not even create the manager object.
        Assert.False(f.HasVibrationManager);
    }

    [Fact]
    public void With_vibration_on_every_operation_plays_its_preset_once_and_writes_its_line()
    {
        var f = new FeedbackFixture();
        Registry.VibrationEnabled = true;
        var manager = VibrationManager.For(f.World);
        using var log = new LogCapture();

        var names = OperationNames().ToList();
        // Stops the loop from passing on an empty or shortened list. A new operation needs this
        // count raised and a row in the preset table.
        Assert.Equal(19, names.Count);
        foreach (var name in names)
        {
            // Both records are emptied for each operation, so the exact comparisons below also
            // catch an impact or line that comes twice.
            f.Haptics.Played.Clear();
            log.Clear();
            typeof(VibrationManager).GetMethod(name)!.Invoke(manager, null);
            Assert.True(HapticPresets.TryGet(name, out var preset), name);
            Assert.Equal(new[] { preset.Impact }, f.Haptics.Played);
            Assert.Equal(new[] { preset.LogLine }, log.Lines(LogLevel.Info));
            // The log line must begin with the operation's own name, which catches a row copied
            // from another operation and left unchanged.
            Assert.StartsWith(name + "-", preset.LogLine);
        }
    }

    [Theory]
    // Rows of the preset table that are easy to get wrong.
    [InlineData("HapticDoughPress", HapticImpact.Soft, "HapticDoughPress-SoftImpact")]
    [InlineData("HapticFall", HapticImpact.Light, "HapticFall-LightImpact")]
    [InlineData("HapticThin", HapticImpact.Light, "HapticThin-LightImpact")]
    [InlineData("HapticThick", HapticImpact.Medium, "HapticThick-MediumImpact")]
    // The level result calls it light in passing; the named preset (medium) is the one kept.
    [InlineData("HapticClaimMultiplier", HapticImpact.Medium, "HapticClaimMultiplier-MediumImpact")]
    [InlineData("VibrateConfetti", HapticImpact.Heavy, "VibrateConfetti-HeavyImpactx2")]
    public void A_named_vibration_has_its_impact_and_log_line(string name, HapticImpact impact, string line)
    {
        Assert.True(HapticPresets.TryGet(name, out var preset));
        // Both values are compared as one preset, so the impact and the text of the line cannot
        // drift apart unnoticed.
        Assert.Equal(new HapticPreset(impact, line), preset);
    }

    [Fact]
    public void Switching_vibration_off_silences_the_next_vibration_at_once()
    {
        var f = new FeedbackFixture();
        Registry.VibrationEnabled = true;
        f.Vibrate("HapticCollect");
        Registry.VibrationEnabled = false;
        f.Vibrate("HapticCollect");
        // Two calls but one impact: the setting is read at each vibration, so the second call adds
        // nothing.
        Assert.Equal(new[] { HapticImpact.Heavy }, f.Haptics.Played);
    }

    [Fact]
    public void A_failing_haptics_library_is_logged_and_the_game_goes_on()
    {
        var f = new FeedbackFixture();
        Registry.VibrationEnabled = true;
        f.Haptics.Throws = true;
        using var log = new LogCapture();
        f.Vibrate("HapticObstacle");
        f.Vibrate("NoSuchHaptic");
        f.Vibrate("NoSuchHaptic");
        Assert.Equal(2, log.Warnings.Count); // the failure, and the unknown name once
        // The line for the operation is written even though the library threw.
        Assert.Contains("HapticObstacle-HeavyImpact", log.Lines(LogLevel.Info));
    }

    [Fact]
    public void One_vibration_manager_lives_across_scene_changes()
    {
        var f = new FeedbackFixture();
        Registry.VibrationEnabled = true;
        var first = VibrationManager.For(f.World);
        f.World.Scenes.Load(GameScenes.Game);
        // Gives the scene change time to happen before the manager is looked up again.
        f.Host.Step(3);
        Assert.Same(first, VibrationManager.For(f.World));
        // Being the same object is not enough: the reloaded scene must not have brought a second
        // manager with it.
        Assert.Single(f.World.FindObjectsOfType<VibrationManager>());
    }
}
