using System.Diagnostics;
using System.Globalization;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Bench;

/// <summary>
/// Where a level's frames and wall time go, by what is on screen when the frame starts: the main
/// menu, the run, the finish (customer line or restaurant), the tower run, the result panel before
/// it pays and the money flight after, and the frames that build a level (any frame of over 1 ms
/// that changes the level is counted as building). Started with `level --phases`.
/// </summary>
public sealed class PhaseProfile
{
    private static readonly string[] s_Names = { "menu", "run", "customer line", "restaurant", "tower", "result panel", "money flight", "level build", "other" };
    private const int Build = 7, Other = 8;
    private readonly long[] m_Ticks = new long[s_Names.Length];
    private readonly long[] m_Frames = new long[s_Names.Length];
    private readonly long[] m_Bytes = new long[s_Names.Length];
    private readonly long[] m_Canvases = new long[s_Names.Length];
    private bool m_Paid;
    private int m_Phase;
    private long m_Start, m_StartBytes;
    private Level? m_Level;
    private World? m_World;

    public PhaseProfile() => EventManager.TotalMoneyUpdatedEvent.AddListener(OnMoney);

    /// <summary>The world being played (its drawn canvases are counted).</summary>
    public World? World { get => m_World; set => m_World = value; }

    private void OnMoney(int amount, bool initial)
    {
        _ = initial;
        if (amount > 0 && GameManager.Instance?.GameState == GameState.LevelPassed) m_Paid = true;
    }

    public void BeforeStep()
    {
        m_Phase = Classify();
        m_Level = GameManager.Instance?.CurrentLevel;
        m_StartBytes = GC.GetAllocatedBytesForCurrentThread();
        m_Start = Stopwatch.GetTimestamp();
    }

    public void AfterStep()
    {
        long ticks = Stopwatch.GetTimestamp() - m_Start;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - m_StartBytes;
        int phase = m_Phase;
        if (!ReferenceEquals(m_Level, GameManager.Instance?.CurrentLevel) && ticks * 1000 > Stopwatch.Frequency) phase = Build;
        m_Ticks[phase] += ticks;
        m_Frames[phase]++;
        m_Bytes[phase] += bytes;
        m_Canvases[phase] += m_World?.Ui.Canvases.Count ?? 0;
        if (GameManager.Instance?.GameState != GameState.LevelPassed) m_Paid = false;
    }

    private int Classify()
    {
        var manager = GameManager.Instance;
        if (manager == null) return Other;
        switch (manager.GameState)
        {
            case GameState.MainMenu: return 0;
            case GameState.LevelPassed: case GameState.GameOver: return m_Paid ? 6 : 5;
            case GameState.Playing: break;
            default: return Other;
        }
        if (manager.PlayerBehaviour is not PlayerBehaviour player) return Other;
        if (!player.LevelEndReachedFlag) return 1;
        if (!manager.UseIdleArcade) return player.AtEnd ? 4 : 2;
        var area = manager.CurrentLevel?.GetComponentInChildren<EndAreaBehaviour>(true);
        return area?.Character is { AtEnd: true } || player.AtEnd && area?.Character == null ? 4 : 3;
    }

    public void Print(int levels)
    {
        var inv = CultureInfo.InvariantCulture;
        long allTicks = m_Ticks.Sum(), allFrames = m_Frames.Sum();
        Console.WriteLine("phase            frames/level   share of frames   us/frame   share of time   bytes/frame   canvases drawn");
        for (int i = 0; i < s_Names.Length; i++)
        {
            if (m_Frames[i] == 0) continue;
            double us = m_Ticks[i] * 1e6 / Stopwatch.Frequency / m_Frames[i];
            Console.WriteLine(string.Create(inv,
                $"{s_Names[i],-15} {m_Frames[i] / (double)levels,13:0.0} {m_Frames[i] * 100.0 / allFrames,16:0.0} % {us,10:0.0} {m_Ticks[i] * 100.0 / allTicks,14:0.0} % {m_Bytes[i] / (double)m_Frames[i],13:0} {m_Canvases[i] / (double)m_Frames[i],16:0}"));
        }
    }
}
