namespace Doughway.Game.Tests.Ui.SpecialEvents;

public class SpecialEventRulesTests
{
    private static readonly SpecialEventMilestone[] TwoSteps = { new(20, 500), new(50, 1500) };

    [Theory]
    // Both reached, nothing claimed: both pay, the mark is the later goal.
    [InlineData(60, 0, 2000, 50)]
    // Claimed already: nothing more.
    [InlineData(60, 50, 0, 50)]
    [InlineData(30, 0, 500, 20)]
    [InlineData(30, 20, 0, 20)]
    [InlineData(10, 0, 0, 0)]
    // Exactly on the goal counts.
    [InlineData(50, 20, 1500, 50)]
    public void A_claim_pays_every_reached_unclaimed_milestone(int progress, int claimed, int paid, int mark)
    {
        Assert.Equal((paid, mark), SpecialEventRules.Claim(TwoSteps, progress, claimed));
    }

    [Theory]
    [InlineData(5, 7, "5h7m")]
    [InlineData(0, 45, "45m")]
    [InlineData(0, 0, "0m")]
    // Whole days count into the hours: a 48 h event with 30 h 5 min left.
    [InlineData(30, 5, "30h5m")]
    [InlineData(47, 59, "47h59m")]
    public void The_time_label_reads_hours_and_minutes(int hours, int minutes, string text)
    {
        Assert.Equal(text, SpecialEventRules.TimeLabel(new TimeSpan(hours, minutes, 30)));
    }

    [Fact]
    public void Time_past_the_end_reads_0m()
    {
        Assert.Equal("0m", SpecialEventRules.TimeLabel(TimeSpan.FromMinutes(-3)));
    }

    [Fact]
    public void The_rate_can_pass_1_and_an_event_without_goals_has_none()
    {
        Assert.Equal(1.2f, SpecialEventRules.ProgressRate(TwoSteps, 60), 3);
        Assert.Equal(0f, SpecialEventRules.ProgressRate(Array.Empty<SpecialEventMilestone>(), 60));
    }
}
