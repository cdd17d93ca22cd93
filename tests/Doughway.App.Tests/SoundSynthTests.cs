/*
 * Holds SoundSynth to the sound names the game itself declares. GameSounds gathers them from the
 * game's constants, so a renamed sound is tested under its new name; the other tests cover the
 * tune's length and the names that share one clip.
 */
using Doughway.App;
using Doughway.Game;

namespace Doughway.App.Tests;

public sealed class SoundSynthTests
{
    /// <summary>
    /// A sound declared anywhere else has to be appended here, or the clip test will not cover it.
    /// </summary>
    public static IEnumerable<object[]> GameSounds() =>
        AudioManager.ClipNames.Append(AudioManager.MusicClip).Append(EndAreaFeedback.ConfettiSound)
            .Append(RestaurantFeedback.TableBoughtSound).Append(RestaurantFeedback.MoneyCollectSound).Append(RestaurantFeedback.DropFoodSound)
            .Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void Every_sound_the_game_plays_has_its_own_audible_clip(string name)
    {
        Assert.True(SoundSynth.Has(name), $"{name} would play the default blip");
        var pcm = SoundSynth.Render(name, out bool known);
        Assert.True(known);
        // Widening to int comes before Abs, because Math.Abs throws on the lowest value of a
        // 16-bit sample, -32768.
        int peak = pcm.Max(s => Math.Abs((int)s));
        Assert.True(peak > 16000, $"{name} peaks at {peak}");
        Assert.InRange(SoundSynth.Length(name), 0.05f, 12f);
    }

    [Fact]
    public void The_background_tune_is_sixteen_beats_long_so_it_loops_in_time()
    {
        // At 112 beats a minute one beat lasts about 0.536 seconds, so sixteen take about 8.57.
        // The comparison below rounds to one decimal.
        float beats = SoundSynth.Length(AudioManager.MusicClip) / (60f / 112f);
        Assert.Equal(16f, beats, 1);
    }

    [Theory]
    [InlineData("LevelPassSound", "win")]
    [InlineData("success", "win")]
    [InlineData("Button", "click")]
    [InlineData("Coin", "coin")]
    [InlineData("music", "music")]
    public void A_sound_known_under_several_names_is_made_under_one(string name, string canonical)
    {
        Assert.Equal(canonical, SoundSynth.Canonical(name));
        Assert.Equal(SoundSynth.Length(canonical), SoundSynth.Length(name));
    }
}
