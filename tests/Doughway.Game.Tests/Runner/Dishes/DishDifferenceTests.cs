/*
 * Pins down how the donut, the hot dog and the hamburger behave when upgraded, opened, set up and
 * served. Each test builds a scene, places its dishes, steps the world, and then calls the dish's
 * methods directly instead of sending it through machines. The fake runner is switched off
 * throughout, so it neither moves nor keeps a stack, and a dish changes only through those calls
 * and passing time. Payments are observed through listeners on the static event manager, which
 * disposing the scene resets after each test.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Runner.Food;

namespace Doughway.Game.Tests.Runner.Dishes;

/// <summary>Where the donut, the hot dog and the hamburger differ from the pizza and from each other.</summary>
public sealed class DishDifferenceTests : IDisposable
{
    private FoodScene? m_Scene;

    public void Dispose() => m_Scene?.Dispose();

    /// <summary>
    /// Only the latest scene is remembered for Dispose, so a test should call this once. Disposing
    /// it resets the events and the run context, which keeps listeners and state overrides from
    /// leaking into the next test.
    /// </summary>
    private FoodScene Scene(FoodType type, bool withRunner = true) => m_Scene = new FoodScene(type, runnerSpeed: 4f, withRunner: withRunner);

    private static string DoughOf(FoodType type) => type switch
    {
        FoodType.Donut => DishPrefabs.DonutDough,
        FoodType.Hotdog => DishPrefabs.HotdogDough,
        FoodType.Hamburger => DishPrefabs.HamburgerDough,
        _ => FoodPrefabs.Dough,
    };

    public static TheoryData<FoodType, bool> UpgradeWhenClosed => new()
    {
        // (dish, a closed one upgrades)
        { FoodType.Donut, true },
        { FoodType.Hotdog, false },
        { FoodType.Hamburger, false },
        { FoodType.Pizza, false },
    };

    [Theory]
    [MemberData(nameof(UpgradeWhenClosed))]
    public void Only_the_donut_upgrades_before_it_is_opened(FoodType type, bool upgrades)
    {
        var s = Scene(type, withRunner: false);
        var item = s.Place(DoughOf(type), new Vector3(0f, 0f, 1f)).GetComponent<FoodBehaviour>()!;
        s.Step();
        Assert.Equal(type, item.Type);
        // Taken after the first step and before the upgrade, so the expected price is relative: a
        // donut must gain exactly the tier 1 surcharge, the others nothing.
        int before = item.Price;
        item.GetUpgraded(false, FoodTier.Type1);
        Assert.Equal(upgrades ? FoodTier.Type1 : FoodTier.Dough, item.m_FoodTier);
        Assert.Equal(upgrades ? before + DonutModels.AdditionalPrices[1] : before, item.Price);
    }

    [Theory]
    [InlineData(FoodType.Donut)]
    [InlineData(FoodType.Hotdog)]
    [InlineData(FoodType.Hamburger)]
    public void The_other_dishes_take_their_full_length_in_the_stack_at_every_stage_and_stop_at_three_bakes(FoodType type)
    {
        var s = Scene(type, withRunner: false);
        var item = s.Place(DoughOf(type), new Vector3(0f, 0f, 1f)).GetComponent<FoodBehaviour>()!;
        s.Step();
        Assert.Equal(item.m_Offset, item.CurrentLength);
        item.GetOpened();
        Assert.Equal(item.m_Offset, item.CurrentLength);
        // Five bakes are two more than the cap, so a count of 3 shows that further bakes are
        // ignored rather than merely not yet made.
        for (int i = 0; i < 5; i++) item.GetBaked();
        Assert.Equal(3, item.BakedCount);
    }

    public static TheoryData<FoodType, bool> SetUp => new()
    {
        // (dish, the level's "opened" set-up opens it): only the hot dog reads it.
        { FoodType.Hotdog, true },
        { FoodType.Donut, false },
        { FoodType.Hamburger, false },
    };

    [Theory]
    [MemberData(nameof(SetUp))]
    public void Only_the_hot_dog_starts_opened_from_the_level_set_up(FoodType type, bool opened)
    {
        var s = Scene(type, withRunner: false);
        // The set-up data goes in through the callback, which runs while construction is still
        // held back, so the dish already has it before its creation runs.
        var item = s.Place(DoughOf(type), new Vector3(0f, 0f, 1f), go => go.GetComponent<FoodBehaviour>()!.SetData(new PizzaSetupData { IsOpened = true })).GetComponent<FoodBehaviour>()!;
        s.Step(2);
        Assert.Equal(opened, item.DoughOpened);
    }

    [Fact]
    public void A_donut_opens_into_the_model_with_the_hole_once_its_dough_is_pressed()
    {
        var s = Scene(FoodType.Donut, withRunner: false);
        RunContext.StateOverride = GameState.Playing;
        var donut = s.Place(DishPrefabs.DonutDough, new Vector3(0f, 0f, 1f)).GetComponent<DonutBehaviour>()!;
        s.Step();
        var ball = donut.Model!;
        Assert.NotNull(ball.GameObject.GetComponent<DeformableModel>());
        donut.GetOpened();
        // Pressing first: the ball is still the model until the 0.1 s press has run.
        Assert.Same(ball, donut.Model);
        // 0.15 s is 9 frames at 60 Hz, past the 6 frames that the 0.1 s press takes, so the swap
        // has happened.
        s.Seconds(0.15f);
        Assert.NotSame(ball, donut.Model);
        Assert.StartsWith("DonutRing", donut.Model!.GameObject.Name);
    }

    [Fact]
    public void A_donut_looks_up_its_earning_bonus_by_the_flag_it_started_with_not_by_its_dough()
    {
        var s = Scene(FoodType.Donut, withRunner: false);
        // Settings whose models with a hole pay a 50 % bonus and those without pay none.
        var settings = DonutModels.CreateSettings();
        foreach (var list in new[] { settings.UncookedDonutsWithHole, settings.CookedDonutsWithHole, settings.BurntDonutsWithHole })
            foreach (var p in list) p.BonusPercentage = 50;
        // Both donuts share the one settings object, assigned before their creation runs, so the
        // different payouts below can't come from different settings.
        DonutBehaviour Make(string prefab) => s.Place(prefab, new Vector3(0f, 0f, 1f), go => go.GetComponent<DonutBehaviour>()!.m_DonutSettings = settings).GetComponent<DonutBehaviour>()!;
        var openedOnTrack = Make(DishPrefabs.DonutDough);
        var startedOpened = Make(DishPrefabs.Donut);
        s.Step(2);
        openedOnTrack.GetOpened();
        Assert.Equal(openedOnTrack.Price, startedOpened.Price);
        int price = startedOpened.Price;
        // This donut has been opened by now, yet it earns the bare price because it started
        // closed.
        Assert.Equal(price, openedOnTrack.EarnedAmount(1f));
        // The donut that began with a hole gets the 50 % on top, cut to a whole amount: a price of
        // 3 would earn 4, since 4.5 loses its fraction.
        Assert.Equal((int)(price * 1.5f), startedOpened.EarnedAmount(1f));
    }

    public static TheoryData<FoodType, float> IdleEarning => new()
    {
        // (dish, seconds from the auto-serve to the restaurant earning): the hot dog waits half a second more.
        { FoodType.Donut, 0.05f },
        { FoodType.Hotdog, 0.55f },
        { FoodType.Hamburger, 0.05f },
    };

    [Theory]
    [MemberData(nameof(IdleEarning))]
    public void Auto_served_dishes_earn_at_the_table_after_their_own_delay(FoodType type, float seconds)
    {
        var s = Scene(type, withRunner: false);
        var item = s.Place(DoughOf(type), new Vector3(0f, 0f, 1f)).GetComponent<FoodBehaviour>()!;
        var place = new GameObject(s.World, "Place");
        place.Transform.Position = new Vector3(1f, 0f, 3f);
        s.Step();
        float? earnedAt = null;
        int earned = 0;
        // The first call fixes the time while the amount follows the latest one, so a second
        // payment would not move the measured delay.
        EventManager.IdleArcadeFoodServedEvent.AddListener((money, _, _) => { earnedAt ??= s.World.Time.TimeSinceStart; earned = money; });
        float start = s.World.Time.TimeSinceStart;
        item.GoAutoToTheTable(place.Transform);
        s.Seconds(1f);
        Assert.NotNull(earnedAt);
        // The 0.04 s of slack covers about two frames at 60 Hz; the hot dog must therefore earn
        // between 0.55 and 0.59 s.
        Assert.InRange(earnedAt!.Value - start, seconds, seconds + 0.04f);
        Assert.Equal(item.Price, earned);
    }

    [Fact]
    public void A_hot_dog_taken_away_before_its_restaurant_earning_is_due_is_still_paid()
    {
        var s = Scene(FoodType.Hotdog, withRunner: false);
        var dog = s.Place(DishPrefabs.HotdogDough, new Vector3(0f, 0f, 1f)).GetComponent<HotDogBehaviour>()!;
        var place = new GameObject(s.World, "Place");
        s.Step();
        dog.m_Price = 7;
        var paid = new List<int>();
        // Payments are listed rather than summed, so the final check catches both a lost payment
        // and a double one.
        EventManager.IdleArcadeFoodServedEvent.AddListener((money, _, _) => paid.Add(money));
        dog.GoToIdleTable(place.Transform);
        s.Seconds(0.2f);
        // The restaurant clears the dish from the table before the half second is over.
        s.World.Destroy(dog.GameObject);
        s.Seconds(1f);
        Assert.Equal(new[] { 7 }, paid);
    }

    [Fact]
    public void A_dish_served_to_a_customer_earns_its_value_times_the_multiplier_after_the_landing()
    {
        var s = Scene(FoodType.Hamburger, withRunner: false);
        var burger = s.Place(DishPrefabs.HamburgerDough, new Vector3(0f, 0f, 1f)).GetComponent<HamburgerBehaviour>()!;
        var place = new GameObject(s.World, "Place");
        s.Step();
        burger.m_Price = 10;
        var gains = new List<MoneyAddedData>();
        EventManager.MoneyAddedEvent.AddListener(gains.Add);
        burger.GoToTheTable(place.Transform, 1.2f, 0);
        // Bounds the payment from both sides: nothing after 0.7 s, paid by 0.8 s, with 10 times
        // 1.2 giving 12.
        s.Seconds(0.7f);
        Assert.Empty(gains);
        s.Seconds(0.1f);
        var gain = Assert.Single(gains);
        Assert.Equal(12, gain.Money);
        Assert.True(gain.AtEnd);
    }
}
