using Doughway.Game;
using Doughway.Platform;

namespace Doughway.Bench;

/// <summary>
/// A configuration service that is running: without values it sends nothing (every key takes its
/// default, so the idle-arcade restaurant is on); with values (the shipped configuration, for
/// `level --shipped`) it answers what they say, as the app's service does.
/// </summary>
internal sealed class ReadConfiguration : IRemoteConfigService
{
    private readonly RemoteConfigValues m_Values;

    public ReadConfiguration(RemoteConfigValues? values = null) => m_Values = values ?? RemoteConfigValues.Empty;

    /// <summary>The configuration shipped beside the app (`doughway-config.json`).</summary>
    public static ReadConfiguration Shipped() => new(RemoteConfigValues.Parse(File.ReadAllText(RemoteConfigOptions.ShippedFilePath)));

    public bool IsRunning => true;
    public event Action? ValuesLoaded { add { } remove { } }
    public string GetString(string key, string defaultValue) => m_Values.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue) => m_Values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => m_Values.GetFloat(key, defaultValue);
}
