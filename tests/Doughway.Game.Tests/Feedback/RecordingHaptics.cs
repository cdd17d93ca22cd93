namespace Doughway.Game.Tests.Feedback;

/// <summary>A haptics library that keeps the impacts it was asked to play.</summary>
internal sealed class RecordingHaptics : IHapticsService
{
    public readonly List<HapticImpact> Played = new();
    public bool Throws;

    public void Play(HapticImpact impact)
    {
        if (Throws) throw new InvalidOperationException("the haptics library is gone");
        Played.Add(impact);
    }
}
