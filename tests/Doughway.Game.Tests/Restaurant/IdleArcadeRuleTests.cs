namespace Doughway.Game.Tests.Restaurant;

public class IdleArcadeRuleTests
{
    [Theory]
    // Tables lock by their level while "lockTables" is true or unset, never when it is false.
    [InlineData(5, 4, null, true)]
    [InlineData(5, 5, null, false)]
    [InlineData(5, 4, true, true)]
    [InlineData(5, 4, false, false)]
    [InlineData(0, 0, null, false)]
    // A negative lock level from odd data locks nothing.
    [InlineData(-3, 0, null, false)]
    public void A_table_is_locked_below_its_level_unless_tables_do_not_lock(int lockLevel, int level, bool? lockTables, bool locked)
    {
        Assert.Equal(locked, TableRules.IsLocked(level, TableRules.LockLevel(lockLevel, lockTables)));
    }

    [Theory]
    // Nothing stored: the full price; a stored value wins, and below 0 reads as 0 (bought).
    [InlineData(null, 500, 500)]
    [InlineData(120, 500, 120)]
    [InlineData(0, 500, 0)]
    [InlineData(-5, 500, 0)]
    public void The_remaining_price_is_the_stored_one_or_the_full_price(int? stored, int full, int expected)
    {
        Assert.Equal(expected, TableRules.RemainingPrice(stored, full));
    }

    [Theory]
    [InlineData(0, 0, 2, true)]
    [InlineData(10, 2, 2, true)]
    [InlineData(10, 1, 2, false)]
    // A table that needs no video is not bought by watching none.
    [InlineData(10, 0, 0, false)]
    [InlineData(10, 3, 0, false)]
    public void A_table_is_bought_when_paid_or_when_its_videos_are_watched(int remaining, int watched, int required, bool bought)
    {
        Assert.Equal(bought, TableRules.IsBought(remaining, watched, required));
    }

    [Theory]
    // 1 a frame for the first half second after the finger lifts (the timer starts at 0.5).
    [InlineData(0.5f, 1)]
    [InlineData(0.99f, 1)]
    [InlineData(1f, 41)]
    [InlineData(1.01f, 41)]
    [InlineData(3.99f, 41)]
    [InlineData(4f, 81)]
    [InlineData(9f, 121)]
    [InlineData(-1f, 1)]
    [InlineData(float.NaN, 1)]
    public void The_waiter_pays_faster_the_longer_it_stands_at_a_table(float timer, int perFrame)
    {
        Assert.Equal(perFrame, TableRules.PaymentPerFrame(timer));
    }

    [Theory]
    // Remaining 120 with 500 money: one payment of up to 120; with 30 money the 30 there is.
    [InlineData(121, 500, 120, 120)]
    [InlineData(41, 30, 120, 30)]
    [InlineData(41, 0, 120, 0)]
    [InlineData(41, -5, 120, 0)]
    [InlineData(41, 500, 0, 0)]
    public void A_payment_never_exceeds_the_money_or_what_is_left(int offer, int money, int remaining, int paid)
    {
        Assert.Equal(paid, TableRules.Paid(offer, money, remaining));
    }

    [Theory]
    [InlineData(75, new[] { 37, 38 })]
    [InlineData(10, new[] { 5, 5 })]
    [InlineData(2, new[] { 1, 1 })]
    // One coin is one pile, never an empty one beside it.
    [InlineData(1, new[] { 1 })]
    [InlineData(0, new int[0])]
    public void Served_money_lies_as_two_piles_of_half_and_the_rest(int amount, int[] piles)
    {
        Assert.Equal(piles, RegisterRules.ServedPiles(amount));
    }

    [Theory]
    [InlineData(300, 30, 10)]
    [InlineData(650, 65, 10)]
    [InlineData(15, 2, 5)]
    [InlineData(655, 66, 5)]
    [InlineData(5, 1, 5)]
    [InlineData(0, 0, 0)]
    // From a thousand on the piles stay a hundred and grow in worth: the tip at level 400 is 20,150.
    [InlineData(1000, 100, 10)]
    [InlineData(1001, 100, 11)]
    [InlineData(20150, 100, 251)]
    [InlineData(int.MaxValue, 100, 21474883)]
    public void Amounts_become_piles_of_ten_with_the_remainder_last(int amount, int count, int last)
    {
        var piles = RegisterRules.Piles(amount);
        Assert.Equal(count, piles.Count);
        Assert.Equal(amount, piles.Sum(p => (long)p));
        if (count > 0) Assert.Equal(last, piles[^1]);
    }

    [Theory]
    [InlineData(0, 0f, 0f, 0f)]
    [InlineData(3, 0.6f, 0f, 0f)]
    [InlineData(4, 0f, 0.09f, 0f)]
    [InlineData(29, 0.2f, 0.63f, 0f)]
    public void Pile_slots_lie_in_rows_of_four_then_a_layer_higher(int slot, float forward, float up, float side)
    {
        var o = RegisterRules.SlotOffset(slot);
        Assert.Equal(forward, o.Z, 4);
        Assert.Equal(up, o.Y, 4);
        Assert.Equal(side, o.X, 4);
    }

    [Theory]
    [InlineData(10, 150, 50, 650)]
    [InlineData(0, 150, 50, 150)]
    [InlineData(int.MaxValue, 150, 50, int.MaxValue)]
    public void The_tip_box_holds_a_base_and_an_amount_per_level(int level, int baseReward, int perLevel, int amount)
    {
        Assert.Equal(amount, RegisterRules.TipAmount(level, baseReward, perLevel));
    }

    [Theory]
    // Defaults: a step of 10 every 10 s, full at 100.
    [InlineData(0f, 10, 100, 10, 0, false)]
    [InlineData(9.9f, 10, 100, 10, 0, false)]
    [InlineData(40f, 10, 100, 10, 4, false)]
    [InlineData(100f, 10, 100, 10, 10, true)]
    [InlineData(5000f, 10, 100, 10, 10, true)]
    // A maximum that is not a multiple of the step is full at its last whole step.
    [InlineData(30f, 10, 25, 10, 2, true)]
    // A step worth nothing never fills; a clock set back counts as no time.
    [InlineData(50f, 10, 100, 0, 0, false)]
    [InlineData(-50f, 10, 100, 10, 0, false)]
    // An interval of 0 counts as 1 s.
    [InlineData(3f, 0, 100, 10, 3, false)]
    public void Online_earning_counts_whole_steps_up_to_the_maximum(float passed, int interval, int max, int perStep, int steps, bool full)
    {
        int s = OnlineEarningRules.Steps(passed, interval, max, perStep);
        Assert.Equal(steps, s);
        Assert.Equal(full, OnlineEarningRules.IsFull(s, max, perStep));
        Assert.Equal(steps * perStep, OnlineEarningRules.Reward(s, perStep));
    }

    [Fact]
    public void Online_time_is_held_at_the_last_step()
    {
        Assert.Equal(100f, OnlineEarningRules.ClampTime(250f, 10, 100, 10));
        Assert.Equal(0f, OnlineEarningRules.ClampTime(-3f, 10, 100, 10));
        Assert.Equal(0.5f, OnlineEarningRules.StepFill(15f, 10), 4);
    }
}
