using Doughway.Engine;
using Doughway.Game;
using Doughway.Platform;

namespace Doughway.App.Replay;

/// <summary>
/// The configuration service of a replay: it answers at the end of the very frame the recorded
/// service answered in, with the recorded values, and never reads a file or an address.
/// </summary>
public sealed class ReplayRemoteConfig : IRemoteConfigService
{
    private RemoteConfigValues m_Values = RemoteConfigValues.Empty;
    private string? m_Staged;

    public bool IsRunning { get; private set; }
    public event Action? ValuesLoaded;

    public string GetString(string key, string defaultValue) => m_Values.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue) => m_Values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => m_Values.GetFloat(key, defaultValue);

    /// <summary>Delivers at the end of each frame, where the desktop service delivers; attach before the game starts.</summary>
    public void AttachTo(World world) => world.FrameEnded += Deliver;

    /// <summary>The values the service answers with at the end of the frame about to run.</summary>
    public void Stage(string json) => m_Staged = json;

    private void Deliver()
    {
        if (m_Staged is not { } json) return;
        m_Staged = null;
        try { m_Values = RemoteConfigValues.Parse(json); }
        catch (System.Text.Json.JsonException e)
        {
            Log.Error($"Replay: the recorded configuration cannot be read ({e.Message})");
            return;
        }
        IsRunning = true;
        try { ValuesLoaded?.Invoke(); }
        catch (Exception e) { Log.Error($"Remote config: a values-loaded listener failed: {e}"); }
    }
}
