using System.Numerics;
using Doughway.Engine;

using Doughway.Game.Tests.Runner.Player;

namespace Doughway.Game.Tests.Runner.Money;

public sealed class RunMoneyTests
{
    private static (RunnerFixture F, Transform Spot) Fixture(float z = 5f)
    {
        var f = new RunnerFixture().Started();
        var spot = new GameObject(f.World, "Spot", f.Manager.CurrentLevel!.Transform).Transform;
        spot.Position = new Vector3(0f, 0f, z);
        return (f, spot);
    }

    private static Transform At(RunnerFixture f, float x, float z)
    {
        var t = new GameObject(f.World, "Spot", f.Manager.CurrentLevel!.Transform).Transform;
        t.Position = new Vector3(x, 0f, z);
        return t;
    }

    private static List<Label> AllLabels(RunnerFixture f)
        => f.Manager.CurrentLevel!.GetComponentsInChildren<Label>().ToList();

    [Fact]
    public void Collecting_three_items_in_one_place_builds_one_green_label_that_climbs()
    {
        var (f, spot) = Fixture();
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
        f.Player.UpdateMoney(new MoneyAddedData(20, At(f, 0f, 2f)));
        f.Player.UpdateMoney(new MoneyAddedData(-4, At(f, 0f, 6f)));
        f.Player.UpdateMoney(new MoneyAddedData(-3, At(f, 0.5f, 6.4f)));
        var red = Assert.Single(f.Player.NegativeTexts);
        Assert.Equal("$7", red.Text);
        Assert.Equal(f.Player.m_Red, red.Color);
        Assert.Contains(AllLabels(f), l => l.Text == "$-3");
        Assert.Equal(13, f.Player.Money);
    }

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
        f.Player.UpdateMoney(new MoneyAddedData(-5, spot));
        Assert.Equal(0, f.Player.Money);
        Assert.Equal("$0", f.Player.m_CoinText!.Text);
        Assert.Equal("$5", Assert.Single(f.Player.NegativeTexts).Text);
    }

    [Fact]
    public void Labels_stand_on_the_level_where_the_money_changed()
    {
        var (f, spot) = Fixture(z: 7f);
        f.Player.UpdateMoney(new MoneyAddedData(2, spot));
        var label = Assert.Single(f.Player.PositiveTexts);
        var board = label.GetComponentInParent<Canvas>()!.Transform;
        var expected = spot.Position + f.Player.m_CoinTextTemplate!.Position + new Vector3(0f, 0f, -1f);
        Assert.Equal(expected, board.Position);
        Assert.True(board.IsChildOf(f.Manager.CurrentLevel!.Transform));
        f.StepSeconds(3f);
        Assert.Equal(expected, board.Position);
    }

    [Fact]
    public void Table_earnings_make_large_labels_that_rise_drift_to_the_centre_and_fade_while_the_board_pulses()
    {
        var (f, _) = Fixture();
        var table = At(f, 1.5f, 8f);
        f.Player.UpdateMoney(new MoneyAddedData(12, table, true));
        var label = Assert.Single(f.Player.PositiveTexts);
        var board = label.GetComponentInParent<Canvas>()!.Transform;
        float y0 = board.Position.Y;
        Assert.Equal(table.Position.Z + f.Player.m_CoinTextTemplate!.Position.Z, board.Position.Z, 4);
        f.StepSeconds(0.2f);
        Assert.Equal(3.2f, board.LocalScale.X, 3);
        Assert.True(f.Player.m_CanvasTransform!.LocalScale.X > 1.5f, "the money board pulses");
        f.StepSeconds(1.85f);
        Assert.Equal(0f, board.Position.X, 3);
        Assert.Equal(y0 + 3f, board.Position.Y, 3);
        f.StepSeconds(0.6f);
        Assert.Empty(f.Player.PositiveTexts);
        Assert.True(board.GameObject.IsDestroyed);
        Assert.Equal(12, f.Player.Money);
    }

    [Fact]
    public void A_removed_standing_label_is_not_merged_into()
    {
        var (f, spot) = Fixture();
        f.Player.UpdateMoney(new MoneyAddedData(2, spot, true));
        f.StepSeconds(3f);
        f.Player.UpdateMoney(new MoneyAddedData(5, spot, true));
        Assert.Equal("$5", Assert.Single(f.Player.PositiveTexts).Text);
    }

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
        var g = new RunnerFixture(store: store);
        g.Step(5);
        Assert.Equal(ConfigDefaults.InitialMoney, Registry.CoinCount);
    }

    [Fact]
    public void A_standing_label_the_camera_has_passed_is_switched_off_but_keeps_its_place()
    {
        var (f, spot) = Fixture(z: 1f);
        f.Player.UpdateMoney(new MoneyAddedData(2, spot));
        var board = Assert.Single(f.Player.PositiveTexts).GetComponentInParent<Canvas>()!.GameObject;
        Assert.True(board.ActiveSelf);
        f.StepSeconds(3f);
        Assert.False(board.ActiveSelf);
        Assert.Single(f.Player.PositiveTexts);
        Assert.False(board.IsDestroyed);
    }
}
