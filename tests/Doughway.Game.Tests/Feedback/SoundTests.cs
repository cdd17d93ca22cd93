/*
 * Checks the sound operations of AudioManager in the real game scene, and that volumes and sound
 * choices are kept. Operations are called either on the manager itself or by name through the
 * fixture, and results are read from the world's audio, which counts plays per clip and queues
 * requests. Settings are tested by starting a second fixture on the same store.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Feedback;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_operation_plays_its_own_clip_through_its_source()
    {
        var f = new FeedbackFixture();
        // Finds the operations by reflection, so a new parameterless Play...Sound method is tested
        // without being listed here.
        var ops = typeof(AudioManager).GetMethods()
            .Where(m => m.Name.StartsWith("Play") && m.Name.EndsWith("Sound") && m.GetParameters().Length == 0 && !m.IsStatic)
            .ToList();
        // Guards the loop, which would pass without checking anything if the filter matched
        // nothing. Adding an operation means raising this count.
        Assert.Equal(16, ops.Count);
        foreach (var op in ops)
        {
            // Dropping the four letters of Play gives the clip name: PlayCollectSound plays
            // CollectSound.
            string clip = op.Name[4..];
            int before = f.World.Audio.PlayCount(clip);
            op.Invoke(f.Audio, null);
            Assert.Equal(before + 1, f.World.Audio.PlayCount(clip));
            Assert.Contains(clip, AudioManager.ClipNames);
        }
    }

    [Fact]
    public void The_money_stack_sound_stops_when_asked()
    {
        var f = new FeedbackFixture();
        f.Sound("PlayMoneyStackSound");
        // Empties the queue, so the requests read below are those made after the sound was
        // started.
        f.World.Audio.DrainRequests(new List<SoundRequest>());
        f.Sound("StopMoneyStackSound");
        var requests = new List<SoundRequest>();
        f.World.Audio.DrainRequests(requests);
        Assert.Contains(requests, r => r.Kind == SoundRequestKind.Stop && r.Name == "MoneyStackSound");
    }

    [Fact]
    public void An_unassigned_source_is_silent_without_error()
    {
        var f = new FeedbackFixture();
        f.Audio.PaperSound = null;
        f.Audio.PlayPaperSound();
        // Both ways in must cope with the missing source: the direct call and the call by name.
        f.Sound("PlayPaperSound");
        Assert.Equal(0, f.World.Audio.PlayCount("PaperSound"));
    }

    [Fact]
    public void Volumes_and_the_sound_choice_survive_a_restart_and_vibration_stays_off()
    {
        var f = new FeedbackFixture();
        f.Audio.SoundVolume = 0.3f;
        f.Audio.MusicVolume = 0.2f;
        Registry.SoundEnabled = false;
        // The settings must be saved before the restart, as the second fixture shares only the
        // store with the first.
        Registry.Save();

        var again = f.Restarted();
        Assert.Equal(0.3f, again.Audio.SoundVolume, 3);
        Assert.Equal(0.2f, again.Audio.MusicVolume, 3);
        // The stored volume must also reach the music source, not just the setting.
        Assert.Equal(0.2f, again.Audio.MusicSource!.Volume, 3);
        Assert.False(Registry.SoundEnabled);
        Assert.False(Registry.VibrationEnabled);

        again.Audio.PlayCollectSound();
        Assert.Equal(0.3f, again.Audio.CollectSound!.Volume, 3);
    }

    [Theory]
    // Out-of-range and broken stored values read as the nearest valid volume, or the default.
    [InlineData(1.7f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, ConfigDefaults.MusicVolume)]
    public void A_stored_volume_out_of_range_reads_as_a_valid_one(float stored, float expected)
    {
        var store = new MemoryStore();
        // Stored before the fixture is made, because the volume is read as the game starts. NaN
        // has no nearest valid value, so it gives the default.
        store.SetFloat(Registry.MusicVolumeKey, stored);
        var f = new FeedbackFixture(store);
        Assert.Equal(expected, f.Audio.MusicVolume, 3);
    }

    [Fact]
    public void The_background_tune_loops_from_the_start_of_the_game_scene()
    {
        var f = new FeedbackFixture();
        Assert.True(f.Audio.MusicSource!.IsPlaying);
        Assert.True(f.Audio.MusicSource.Loop);
    }
}
