namespace Doughway.Game;

/// <summary>The social network's app-event service: a few milestone events, once it is initialised.</summary>
public interface ISocialAppEventsService
{
    bool IsInitialized { get; }

    /// <summary>Starts initialising; <paramref name="onDone"/> runs on the main thread when it has finished (successfully or not).</summary>
    void Initialize(Action onDone);

    /// <summary>Tells the service the application is in front of the player.</summary>
    void ActivateApp();

    void LogAppEvent(AnalyticsEvent e);
}
