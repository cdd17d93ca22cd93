/*
 * Checks the sound bookkeeping of a World without any audio device: what is recorded, what is
 * queued for the host, how volume is limited and how an AudioSource follows its clip's length.
 * Each test builds its own World, and time passes only when a HeadlessHost is stepped.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Audio;

public class AudioSystemTests
{
    [Fact]
    public void PlayedSoundsAreRecordedAndQueuedForTheHost()
    {
        var w = new World();
        var heard = new List<string>();
        w.Audio.SoundPlayed += heard.Add;
        w.Audio.Play("collect", 0.5f, 1.2f);
        w.Audio.PlayOneShot("sell");
        Assert.Equal(new[] { "collect", "sell" }, heard);
        Assert.Equal(1, w.Audio.PlayCount("collect"));
        var taken = new List<SoundRequest>();
        w.Audio.DrainRequests(taken);
        Assert.Equal(2, taken.Count);
        Assert.Equal(new SoundRequest(SoundRequestKind.Play, "collect", 0.5f, 1.2f, false, 0), taken[0]);
        // Draining empties the queue but leaves the history of played names.
        Assert.Empty(w.Audio.Pending);
        Assert.Equal(new[] { "collect", "sell" }, w.Audio.Played);
    }

    /// <summary>
    /// The rows cover a value in range, both limits, NaN and muting. NaN needs its own handling,
    /// because Math.Clamp would return it unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(2f, false, 1f)]
    [InlineData(-1f, false, 0f)]
    [InlineData(float.NaN, false, 0f)]
    [InlineData(0.8f, true, 0f)]
    public void MasterVolumeIsClampedAndMutingSilences(float volume, bool muted, float heard)
    {
        var a = new World().Audio;
        a.MasterVolume = volume;
        a.Muted = muted;
        Assert.Equal(heard, a.EffectiveVolume);
    }

    [Fact]
    public void RecordsAndTheQueueStayBoundedWhenNobodyDrainsThem()
    {
        var a = new World().Audio;
        for (int i = 0; i < 1000; i++) a.Play($"s{i}");
        Assert.Equal(AudioSystem.MaxRecorded, a.Played.Count);
        Assert.Equal(AudioSystem.MaxPending, a.Pending.Count);
        Assert.Equal("s999", a.Pending[^1].Name); // the newest requests are kept
        // The count for s0 survives although its request has long been pushed out of the queue.
        Assert.Equal(1, a.PlayCount("s0"));
    }

    [Fact]
    public void ASourcePlaysItsClipForItsLengthAndCanBeStopped()
    {
        var host = new HeadlessHost();
        var w = host.World;
        w.Audio.SetClipLength("money", 0.5f);
        var src = new GameObject(w, "speaker").AddComponent<AudioSource>();
        src.Play(); // no clip: silent, no error
        Assert.Empty(w.Audio.Played);

        src.Clip = "money";
        src.Play();
        Assert.True(src.IsPlaying);
        // 0.6 s is past the 0.5 s clip, so a single play has ended.
        host.StepSeconds(0.6f);
        Assert.False(src.IsPlaying);

        src.Loop = true;
        src.Play();
        // Four clip lengths pass, so still playing can only come from the loop.
        host.StepSeconds(2f);
        Assert.True(src.IsPlaying);
        src.Stop();
        Assert.False(src.IsPlaying);
        var reqs = new List<SoundRequest>();
        w.Audio.DrainRequests(reqs);
        var last = reqs[^1];
        Assert.Equal(SoundRequestKind.Stop, last.Kind);
        Assert.NotEqual(0, last.SourceId);
        // One single and one looping Play make two; the loop's repeats and the call without a clip
        // add nothing.
        Assert.Equal(2, w.Audio.PlayCount("money"));
    }

    [Fact]
    public void ANamelessSoundIsIgnoredWithALogLine()
    {
        var a = new World().Audio;
        // The log is static and shared, so an older line could otherwise satisfy the check below.
        Log.Recent.Clear();
        a.Play("");
        Assert.Empty(a.Pending);
        Assert.True(Log.Recent.Contains("without a name"));
    }
}
