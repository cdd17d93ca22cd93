namespace Doughway.Game;

// Pause, quit and the offline earnings offered on return.
public sealed partial class GameManager
{
    private bool m_OfflineOfferPending;

    /// <summary>
    /// Raised with the money earned while away when the offline-earning panel should offer it
    /// (the panel, Restaurant/, shows itself on it).
    /// </summary>
    public event Action<ulong>? OfflineEarningOffered;

    /// <summary>The last offline earning offered (0 before any).</summary>
    public ulong LastOfflineEarning { get; private set; }

    /// <summary>
    /// Stores now, in universal time, as the pause date and saves. A simulated clock (a headless
    /// run) marks the date as its own, so a game on the computer's clock counts no time away from it.
    /// </summary>
    public void SaveDate()
    {
        TimeAway.StorePause(World.Time.RealClock);
        Registry.Save();
    }

    /// <summary>Offers the money earned since the pause date, when the menu upgrades are on.</summary>
    public void NotifyOffline()
    {
        // Both ends in universal time; a pause date that cannot be believed counts as no time away
        // (or, far back, as the longest time away).
        double hours = TimeAway.SincePause(World.Time.RealClock, log: true).TotalHours;
        var config = Config.Instance;
        if (config.GetMenuUpgradesActive() != true)
        {
            // Until the configuration has been read it cannot say; offer once it arrives.
            if (!config.RemoteConfigInited) m_OfflineOfferPending = true;
            return;
        }
        m_OfflineOfferPending = false;
        ulong earning = OfflineEarning.GetOfflineResult(hours);
        if (earning < 10) return;
        LastOfflineEarning = earning;
        OfflineEarningOffered?.Invoke(earning);
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused) SaveDate();
        else NotifyOffline();
    }

    private void OnApplicationQuit() => SaveDate();
}
