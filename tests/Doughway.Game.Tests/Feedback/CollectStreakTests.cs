namespace Doughway.Game.Tests.Feedback;

public sealed class CollectStreakTests
{
    [Theory]
    // Quick pick-ups climb one step each.
    [InlineData(0, 1.0, 1.3, 1)]
    [InlineData(3, 1.0, 1.6, 4)]
    // The streak stops climbing at its top step.
    [InlineData(8, 1.0, 1.1, 8)]
    // A pause, or a clock that went back, starts again at the plain pitch.
    [InlineData(5, 1.0, 1.61, 0)]
    [InlineData(5, 2.0, 1.0, 0)]
    // The first pick-up of a level has nothing before it.
    [InlineData(0, double.NegativeInfinity, 0.0, 0)]
    public void A_pick_up_continues_or_starts_the_streak(int streak, double lastAt, double now, int expected)
        => Assert.Equal(expected, CollectStreak.Next(streak, lastAt, now));

    [Fact]
    public void The_collect_sound_rises_in_a_streak_and_falls_back_after_a_pause()
    {
        var f = new FeedbackFixture();
        f.Sound("PlayCollectSound");
        float first = f.Audio.CollectSound!.Pitch;
        f.Host.StepSeconds(0.2f);
        f.Sound("PlayCollectSound");
        Assert.True(f.Audio.CollectSound.Pitch > first);
        f.Host.StepSeconds(1f);
        f.Sound("PlayCollectSound");
        Assert.Equal(first, f.Audio.CollectSound.Pitch);
    }
}
