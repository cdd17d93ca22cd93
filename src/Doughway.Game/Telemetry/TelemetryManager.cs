using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The crash-reporting and secondary-analytics wrapper. It counts as initialised once the
/// crash-reporting service handed out its application object; until then the secondary copies
/// of events and the player identifier are not passed on.
/// </summary>
public sealed class TelemetryManager
{
    private static TelemetryManager? s_Instance;
    private readonly AnalyticsServices m_Services;

    static TelemetryManager() => AnalyticsServices.Changed += () => s_Instance = null;

    private TelemetryManager(AnalyticsServices services) => m_Services = services;

    /// <summary>The wrapper of the installed services, created on first use.</summary>
    public static TelemetryManager Instance => s_Instance ??= new TelemetryManager(AnalyticsServices.Current);

    /// <summary>A new world starts with a new wrapper (see <see cref="ProcessState"/>).</summary>
    internal static void ResetInstance() => s_Instance = null;

    public bool IsInitialized { get; private set; }

    /// <summary>Asks crash reporting for its application object; a failure leaves the wrapper uninitialised.</summary>
    public void Init()
    {
        if (IsInitialized) return;
        try
        {
            IsInitialized = m_Services.CrashReporting.TryGetApp();
        }
        catch (Exception e)
        {
            Log.Warning($"Crash reporting did not start: {e.Message}");
        }
    }

    /// <summary>Hands the player's identifier to crash reporting and the secondary analytics, once initialised.</summary>
    public void SetUserID(string id)
    {
        if (!IsInitialized) return;
        try
        {
            m_Services.CrashReporting.SetUserId(id);
            m_Services.Secondary.SetUserId(id);
        }
        catch (Exception e)
        {
            Log.Warning($"Crash reporting did not take the user id: {e.Message}");
        }
    }
}
