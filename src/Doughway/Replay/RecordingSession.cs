using Doughway.Engine;
using Doughway.Platform;

namespace Doughway.App.Replay;

/// <summary>
/// A session that is recorded (<c>--record FILE</c>) or played back from a recording
/// (<c>--replay FILE</c>). The app asks it, as it starts, for the data folder, the seed and the
/// wall clock, lets it adjust the desktop services' options, and attaches it once the game runs.
/// </summary>
public abstract class RecordingSession
{
    /// <summary>The data folder the session plays in.</summary>
    public abstract string DataDir { get; }
    public abstract int Seed { get; }
    /// <summary>True when the built-in player plays (the recording was made with it).</summary>
    public abstract bool Autoplay { get; }

    /// <summary>The wall clock the world reads, given the host's own (none: the world's frame-following clock).</summary>
    public abstract IRealClock Clock(IRealClock? host);

    /// <summary>The desktop services' options as this session needs them.</summary>
    public abstract DesktopGameOptions Adjust(World world, DesktopGameOptions options);

    /// <summary>Begins to record or play back, once the game has started.</summary>
    public abstract void Attach(World world, DesktopGame game);

    /// <summary>The app's exit code once the session ended, given the host's.</summary>
    public virtual int ExitCode(int hostCode) => hostCode;

    /// <summary>
    /// The session the options ask for, or none; on a problem (a recording that cannot be played,
    /// a file that cannot be written) one line goes to the error output and <paramref name="failure"/> is 2.
    /// </summary>
    public static RecordingSession? Prepare(AppOptions options, out int failure)
    {
        failure = 0;
        try
        {
            if (options.ReplayPath is { } replay) return SessionReplayer.Open(replay, options.DataDir);
            if (options.RecordPath is { } record) return SessionRecorder.Open(record, options);
            return null;
        }
        catch (RecordingException e)
        {
            Console.Error.WriteLine($"Doughway: {e.Message}");
            failure = 2;
            return null;
        }
    }
}
