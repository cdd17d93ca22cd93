namespace Doughway.Game;

/// <summary>
/// The pitch of the collect sound in a streak: each pick-up within <see cref="Window"/> seconds of
/// the one before plays a step higher, up to <see cref="MaxSteps"/> steps; a pause starts again at
/// the plain pitch. Times that go backwards count as a pause.
/// </summary>
public static class CollectStreak
{
    public const float Window = 0.6f;
    public const int MaxSteps = 8;
    public const float StepPitch = 0.04f;

    /// <summary>The streak length after a pick-up at <paramref name="now"/>, given the last one's time and streak.</summary>
    public static int Next(int streak, double lastAt, double now)
    {
        double gap = now - lastAt;
        return gap >= 0 && gap <= Window ? Math.Min(streak + 1, MaxSteps) : 0;
    }

    public static float Pitch(int streak) => 1f + StepPitch * Math.Clamp(streak, 0, MaxSteps);
}
