/*
 * Stands in for the remote service with a dictionary that tests fill through Set. Nothing is
 * announced until RaiseLoaded fires ValuesLoaded, so several keys can change as one load.
 */
using System.Globalization;

namespace Doughway.Game.Tests.Configuration;

/// <summary>A remote-configuration service whose values the test sets; typed getters give the default for absent keys.</summary>
public sealed class FakeRemoteConfigService : IRemoteConfigService
{
    public Dictionary<string, object> Values { get; } = new();
    public bool IsRunning { get; set; } = true;
    public event Action? ValuesLoaded;
    public int StringReads { get; private set; }

    public FakeRemoteConfigService Set(string key, object value) { Values[key] = value; return this; }

    public void RaiseLoaded() => ValuesLoaded?.Invoke();

    public string GetString(string key, string defaultValue)
    {
        // Counts calls for absent keys too, but not those to GetInt or GetFloat.
        StringReads++;
        return Values.TryGetValue(key, out var v) ? Convert.ToString(v, CultureInfo.InvariantCulture)! : defaultValue;
    }

    /// <summary>
    /// Convert rounds or throws where the desktop service would give the default: 2.5 becomes 2,
    /// and "abc" raises a FormatException.
    /// </summary>
    public int GetInt(string key, int defaultValue) =>
        Values.TryGetValue(key, out var v) ? Convert.ToInt32(v, CultureInfo.InvariantCulture) : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        Values.TryGetValue(key, out var v) ? Convert.ToSingle(v, CultureInfo.InvariantCulture) : defaultValue;
}
