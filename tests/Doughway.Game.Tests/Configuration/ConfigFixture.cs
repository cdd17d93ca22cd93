using Doughway.Engine;

namespace Doughway.Game.Tests.Configuration;

/// <summary>Each test starts with no service, a fresh configuration, an empty store and a log capture.</summary>
public abstract class ConfigFixture : IDisposable
{
    protected readonly LogCapture LogLines = new();
    protected readonly MemoryStore Store = new();
    protected readonly ManualRealClock Clock = new(new DateTime(2024, 6, 15, 13, 45, 30, DateTimeKind.Local)) { FollowFrames = false };

    protected ConfigFixture()
    {
        ProcessState.Reset(Store, Clock);
    }

    /// <summary>Installs a running service holding the given values and creates the configuration.</summary>
    protected FakeRemoteConfigService Serve(params (string Key, object Value)[] values)
    {
        var service = new FakeRemoteConfigService();
        foreach (var (k, v) in values) service.Set(k, v);
        RemoteConfigService.Instance = service;
        Config.Init();
        return service;
    }

    /// <summary>Extra clean-up of a test class, run before the shared one.</summary>
    protected virtual void Cleanup() { }

    public void Dispose()
    {
        Cleanup();
        RemoteConfigService.Instance = null;
        Config.Reset();
        LogLines.Dispose();
        GC.SuppressFinalize(this);
    }
}
