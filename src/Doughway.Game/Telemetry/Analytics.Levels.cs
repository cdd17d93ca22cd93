using System.Globalization;

namespace Doughway.Game;

// Level start, pass and fail, and the level milestones.
public sealed partial class Analytics
{
    private static readonly int[] s_LevelMilestones = { 5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 120, 150 };

    /// <summary>A run starts (the game enters Playing).</summary>
    public void SendStartLevel()
    {
        int level = Level;
        string text = level.ToString(CultureInfo.InvariantCulture);
        Guard(() => Services.Analytics.LevelStart(level, text));
        SendLevelMilestoneEvent(level);
        m_LevelStartTime = Time.TimeSinceStart;
        if (m_RetryLevelCounter > 0) SendRetryLevelEvent(m_RetryLevelCounter);
        SendS("level_started", P("level", level));
        SendTimePassedEvent();
    }

    /// <summary>A run ends well (LevelPassed); the level is still the one just played.</summary>
    public void SendPassLevel()
    {
        int level = Level;
        float duration = Time.TimeSinceStart - m_LevelStartTime;
        string text = level.ToString(CultureInfo.InvariantCulture);
        Guard(() => Services.Analytics.LevelComplete(level, text, new[] { P("duration", duration) }));
        m_RetryLevelCounter = 0;
        SendS("level_completed", P("level", level), P("duration", duration));
        SendTimePassedEvent();
    }

    /// <summary>A run fails (GameOver).</summary>
    public void SendFailLevel()
    {
        int level = Level;
        string text = level.ToString(CultureInfo.InvariantCulture);
        Guard(() => Services.Analytics.LevelFail(level, text));
        m_RetryLevelCounter++;
        SendS("level_failed", P("level", level));
    }

    /// <summary>Failed runs since the last passed level.</summary>
    public int RetryLevelCounter => m_RetryLevelCounter;

    public void SendRetryLevelEvent(int retry) => SendAS("RetryLevel", P("Retry", retry));

    /// <summary>Levels 5, 10, 20 … 150 are milestones; seven of them also have an attribution token.</summary>
    public void SendLevelMilestoneEvent(int level)
    {
        if (Array.IndexOf(s_LevelMilestones, level) < 0) return;
        string name = "level_started_" + level.ToString(CultureInfo.InvariantCulture);
        if (Array.IndexOf(AttributionTokens.LevelMilestones, level) >= 0)
        {
            var token = AttributionTokens.Get(name);
            if (token != null) SendAttributionEvent(token);
        }
        SendS(name);
        if (SocialInitialized)
        {
            SendF(name);
            SendA(name);
        }
    }

    /// <summary>An attribution event; a failing attribution call is swallowed.</summary>
    public void SendAttributionEvent(string key) => SendT(key);
}
