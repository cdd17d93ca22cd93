namespace Doughway.Game;

/// <summary>
/// The remote-configuration service as the game sees it: typed values by key, each with the
/// default to give when the key is unknown, and a notification when new values were loaded.
/// Everything here is used on the main thread; an implementation that fetches in the background
/// raises <see cref="ValuesLoaded"/> on the main thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>True once the service has started and its values can be asked for.</summary>
    bool IsRunning { get; }

    /// <summary>Raised on the main thread every time a new set of values was loaded.</summary>
    event Action? ValuesLoaded;

    string GetString(string key, string defaultValue);
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
}
