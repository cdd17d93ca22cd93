namespace Doughway.Game;

/// <summary>Crash reporting: obtains its application object once, then takes the player's identifier.</summary>
public interface ICrashReportingService
{
    /// <summary>Tries to obtain the service's application object; true when it is ready.</summary>
    bool TryGetApp();

    void SetUserId(string id);
}
