using Doughway.Engine;
using Doughway.Game.Tests.Flow;

namespace Doughway.Game.Tests.Feedback;

/// <summary>The real game scene with a recording haptics library, on a store that can outlive it.</summary>
internal sealed class FeedbackFixture
{
    public FeedbackFixture(MemoryStore? store = null)
    {
        Store = store ?? new MemoryStore();
        var clock = new ManualRealClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
        World = new World(7, clock) { Store = Store };
        Host = new HeadlessHost(World);
        GameApp.Create(World, new GameServices { Haptics = Haptics, Analytics = Analytics.AsServices() });
        Assert.True(Host.StepUntil(() => GameManager.Instance is { FirstUpdate: false } m && ReferenceEquals(m.World, World), 600), "the game scene did not start");
    }

    public MemoryStore Store { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public RecordingHaptics Haptics { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public AudioManager Audio => AudioManager.Instance ?? throw new InvalidOperationException("no sound manager");

    public bool HasVibrationManager => World.Find(VibrationManager.ObjectName) != null;

    public void Vibrate(string operation) => VibrationManager.Play(World, operation);

    public void Sound(string operation) => AudioManager.Play(World, operation);

    /// <summary>The game started again on the same store, as on the next launch.</summary>
    public FeedbackFixture Restarted() => new(Store);
}
