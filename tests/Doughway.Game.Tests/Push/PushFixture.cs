using Doughway.Engine;

namespace Doughway.Game.Tests.Push;

/// <summary>One launch of the real game with a fake push service, on a store shared between launches.</summary>
internal sealed class PushFixture
{
    public PushFixture(FakePushService push, MemoryStore? store = null)
    {
        Push = push;
        Store = store ?? new MemoryStore();
        World = new World(3, new ManualRealClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local))) { Store = Store };
        Host = new HeadlessHost(World);
        GameApp.Create(World, new GameServices { Push = push, Analytics = Analytics.AsServices() });
    }

    public FakePushService Push { get; }
    public MemoryStore Store { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public PushAnalytics Analytics { get; } = new();

    /// <summary>Runs the launch past the game manager's report one second after start.</summary>
    public PushFixture Launched()
    {
        Assert.True(Host.StepUntil(() => GameManager.Instance is { FirstUpdate: false } m && ReferenceEquals(m.World, World), 600));
        StepSeconds(1.5f);
        return this;
    }

    public void StepSeconds(float s) => Host.Step((int)(s * 60f));

    public int Count(string name) => Analytics.Events.Count(e => e == name);
}
