using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The four outside services the analytics feed, plus crash reporting. The host installs one set
/// for its world at start (the desktop stand-ins write files); without one, nothing is sent.
/// </summary>
public sealed class AnalyticsServices
{
    public AnalyticsServices(IAnalyticsService analytics, ISecondaryAnalyticsService secondary, ICrashReportingService crashReporting,
        IAttributionService attribution, ISocialAppEventsService socialAppEvents, Action? flush = null)
    {
        m_Flush = flush;
        Analytics = analytics;
        Secondary = secondary;
        CrashReporting = crashReporting;
        Attribution = attribution;
        SocialAppEvents = socialAppEvents;
    }

    private readonly Action? m_Flush;

    public IAnalyticsService Analytics { get; }
    public ISecondaryAnalyticsService Secondary { get; }
    public ICrashReportingService CrashReporting { get; }
    public IAttributionService Attribution { get; }
    public ISocialAppEventsService SocialAppEvents { get; }

    /// <summary>Makes buffered events durable now (the app pauses or quits); a failure is logged, never thrown.</summary>
    public void Flush()
    {
        try { m_Flush?.Invoke(); }
        catch (Exception e) { Log.Warning($"Analytics could not be written: {e.Message}"); }
    }

    /// <summary>No services: every event is dropped.</summary>
    public static AnalyticsServices None { get; } = new(SilentAnalyticsServices.Instance, SilentAnalyticsServices.Instance,
        SilentAnalyticsServices.Instance, SilentAnalyticsServices.Instance, SilentAnalyticsServices.Instance);

    /// <summary>The services in use.</summary>
    public static AnalyticsServices Current { get; private set; } = None;

    /// <summary>The world the analytics sender lives in; set by <see cref="Install"/> or <see cref="UseWorld"/>.</summary>
    public static World? World { get; private set; }

    /// <summary>Raised after the services or the world changed, so the sender and the crash-reporting wrapper start afresh.</summary>
    internal static event Action? Changed;

    /// <summary>Makes <paramref name="services"/> the analytics services of <paramref name="world"/>.</summary>
    public static void Install(World world, AnalyticsServices services)
    {
        World = world;
        Current = services;
        Changed?.Invoke();
    }

    /// <summary>
    /// Makes sure the sender lives in <paramref name="world"/>. The services installed for that world
    /// stay; a different world without its own installation sends nothing.
    /// </summary>
    public static void UseWorld(World world)
    {
        if (ReferenceEquals(World, world)) return;
        Install(world, None);
    }
}
