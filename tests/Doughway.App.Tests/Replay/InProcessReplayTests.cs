/*
 * Runs recorder and replayer inside the test process, without starting the app. Record plays
 * levels under a RecordingSession and reads the file back; Replay feeds that Recording to a
 * SessionReplayer with a folder of its own. Both go through Start, which puts the session in the
 * static GameEntry.Session before registering the game. The tests then compare end state, frame
 * count and store bytes, or remove events from the recording to force a divergence.
 */
using System.Globalization;
using Doughway.App.Replay;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.App.Tests.Replay;

/// <summary>
/// Records the autoplay in this process, as the app does, and plays the recording back in a world
/// of its own: the replay follows the recording frame for frame and leaves the same store.
/// </summary>
public sealed class InProcessReplayTests(Xunit.Abstractions.ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the "player" and "replay" folders
    /// are fresh every time.
    /// </summary>
    private readonly TempFolder m_Temp = new();

    [Fact]
    public void Recording_the_autoplay_and_replaying_it_ends_with_the_same_level_balance_and_store_bytes()
    {
        var recording = Record(levels: 2, seed: 5);
        Assert.NotNull(recording.End);
        // The configuration answered from its worker thread; the frame it answered in is in the recording.
        Assert.Contains(recording.Frames, f => f.Events.Any(e => e.Kind == RecordedEventKind.ConfigArrived));

        var replayer = Replay(recording, "replay");

        Assert.Empty(replayer.Divergences);
        Assert.Equal(recording.End!.State, replayer.Final);
        Assert.Equal(recording.Frames.Count, replayer.Played);
        // Both worlds have written their own store, so equal bytes cover saved values that the end
        // state does not name.
        Assert.Equal(File.ReadAllBytes(Path.Combine(m_Temp["player"], FileStore.FileName)), File.ReadAllBytes(Path.Combine(m_Temp["replay"], FileStore.FileName)));
    }

    [Fact]
    public void A_replay_whose_game_never_hears_the_recorded_configuration_says_where_it_diverged()
    {
        var recording = Record(levels: 1, seed: 6);
        // The frames stay the same in number and order and lose only their ConfigArrived events,
        // so a difference can come only from the missing configuration.
        var withoutConfig = recording with
        {
            Frames = recording.Frames.Select(f => f with { Events = f.Events.Where(e => e.Kind != RecordedEventKind.ConfigArrived).ToArray() }).ToList(),
        };

        var replayer = Replay(withoutConfig, "replay");

        foreach (var d in replayer.Divergences) output.WriteLine(d);
        Assert.NotEmpty(replayer.Divergences);
        Assert.StartsWith("frame ", replayer.Divergences[0]);
        // A run that would otherwise exit with 0 must still report the divergence through its exit
        // code.
        Assert.Equal(SessionReplayer.DivergedExitCode, replayer.ExitCode(0));
    }

    private Recording Record(int levels, int seed)
    {
        string file = m_Temp["session.rec"];
        Directory.CreateDirectory(m_Temp["player"]);
        var options = AppOptions.Parse(["--headless", "--autoplay", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", m_Temp["player"], "--record", file]);
        var session = RecordingSession.Prepare(options, out int failure);
        Assert.Equal(0, failure);
        var world = Start(options, session!);
        AutoplayRunner.PlayLevels(world, levels, _ => { });
        // Quit is raised before the file is read, because the replay test expects the recording to
        // hold its End.
        world.App.RaiseQuit();
        return RecordingReader.Read(file);
    }

    private SessionReplayer Replay(Recording recording, string folder)
    {
        var replayer = SessionReplayer.For(recording, m_Temp[folder]);
        // The file name here only satisfies the option parser; the recording itself is already in
        // memory, inside the replayer.
        var world = Start(AppOptions.Parse(["--headless", "--replay", "session.rec"]), replayer);
        replayer.RunHeadless(world);
        return replayer;
    }

    private static World Start(AppOptions options, RecordingSession session)
    {
        GameEntry.Session = session;
        // Seed and clock both come from the session, so a replay gets the recorded ones and not
        // the machine's time.
        var world = new World(session.Seed, session.Clock(null));
        world.App.PersistentDataPath = session.DataDir;
        Assert.True(GameEntry.TryRegister(world, options));
        return world;
    }

    public void Dispose()
    {
        // The session is static and would otherwise outlive this test and reach the next game
        // registered in the process.
        GameEntry.Session = null;
        m_Temp.Dispose();
    }
}
