using Doughway.Game;
using Doughway.Platform;

namespace Doughway.Fuzz;

/// <summary>A configuration service that always answers with one fixed set of values.</summary>
internal sealed class FixedRemoteConfig(RemoteConfigValues values) : IRemoteConfigService
{
    public bool IsRunning => true;

    public event Action? ValuesLoaded { add { } remove { } }

    public string GetString(string key, string defaultValue) => values.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue) => values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => values.GetFloat(key, defaultValue);
}
