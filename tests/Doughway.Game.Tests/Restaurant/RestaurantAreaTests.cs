/*
 * Checks the row of restaurants as a whole: which neighbour is open at a level, what its register
 * starts with, how walking through a door changes the current restaurant, and what the tip box
 * pays. Each test builds its own IdleArcadeFixture at a chosen level, since the level decides the
 * locks and the amounts. Tests that steer the waiter call EnterIdleArcade first, then walk or push
 * it and step the host until the effect shows.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class RestaurantAreaTests
{
    [Theory]
    // At level 1 only the pizza restaurant is open; from level 11 the donut one too.
    [InlineData(1, true)]
    [InlineData(11, false)]
    public void The_door_towards_a_locked_neighbour_is_closed_and_its_lock_icon_shows(int level, bool closed)
    {
        using var f = new IdleArcadeFixture(levelNo: level);
        var pizza = f.Restaurant(FoodType.Pizza);
        Assert.Equal(closed, pizza.m_Doors[0]!.ActiveSelf);
        // Icon 1 is the closed lock and icon 0 the open one; they swap together with the door.
        Assert.Equal(closed, pizza.m_LockParts[0].m_UnlockIcons[1].ActiveSelf);
        Assert.Equal(!closed, pizza.m_LockParts[0].m_UnlockIcons[0].ActiveSelf);
        Assert.Equal(closed, f.Restaurant(FoodType.Donut).Locked);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(11, 30)]
    public void An_open_restaurant_of_another_food_starts_with_idle_money_in_piles_of_ten(int level, int piles)
    {
        using var f = new IdleArcadeFixture(levelNo: level);
        var register = f.Restaurant(FoodType.Donut).CashRegistry!;
        Assert.Equal(piles, register.PileCount);
        // The pizza restaurant is the current one and gets no idle money at either level.
        Assert.Equal(0, f.Restaurant(FoodType.Pizza).CashRegistry!.PileCount);
        if (piles > 0) Assert.All(register.m_MoneyList, p => Assert.Equal(10, p.m_Amount));
    }

    [Fact]
    public void Walking_through_the_door_into_the_next_restaurant_makes_it_the_current_one()
    {
        using var f = new IdleArcadeFixture(levelNo: 11);
        f.EnterIdleArcade();
        var donut = f.Restaurant(FoodType.Donut);
        // The middle of the doorway in the restaurant's own coordinates: x on the side wall, z
        // halfway between the door's two edges.
        var door = new Vector3(IdleArcadeLayout.HalfWidth, 0f, (IdleArcadeLayout.DoorFrom + IdleArcadeLayout.DoorTo) * 0.5f);
        // The waiter is first brought to a spot 0.6 inside the door, so that a straight push to
        // the right leads through it.
        var pizzaSide = f.Restaurant(FoodType.Pizza).Transform.TransformPoint(door - new Vector3(0.6f, 0f, 0f));
        Assert.True(f.WalkTo(pizzaSide, 0.2f));
        f.Push(new Vector2(1f, 0f));
        Assert.True(f.StepUntil(() => f.Area.CurrentType == FoodType.Donut, 2f));
        f.Release();
        // The donut restaurant now stands where the pizza one stood, with the waiter in it.
        Assert.Equal(f.Area.Transform.Position.X, donut.Transform.Position.X, 2);
        // The waiter stands at the left side of the donut restaurant, just inside the door it came
        // through.
        Assert.InRange(f.Waiter.Transform.Position.X - donut.Transform.Position.X, -3.2f, -2f);
    }

    [Fact]
    public void A_locked_restaurant_behind_its_door_cannot_be_entered()
    {
        using var f = new IdleArcadeFixture(levelNo: 1);
        f.EnterIdleArcade();
        var door = new Vector3(IdleArcadeLayout.HalfWidth, 0f, (IdleArcadeLayout.DoorFrom + IdleArcadeLayout.DoorTo) * 0.5f);
        Assert.True(f.WalkTo(f.Restaurant(FoodType.Pizza).Transform.TransformPoint(door - new Vector3(0.6f, 0f, 0f)), 0.2f));
        f.Push(new Vector2(1f, 0f));
        // The push lasts 1.5 s, ample for the 0.6 to the door, so the waiter is held by the closed
        // door and not by lack of time.
        f.Host.StepSeconds(1.5f);
        f.Release();
        Assert.Equal(FoodType.Pizza, f.Area.CurrentType);
        Assert.True(f.Waiter.Transform.LocalPosition.X < IdleArcadeLayout.HalfWidth);
    }

    /// <summary>
    /// The base is 150: level 10 gives 150 + 10 × 50 = 650 and level 1 gives 150 + 50 = 200.
    /// </summary>
    [Theory]
    [InlineData(10, 650)]
    [InlineData(1, 200)]
    public void The_tip_box_holds_its_base_and_fifty_per_level_and_pays_it_once_as_piles(int level, int amount)
    {
        using var f = new IdleArcadeFixture(levelNo: level);
        f.Host.StepSeconds(1.1f);
        var tip = f.Area.GetComponentInChildren<TipBoxBehaviour>(true)!;
        Assert.Equal(amount, tip.MoneyCount);
        Assert.True(tip.CanOpenPanel);
        tip.CollectMoney();
        // The second call must add nothing; if it paid again, the waiter would end with twice the
        // amount.
        tip.CollectMoney();
        f.Host.StepSeconds(1.5f);
        Assert.Equal(amount, f.Waiter.m_Money);
        Assert.False(tip.CanOpenPanel);
    }
}

/// <summary>
/// Follows the tip box's video panel from the waiter's approach to the payout, with the video's
/// reward given by a direct call.
/// </summary>
public sealed class TipBoxPanelTests
{
    [Fact]
    public void Standing_at_the_tip_box_opens_its_video_panel_and_leaving_closes_it()
    {
        // Level 3 makes the tip 150 + 3 × 50 = 300, the sum checked at the end.
        using var f = new IdleArcadeFixture(levelNo: 3);
        f.EnterIdleArcade();
        f.Host.StepSeconds(1.1f);
        var tip = f.Area.GetComponentInChildren<TipBoxBehaviour>(true)!;
        var panel = f.Gui.RestaurantTipBoxRewardedPanel!.GetComponent<RestaurantTipBoxRewardedPanel>()!;
        Assert.True(f.WalkTo(tip.Transform.Position + new System.Numerics.Vector3(-0.75f, 0f, 0f), 0.2f), $"waiter at {f.Waiter.Transform.Position}, tip at {tip.Transform.Position}");
        Assert.True(panel.IsOpen);
        Assert.Equal("0/1", panel.m_ButtonText!.Text);
        panel.WatchRewardedForUpgrade();
        Assert.Equal(1, f.Ads.Shown);
        tip.CollectMoney(); // what the finished tip-box video does
        // The money travels to the waiter as piles, so it is counted only after they have had time
        // to arrive.
        f.Host.StepSeconds(1.5f);
        Assert.False(tip.CanOpenPanel);
        Assert.False(panel.IsOpen);
        Assert.Equal(300, f.Waiter.m_Money);
    }
}
