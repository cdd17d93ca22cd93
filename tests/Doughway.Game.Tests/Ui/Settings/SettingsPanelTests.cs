/*
 * Drives the settings panel through a real game scene and checks what a player's taps change:
 * master volume, switch captions and sprites, stored choices, analytics events and opened web
 * pages. SettingsFixture starts the game on an in-memory store and routes web pages to a recording
 * browser, so a test taps a button and then reads the results from the panel, the store or the
 * event list. Panel tests that tap a switch call OpenSettings first, because the frame has zero
 * scale until it has grown in. The last test needs no scene and calls the address check directly.
 */
using Doughway.Engine;
using Doughway.Game.Tests.Flow;

namespace Doughway.Game.Tests.Ui.Settings;

public sealed class SettingsPanelTests
{
    private static int Count(List<string> events, string name) => events.Count(e => e == name);

    [Fact]
    public void A_first_start_is_silent_without_a_sound_event_and_reports_vibration_off_once()
    {
        var f = new SettingsFixture();
        Assert.False(f.Settings.SoundOn);
        Assert.Equal(0f, f.World.Audio.MasterVolume);
        // Null means no choice has been stored, so the silence is a default and not the player's
        // decision.
        Assert.Null(Registry.SoundEnabled);
        Assert.Equal("OFF", f.Settings.SoundText!.Text);
        Assert.Equal(0, Count(f.Events, "sfx_enabled") + Count(f.Events, "sfx_disabled"));
        Assert.False(f.Settings.VibrationOn);
        Assert.Equal(1, Count(f.Events, "vibration_disabled"));
    }

    [Fact]
    public void The_configuration_can_switch_sound_on_for_a_player_who_never_chose()
    {
        // With nothing stored, a value of 1 under soundsActive turns the sound on, and the result
        // is kept in the registry as if chosen.
        var f = new SettingsFixture(config: new FakeRemoteConfig { IsRunning = true }.Set("soundsActive", 1));
        Assert.True(f.Settings.SoundOn);
        Assert.Equal(1f, f.World.Audio.MasterVolume);
        Assert.Equal(true, Registry.SoundEnabled);
    }

    [Fact]
    public void The_sound_switch_reports_each_change_and_shows_its_state()
    {
        var f = new SettingsFixture();
        f.OpenSettings();

        f.Tap(f.Settings.SoundButton!);
        Assert.Equal((1f, "ON", "switch_on"), (f.World.Audio.MasterVolume, f.Settings.SoundText!.Text, f.Settings.SoundButton!.GetComponent<Image>()!.Sprite));
        // The fallback of -1 tells a missing key apart from a stored 0, which matters for the
        // switch-off check below.
        Assert.Equal(1, f.Store.GetInt(Registry.SoundPrefKey, -1));
        Assert.Equal(1, Count(f.Events, "sfx_enabled"));

        f.Tap(f.Settings.SoundButton);
        Assert.Equal((0f, "OFF", "switch_off"), (f.World.Audio.MasterVolume, f.Settings.SoundText.Text, f.Settings.SoundButton.GetComponent<Image>()!.Sprite));
        Assert.Equal(0, f.Store.GetInt(Registry.SoundPrefKey, -1));
        Assert.Equal(1, Count(f.Events, "sfx_disabled"));
    }

    [Fact]
    public void Sound_and_vibration_choices_survive_a_restart()
    {
        var f = new SettingsFixture();
        f.OpenSettings();
        f.Tap(f.Settings.SoundButton!);
        f.Tap(f.Settings.VibrationButton!);
        Assert.True(f.Settings.VibrationOn);
        Assert.Equal(1, Count(f.Events, "vibration_enabled"));

        // Passing the first fixture's store to a new scene plays the restart: the panel must
        // rebuild both switches from stored values alone.
        var again = new SettingsFixture(f.Store);
        Assert.True(again.Settings.SoundOn);
        Assert.True(again.Settings.VibrationOn);
        Assert.Equal(1f, again.World.Audio.MasterVolume);
        Assert.Equal(("ON", "ON"), (again.Settings.SoundText!.Text, again.Settings.VibrationText!.Text));
        Assert.True(Registry.VibrationEnabled);
    }

    [Fact]
    public void The_frame_grows_in_with_an_overshoot_and_is_gone_after_closing()
    {
        var f = new SettingsFixture();
        var frame = f.Settings.SettingsContainer!.Transform;
        Assert.Equal(0f, frame.LocalScale.X);

        f.Tap(f.Gui.SettingsButton!);
        Assert.True(f.Gui.SettingsPanelActive);
        // The first sample is taken before the loop steps, so it catches the frame while still
        // small; the 30 steps after it cover the overshoot and the settling at 1.
        var scales = new List<float> { frame.LocalScale.X };
        for (int i = 0; i < 30; i++) { f.Game.Step(); scales.Add(frame.LocalScale.X); }
        Assert.True(scales[0] < 0.3f, $"the frame starts small, not at {scales[0]}");
        Assert.True(scales.Max() > 1.02f, "out-back overshoots the full size");
        Assert.Equal(1f, scales[^1], 3);

        f.Tap(f.Settings.CloseButton!);
        Assert.False(f.Gui.SettingsPanelActive);
        Assert.Equal(0f, frame.LocalScale.X);
    }

    [Fact]
    public void The_privacy_button_opens_the_fixed_privacy_address_in_the_browser()
    {
        var f = new SettingsFixture();
        f.OpenSettings();
        f.Tap(f.Settings.PrivacyButton!);
        // The expected address goes through Uri as well, so both sides are normalised alike before
        // they are compared.
        Assert.Equal(new[] { new Uri(ConfigDefaults.PrivacyPolicyUrl).AbsoluteUri }, f.Browser.Opened);
    }

    [Theory]
    [InlineData("https://doughway.game/privacy", true)]
    [InlineData("http://doughway.game/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("doughway.game/privacy", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_are_ever_opened(string address, bool opened)
    {
        // A null result means the address is refused. The one without a scheme is refused because
        // it is not absolute.
        Assert.Equal(opened, WebPages.CheckedPage(address) != null);
    }
}
