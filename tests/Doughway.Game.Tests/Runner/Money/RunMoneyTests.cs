/*
 * Checks the run's money total and the floating labels that report each change. The tests start a
 * runner, put empty transforms into the current level as the places where money changes, and pass
 * MoneyAddedData straight to UpdateMoney, so no food or obstacle is involved. A change updates
 * Money and the board text at once and puts a label in PositiveTexts or NegativeTexts, where a
 * nearby label of the same kind can absorb it. Labels move, fade and leave those lists only as
 * time is stepped, so the waits between calls decide whether amounts merge.
 */
using System.Numerics;
using Doughway.Engine;

using Doughway.Game.Tests.Runner.Player;

namespace Doughway.Game.Tests.Runner.Money;

public sealed class RunMoneyTests
{
    /// <summary>
    /// Started must come first, because the spot is parented to CurrentLevel, which has to exist by
    /// then.
    /// </summary>
    private static (RunnerFixture F, Transform Spot) Fixture(float z = 5f)
    {
        var f = new RunnerFixture().Started();
        var spot = new GameObject(f.World, "Spot", f.Manager.CurrentLevel!.Transform).Transform;
        spot.Position = new Vector3(0f, 0f, z);
        return (f, spot);
    }

    /// <summary>
    /// Adds a further spot on the floor line, for tests that need money to change at a chosen
    /// distance from another place.
    /// </summary>
    private static Transform At(RunnerFixture f, float x, float z)
    {
        var t = new GameObject(f.World, "Spot", f.Manager.CurrentLevel!.Transform).Transform;
        t.Position = new Vector3(x, 0f, z);
        return t;
    }

    /// <summary>
    /// Searches the level itself, which also finds labels that are fading into another one;
    /// PositiveTexts and NegativeTexts leave those out.
    /// </summary>
    private static List<Label> AllLabels(RunnerFixture f)
        => f.Manager.CurrentLevel!.GetComponentsInChildren<Label>().ToList();

    [Fact]
    public void Collecting_three_items_in_one_place_builds_one_green_label_that_climbs()
    {
        var (f, spot) = Fixture();
        // No time passes between the three calls, so the first label is still standing when the
        // others arrive: 2 + 3 + 1 = 6.
        f.Player.UpdateMoney(new MoneyAddedData(2, spot));
        f.Player.UpdateMoney(new MoneyAddedData(3, spot));
        f.Player.UpdateMoney(new MoneyAddedData(1, spot));
        var standing = Assert.Single(f.Player.PositiveTexts);
        Assert.Equal("$6", standing.Text);
        Assert.Equal(f.Player.m_Green, standing.Color);
        Assert.Equal("$6", f.Player.m_CoinText!.Text);
        // The merging labels show their own amounts, half faded, and are gone after their fade.
        Assert.Contains(AllLabels(f), l => l.Text == "$3" && Math.Abs(l.Alpha - 0.5f) < 1e-4f);
        f.StepSeconds(0.7f);
        Assert.Single(AllLabels(f));
    }

    [Fact]
    public void Two_losses_close_together_make_one_red_label_with_the_sum_and_a_signed_flying_label()
    {
        var (f, _) = Fixture();
        // The gain comes first so that the losses have money to take: 20 - 4 - 3 = 13. The two
        // losses are sqrt(0.5² + 0.4²), about 0.64, apart, which is near enough to merge.
        f.Player.UpdateMoney(new MoneyAddedData(20, At(f, 0f, 2f)));
        f.Player.UpdateMoney(new MoneyAddedData(-4, At(f, 0f, 6f)));
        f.Player.UpdateMoney(new MoneyAddedData(-3, At(f, 0.5f, 6.4f)));
        var red = Assert.Single(f.Player.NegativeTexts);
        Assert.Equal("-$7", red.Text);
        Assert.Equal(f.Player.m_Red, red.Color);
        Assert.Contains(AllLabels(f), l => l.Text == "-$3");
        Assert.Equal(13, f.Player.Money);
    }

    /// <summary>
    /// Both losses have the same z, so the distance is simply the x given here; 0.7 and 0.8 lie on
    /// either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 1)]
    [InlineData(0.8f, 2)]
    public void Losses_more_than_about_0_77_apart_get_separate_labels(float apart, int labels)
    {
        var (f, _) = Fixture();
        f.Player.UpdateMoney(new MoneyAddedData(10, At(f, 0f, 1f)));
        f.Player.UpdateMoney(new MoneyAddedData(-1, At(f, 0f, 6f)));
        f.Player.UpdateMoney(new MoneyAddedData(-1, At(f, apart, 6f)));
        Assert.Equal(labels, f.Player.NegativeTexts.Count);
    }

    [Fact]
    public void A_loss_larger_than_the_run_money_leaves_zero_and_the_label_reads_the_loss()
    {
        var (f, spot) = Fixture();
        f.Player.UpdateMoney(new MoneyAddedData(3, At(f, 0f, 1f)));
        // 3 - 5 would be -2, so the total stops at 0, while the label still reports the full 5 and
        // not the 3 that could be taken.
        f.Player.UpdateMoney(new MoneyAddedData(-5, spot));
        Assert.Equal(0, f.Player.Money);
        Assert.Equal("$0", f.Player.m_CoinText!.Text);
        Assert.Equal("-$5", Assert.Single(f.Player.NegativeTexts).Text);
    }

    [Fact]
    public void A_loss_label_shows_the_amount_just_lost_not_the_sum_of_earlier_losses_at_that_spot()
    {
        var (f, spot) = Fixture();
        f.Player.UpdateMoney(new MoneyAddedData(40, At(f, 0f, 1f)));
        f.Player.UpdateMoney(new MoneyAddedData(-12, spot));
        Assert.Equal("-$12", Assert.Single(f.Player.NegativeTexts).Text);
        // Knocked back, the runner meets the same hammer again: the new label reads the new loss.
        f.StepSeconds(PlayerBehaviour.LabelLife + PlayerBehaviour.LabelFade + 0.1f);
        Assert.Empty(f.Player.NegativeTexts);
        f.Player.UpdateMoney(new MoneyAddedData(-22, spot));
        Assert.Equal("-$22", Assert.Single(f.Player.NegativeTexts).Text);
        // 40 - 12 - 22 = 6: the total keeps both losses although the label shows only the latest.
        Assert.Equal(6, f.Player.Money);
    }

    /// <summary>
    /// The sign of the input is dropped, so 5 and -5 read the same, and zero keeps the minus sign.
    /// </summary>
    [Theory]
    [InlineData(5, "-$5")]
    [InlineData(-5, "-$5")]
    [InlineData(0, "-$0")]
    [InlineData(1234, "-$1234")]
    public void A_loss_reads_with_a_minus_sign_before_the_dollar(int amount, string text)
    {
        Assert.Equal(text, PlayerBehaviour.FormatLoss(amount));
    }

    [Fact]
    public void A_loss_drops_the_gain_labels_still_showing_shakes_the_camera_and_flashes_the_hand()
    {
        var (f, spot) = Fixture();
        f.Player.UpdateMoney(new MoneyAddedData(6, spot));
        Assert.Single(f.Player.PositiveTexts);
        // The loss happens 4 units away from the gain, so the gain label is dropped because of the
        // loss itself and not because the two places are close.
        f.Player.UpdateMoney(new MoneyAddedData(-6, At(f, 0f, 9f)));
        Assert.True(f.World.Cameras.IsShaking);
        var hand = f.Player.m_HandParent!.GameObject.GetComponentsInChildren<MeshRenderer>().First();
        // The tint must be read before time is stepped, since the flash is back to white 0.3 s
        // later.
        Assert.NotEqual(Color.White, hand.Material.Tint);
        f.StepSeconds(0.3f);
        Assert.Empty(f.Player.PositiveTexts);
        Assert.Equal(Color.White, hand.Material.Tint);
    }

    [Fact]
    public void A_gain_label_stands_over_the_place_where_the_money_changed_then_rises_and_fades_away()
    {
        var (f, spot) = Fixture(z: 7f);
        f.Player.UpdateMoney(new MoneyAddedData(2, spot));
        var label = Assert.Single(f.Player.PositiveTexts);
        var board = label.GetComponentInParent<Canvas>()!.Transform;
        // The label's place is the spot plus the template's own offset, one unit back along z,
        // plus GainLift.
        var expected = spot.Position + f.Player.m_CoinTextTemplate!.Position + new Vector3(0f, 0f, -1f) + PlayerBehaviour.GainLift;
        Assert.Equal(expected, board.Position);
        Assert.True(board.IsChildOf(f.Manager.CurrentLevel!.Transform));
        f.StepSeconds(PlayerBehaviour.LabelLife - 0.1f);
        Assert.Equal(expected, board.Position);
        // Together with the wait above this comes to LabelLife + LabelFade / 2, the middle of the
        // fade, where the label is both rising and partly transparent.
        f.StepSeconds(PlayerBehaviour.LabelFade / 2f + 0.1f);
        Assert.True(board.Position.Y > expected.Y, "it rises out of the way");
        Assert.True(label.Alpha < 1f);
        f.StepSeconds(PlayerBehaviour.LabelFade);
        Assert.Empty(f.Player.PositiveTexts);
        Assert.False(board.GameObject.ActiveInHierarchy, "a faded label is switched off, kept for the next one");
    }

    [Fact]
    public void Table_earnings_make_large_labels_that_rise_drift_to_the_centre_and_fade_while_the_board_pulses()
    {
        var (f, _) = Fixture();
        var table = At(f, 1.5f, 8f);
        // The third argument, true, selects the large table label, which has its own place, size
        // and motion.
        f.Player.UpdateMoney(new MoneyAddedData(12, table, true));
        var label = Assert.Single(f.Player.PositiveTexts);
        var board = label.GetComponentInParent<Canvas>()!.Transform;
        float y0 = board.Position.Y;
        // Unlike an ordinary gain label, the large one is not moved back one unit along z.
        Assert.Equal(table.Position.Z + f.Player.m_CoinTextTemplate!.Position.Z, board.Position.Z, 4);
        f.StepSeconds(0.2f);
        Assert.Equal(3.2f, board.LocalScale.X, 3);
        Assert.True(f.Player.m_CanvasTransform!.LocalScale.X > 1.5f, "the money board pulses");
        // 2.05 s have now passed: the label has drifted from the table's side to x = 0 and climbed
        // 3 units.
        f.StepSeconds(1.85f);
        Assert.Equal(0f, board.Position.X, 3);
        Assert.Equal(y0 + 3f, board.Position.Y, 3);
        f.StepSeconds(0.6f);
        Assert.Empty(f.Player.PositiveTexts);
        Assert.False(board.GameObject.ActiveInHierarchy);
        Assert.Equal(12, f.Player.Money);
    }

    [Fact]
    public void A_faded_label_comes_back_as_the_next_label_looking_as_new()
    {
        var (f, spot) = Fixture(z: 7f);
        var table = At(f, 1.5f, 8f);
        f.Player.UpdateMoney(new MoneyAddedData(12, table, true));
        var big = Assert.Single(f.Player.PositiveTexts);
        // The table label is gone after 2.65 s, so 3 s leaves it free to be used again.
        f.StepSeconds(3f);
        Assert.Empty(f.Player.PositiveTexts);

        f.Player.UpdateMoney(new MoneyAddedData(2, spot));
        var label = Assert.Single(f.Player.PositiveTexts);
        // It is the very same object, so whatever the table motion changed, such as the scale of
        // 3.2, the faded alpha and the position, must be reset before reuse. The checks below go
        // through these one by one.
        Assert.Same(big, label);
        var board = label.GetComponentInParent<Canvas>()!.Transform;
        Assert.True(board.GameObject.ActiveInHierarchy);
        Assert.Equal(Vector3.One, board.LocalScale);
        Assert.Equal(1f, label.Alpha);
        Assert.Equal("$2", label.Text);
        var expected = spot.Position + f.Player.m_CoinTextTemplate!.Position + new Vector3(0f, 0f, -1f) + PlayerBehaviour.GainLift;
        Assert.Equal(expected, board.Position);
        Assert.False(board.IsTweening() && board.LocalScale.X > 2f, "nothing of the big label's motion is left");
    }

    [Fact]
    public void A_removed_standing_label_is_not_merged_into()
    {
        var (f, spot) = Fixture();
        f.Player.UpdateMoney(new MoneyAddedData(2, spot, true));
        f.StepSeconds(3f);
        f.Player.UpdateMoney(new MoneyAddedData(5, spot, true));
        // Merging into the label that has gone would give $7 here.
        Assert.Equal("$5", Assert.Single(f.Player.PositiveTexts).Text);
    }

    /// <summary>
    /// Started has already run the level's first money update, so the board text is set although no
    /// test call was made.
    /// </summary>
    [Fact]
    public void The_level_load_update_shows_the_board_without_a_label()
    {
        var (f, _) = Fixture();
        Assert.Equal("$0", f.Player.m_CoinText!.Text);
        Assert.Empty(AllLabels(f));
    }

    [Fact]
    public void The_starting_money_is_paid_once()
    {
        var store = new MemoryStore();
        var f = new RunnerFixture(store: store);
        f.Step(5);
        Assert.Equal(ConfigDefaults.InitialMoney, Registry.CoinCount);
        Assert.True(Registry.EarnedInitialMoney);
        // The second runner shares the store with the first, so it starts with the payment already
        // recorded. Paying again would double the coin count.
        var g = new RunnerFixture(store: store);
        g.Step(5);
        Assert.Equal(ConfigDefaults.InitialMoney, Registry.CoinCount);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(-0.3f)]
    public void A_gain_label_that_would_cover_the_money_board_stands_beside_it(float x)
    {
        var (f, _) = Fixture();
        var board = f.Player.m_CanvasTransform!.Position;
        // An ordinary label stands at spot z + template z - 1. The spot below is worked back from
        // that, so the label's z comes out equal to the board's and the two would overlap.
        var template = f.Player.m_CoinTextTemplate!.Position;
        // An item whose label would land right on the board.
        var spot = At(f, board.X + x, board.Z - template.Z + 1f);
        f.Player.UpdateMoney(new MoneyAddedData(2, spot));
        var label = Assert.Single(f.Player.PositiveTexts).GetComponentInParent<Canvas>()!.Transform.Position;
        Assert.Equal(PlayerBehaviour.BoardClearance.X, MathF.Abs(label.X - board.X), 3);
        // The label is pushed out on the side it was already on: 0.2 goes to the right and -0.3 to
        // the left.
        Assert.Equal(MathF.Sign(x), MathF.Sign(label.X - board.X));
    }

    [Fact]
    public void A_label_that_keeps_merging_stays_up_and_shows_the_sum_of_the_burst()
    {
        // Gains come 0.8 of a label life apart, so the fourth arrives 2.4 lives after the first.
        // One label can hold all four only if each merge starts its life again.
        var (f, spot) = Fixture(z: 9f);
        for (int i = 0; i < 4; i++)
        {
            f.Player.UpdateMoney(new MoneyAddedData(1, spot));
            f.StepSeconds(PlayerBehaviour.LabelLife * 0.8f);
        }
        Assert.Equal("$4", Assert.Single(f.Player.PositiveTexts).Text);
    }
}
