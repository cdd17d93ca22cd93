/*
 * Keeps its values as text and parses them on each typed read, so an unset key gives the caller's
 * default and unsuitable text throws.
 */
using System.Globalization;

namespace Doughway.Game.Tests.Flow;

/// <summary>A remote-configuration service whose values the test sets and then announces.</summary>
internal sealed class FakeRemoteConfig : IRemoteConfigService
{
    private readonly Dictionary<string, string> m_Values = new(StringComparer.Ordinal);

    public bool IsRunning { get; set; }
    public event Action? ValuesLoaded;

    /// <summary>
    /// Overwrites an earlier value for the key and raises nothing; listeners hear of it at Load.
    /// </summary>
    public FakeRemoteConfig Set(string key, object value)
    {
        // The invariant culture matches the parsing in the getters, whatever the machine's decimal
        // sign.
        m_Values[key] = Convert.ToString(value, CultureInfo.InvariantCulture)!;
        return this;
    }

    /// <summary>The service has (re)loaded its values.</summary>
    public void Load()
    {
        // Set before the event, so handlers already see a running service.
        IsRunning = true;
        ValuesLoaded?.Invoke();
    }

    public string GetString(string key, string defaultValue) => m_Values.TryGetValue(key, out var v) ? v : defaultValue;
    public int GetInt(string key, int defaultValue) => m_Values.TryGetValue(key, out var v) ? int.Parse(v, CultureInfo.InvariantCulture) : defaultValue;
    public float GetFloat(string key, float defaultValue) => m_Values.TryGetValue(key, out var v) ? float.Parse(v, CultureInfo.InvariantCulture) : defaultValue;
}
