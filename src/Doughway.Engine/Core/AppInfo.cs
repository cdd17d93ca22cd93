namespace Doughway.Engine;

/// <summary>Application facts: version, data folder, identifier, and what the host reports about focus.</summary>
public sealed class AppInfo
{
    public string Version { get; set; } = "1.0.0";
    public string Identifier { get; set; } = "com.doughway.game";
    /// <summary>The persistent data folder (the store, saved logos, analytics files).</summary>
    public string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "doughway");
    public bool IsHeadless { get; set; } = true;

    /// <summary>Raised when the app is paused (true) or resumed (false): minimise, focus loss.</summary>
    public event Action<bool>? Paused;
    /// <summary>Raised once when the app is about to quit.</summary>
    public event Action? Quitting;
    /// <summary>Raised once after every <see cref="Quitting"/> listener has been heard: the session's last word (a recording closes here).</summary>
    public event Action? AfterQuitting;
    /// <summary>Store links opened by the game (rating prompt); the host decides what opening means.</summary>
    public event Action<string>? UrlOpened;

    public bool IsPaused { get; private set; }
    private bool m_Quitting;

    public void RaisePause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Paused?.Invoke(paused);
    }

    public void RaiseQuit()
    {
        if (m_Quitting) return;
        m_Quitting = true;
        Quitting?.Invoke();
        AfterQuitting?.Invoke();
    }

    public void OpenUrl(string url)
    {
        Log.Info($"Open URL: {url}");
        UrlOpened?.Invoke(url);
    }
}
