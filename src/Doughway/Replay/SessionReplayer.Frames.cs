using Doughway.Engine;
using Doughway.Game;

namespace Doughway.App.Replay;

// Each frame: what came from outside before it, its input, and the checks after it.
public sealed partial class SessionReplayer
{
    /// <summary>The window size the recorded session had from this frame on, for a replay in the window to take; the host clears it.</summary>
    public (int W, int H)? WindowWanted { get; set; }

    /// <summary>Applies what reached the world before the next recorded frame and gives its delta to step.</summary>
    public float BeginFrame()
    {
        var frame = m_Recording.Frames[m_Index];
        m_Current = frame;
        foreach (var e in frame.Events) ApplyBefore(e);
        return frame.Delta;
    }

    private void ApplyBefore(RecordedEvent e)
    {
        var world = m_World!;
        switch (e.Kind)
        {
            case RecordedEventKind.Pause: world.App.RaisePause(e.Flag); break;
            case RecordedEventKind.Stick: InputMapper.PushJoysticks(world, e.Direction); break;
            case RecordedEventKind.Screen: e.Screen.ApplyTo(world); break;
            case RecordedEventKind.ConfigArrived: m_Config.Stage(e.Text); break;
            case RecordedEventKind.Window: WindowWanted = e.Size; break;
        }
    }

    public InputFrame Next(in InputFrame live)
    {
        var recorded = m_Current?.Input ?? default;
        // The bot plays along (it also buys in the menu without touching the screen); where it
        // points somewhere else than the recording, the game it sees has left the recorded one.
        if (Autoplay && live.Pointer is { } at && recorded.Pointer != at)
            Diverge($"frame {m_Index + 1}: the autoplay points at {Describe(at)}, the recording at {Describe(recorded.Pointer)}");
        return recorded;
    }

    private static string Describe(System.Numerics.Vector2? p) => p is { } v ? $"({v.X:0.#}, {v.Y:0.#})" : "nothing";

    private void OnFrameEnded()
    {
        if (m_Current == null) return;
        var frame = m_Current;
        m_Current = null;
        int number = ++m_Index;
        CheckFrame(frame, number);
        if (HasNext) m_Clock?.Serve(ReadingsOf(m_Recording.Frames[m_Index].Events), $"frame {m_Index + 1}");
        else if (m_Recording.End == null) m_Clock?.RunPastTheEnd();
        else
        {
            // After the last frame: what the game read and heard as it quit.
            m_Clock?.Serve(ReadingsOf(EndEvents), "quitting");
            foreach (var e in EndEvents)
                if (e.Kind == RecordedEventKind.Pause) m_World!.App.RaisePause(e.Flag);
        }
    }

    private void CheckFrame(RecordedFrame frame, int number)
    {
        var ads = frame.Events.Where(e => e.Kind == RecordedEventKind.AdResult).Select(e => e.Number).ToList();
        if (!ads.SequenceEqual(m_AdResults))
            Diverge($"frame {number}: rewarded videos ended {Results(m_AdResults)}, in the recording {Results(ads)}");
        m_AdResults.Clear();
        foreach (var e in frame.Events)
            if (e.Kind == RecordedEventKind.State) m_Expected = (e.Level, e.Balance, e.Number);
        var now = (Registry.CurrentLevelNo, Registry.CoinCount, m_World!.LiveObjectCount);
        if (m_Expected is { } expected && now != expected)
            Diverge($"frame {number}: level {now.Item1}, balance ${now.Item2}, {now.Item3} objects; the recording has level {expected.Level}, balance ${expected.Balance}, {expected.Objects} objects");
        ReportClockMiss();
    }

    // The first reading of the wall clock that left the recording, once.
    private void ReportClockMiss()
    {
        if (m_ClockMissReported || m_Clock?.FirstMiss is not { } miss) return;
        m_ClockMissReported = true;
        Diverge(miss);
    }

    private static string Results(List<int> results) =>
        results.Count == 0 ? "none" : string.Join(", ", results.Select(r => ((RewardedVideoResult)r).ToString()));

    // Heard after every quitting listener (the game stores its times and saves): the store is as the replay leaves it.
    private void OnQuitting()
    {
        var world = m_World!;
        bool stopped = HasNext;
        // A replay stopped early quits where the recording went on: its readings while quitting are not compared.
        if (!stopped)
        {
            if (m_Recording.End != null) m_Clock?.Serve(Array.Empty<ClockReading>(), "the end");
            ReportClockMiss();
        }
        var final = EndState.Of(world);
        Final = final;
        Console.WriteLine($"replay: {m_Index} frames; {final}");
        if (stopped)
            Console.WriteLine($"replay: stopped after {m_Index} of {m_Recording.Frames.Count} frames (the window was closed); there is no end to compare");
        else if (m_Recording.End is not { } end)
            Console.WriteLine($"replay: the recording was cut short after {m_Recording.Frames.Count} frames (the game stopped while recording); there is no recorded end to compare");
        else if (end.State != final)
            Diverge($"the end: {final}; the recording ended with {end.State}");
        if (m_Divergences.Count == 0)
        {
            if (m_Recording.End != null && !stopped) Console.WriteLine("replay: the same end state as recorded");
            return;
        }
        Console.WriteLine($"replay DIVERGED from the recording: {m_Divergences[0]}");
        foreach (var d in m_Divergences.Skip(1).Take(4)) Console.WriteLine($"replay:   then {d}");
        Log.Warning($"Replay: diverged from the recording: {m_Divergences[0]}");
    }

    /// <summary>Plays every recorded frame without a window, then quits as the session did; the exit code says whether it ended as recorded.</summary>
    public int RunHeadless(World world)
    {
        while (HasNext) world.Step(BeginFrame());
        world.App.RaiseQuit();
        return ExitCode(0);
    }
}
