/*
 * Checks the table of attribution tokens: how a setting string overrides it and whether its
 * defaults are complete. Apply changes state shared by the whole process, so the first test
 * restores the defaults in a finally block and the second resets them before it looks.
 */
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Telemetry;

public class AttributionTokensTests
{
    [Fact]
    public void A_setting_replaces_valid_tokens_and_keeps_defaults_for_bad_ones()
    {
        try
        {
            // One entry is good, one has a nine-character token with capitals, and one names an
            // unknown milestone. A bad entry must not stop the others from being handled.
            AttributionTokens.Apply("level_started_20=abc123, rewarded_watched_5=TOOLONG99, nosuch_milestone=zzz999");

            Assert.Equal("abc123", AttributionTokens.Get("level_started_20"));
            Assert.Equal("0v5kcv", AttributionTokens.Get("rewarded_watched_5"));
            Assert.Null(AttributionTokens.Get("nosuch_milestone"));
            Assert.True(Log.Recent.Contains("Attribution token for rewarded_watched_5 must be 6 lowercase letters or digits"));
            Assert.True(Log.Recent.Contains("'nosuch_milestone=zzz999' names no milestone"));
        }
        finally { AttributionTokens.ResetToDefaults(); }
    }

    [Fact]
    public void Every_milestone_has_a_well_formed_default_token()
    {
        AttributionTokens.ResetToDefaults();
        var names = AttributionTokens.LevelMilestones.Select(l => "level_started_" + l)
            .Concat(AttributionTokens.RewardedMilestones.Select(n => "rewarded_watched_" + n))
            .Concat(AttributionTokens.TimeSpentMilestones.Select(m => "time_spent_" + m));
        foreach (var name in names) Assert.True(AttributionTokens.IsValidToken(AttributionTokens.Get(name) ?? ""), name);
        // A token used for two milestones would bring the distinct count below 21.
        Assert.Equal(21, AttributionTokens.Current.Values.Distinct().Count());
    }
}
