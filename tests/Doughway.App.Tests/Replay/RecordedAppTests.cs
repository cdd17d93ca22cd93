/*
 * Runs the built app as separate processes, once to record and once to replay, and compares what
 * they print and the store files they leave. The first test needs both runs to reach the same end;
 * the second points a replay at the player's own folder and expects a refusal that changes nothing
 * there.
 */
using Doughway.Engine;

namespace Doughway.App.Tests.Replay;

/// <summary>The built app records a session and plays it back, headless, to the same end.</summary>
public sealed class RecordedAppTests
{
    [Fact]
    public void A_recorded_autoplay_of_two_levels_replays_to_the_same_level_balance_and_store_bytes()
    {
        using var temp = new TempFolder();
        string recording = temp["autoplay.rec"];
        var recorded = AppRun.Of("--headless", "--autoplay", "--levels", "2", "--seed", "31", "--data-dir", temp["player"], "--record", recording);
        Assert.True(recorded.ExitCode == 0, recorded.Errors);

        var replayed = AppRun.Of("--headless", "--replay", recording);
        // Read before the try, since the finally block needs the folder even when a check fails.
        string folder = replayed.ReplayFolder();
        try
        {
            Assert.True(replayed.ExitCode == 0, string.Join('\n', replayed.Lines) + replayed.Errors);
            Assert.Contains("replay: the same end state as recorded", replayed.Lines);
            // EndState cuts the line at "level ", so the differing "record: " and "replay: "
            // prefixes do not enter the comparison.
            Assert.Equal(recorded.EndState("record: "), replayed.EndState("replay: "));
            // Two levels finished from a new folder leave the player on level 3. Without this
            // check, two runs that both finished nothing would also compare equal.
            Assert.StartsWith("level 3,", replayed.EndState("replay: "));
            Assert.Equal(File.ReadAllBytes(Path.Combine(temp["player"], FileStore.FileName)), File.ReadAllBytes(Path.Combine(folder, FileStore.FileName)));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_replay_never_plays_in_a_folder_that_holds_anything()
    {
        using var temp = new TempFolder();
        string recording = temp["short.rec"];
        Assert.Equal(0, AppRun.Of("--headless", "--frames", "90", "--data-dir", temp["player"], "--record", recording).ExitCode);
        byte[] before = File.ReadAllBytes(Path.Combine(temp["player"], FileStore.FileName));

        var refused = AppRun.Of("--headless", "--replay", recording, "--data-dir", temp["player"]);

        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("is not empty", refused.Errors);
        // The recording run left this store in the folder, which makes the folder non-empty; equal
        // bytes show that the refusal came before any write to it.
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(temp["player"], FileStore.FileName)));
    }
}
