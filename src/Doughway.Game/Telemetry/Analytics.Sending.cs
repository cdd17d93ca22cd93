using Doughway.Engine;

namespace Doughway.Game;

// How one event reaches each service.
public sealed partial class Analytics
{
    private static AnalyticsServices Services => AnalyticsServices.Current;

    /// <summary>The player's level as the registry holds it now.</summary>
    private static int Level => Registry.CurrentLevelNo;

    private static bool SocialInitialized => Guarded(() => Services.SocialAppEvents.IsInitialized, false);

    private static AnalyticsParameter P(string name, object value) => new(name, value);

    /// <summary>To the analytics service, with the current level.</summary>
    private static void SendA(string name, params AnalyticsParameter[] parameters)
    {
        var e = new AnalyticsEvent(name, parameters, Level);
        Guard(() => Services.Analytics.LogEvent(e));
    }

    /// <summary>To the secondary service, only while crash reporting is initialised.</summary>
    private static void SendS(string name, params AnalyticsParameter[] parameters)
    {
        if (!TelemetryManager.Instance.IsInitialized) return;
        var e = new AnalyticsEvent(name, parameters, Level);
        Guard(() => Services.Secondary.LogEvent(e));
    }

    /// <summary>To the analytics service and a copy to the secondary one.</summary>
    private static void SendAS(string name, params AnalyticsParameter[] parameters)
    {
        SendA(name, parameters);
        SendS(name, parameters);
    }

    /// <summary>An app event of the social service (callers check that it is initialised).</summary>
    private static void SendF(string name)
    {
        var e = new AnalyticsEvent(name, Level);
        Guard(() => Services.SocialAppEvents.LogAppEvent(e));
    }

    /// <summary>An attribution event by its token.</summary>
    private static void SendT(string token)
    {
        int level = Level;
        Guard(() => Services.Attribution.TrackEvent(token, level));
    }

    private static void Guard(Action send)
    {
        try { send(); }
        catch (Exception e) { Log.Warning($"Analytics: a service failed ({e.GetType().Name}: {e.Message}); the event is dropped."); }
    }

    private static T Guarded<T>(Func<T> read, T fallback)
    {
        try { return read(); }
        catch (Exception e)
        {
            Log.Warning($"Analytics: a service failed ({e.GetType().Name}: {e.Message}).");
            return fallback;
        }
    }
}
