using Doughway.Game;

namespace Doughway.RenderBench;

/// <summary>A configuration service that is running and sends nothing: every key takes its default, so the idle-arcade restaurant is on.</summary>
internal sealed class ReadConfiguration : IRemoteConfigService
{
    public bool IsRunning => true;
    public event Action? ValuesLoaded { add { } remove { } }
    public string GetString(string key, string defaultValue) => defaultValue;
    public int GetInt(string key, int defaultValue) => defaultValue;
    public float GetFloat(string key, float defaultValue) => defaultValue;
}
