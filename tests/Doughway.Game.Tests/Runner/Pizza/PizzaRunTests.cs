/*
 * Drives the real runner over a track of prefab devices and checks that its money follows the
 * stack. Fixture registers the food and device prefabs before the scene is built, and Place then
 * loads them by path into the current level, so they must be registered first. A test places its
 * items, calls Started and steps the world until a condition holds. EventManager and RunContext
 * are static, so Dispose resets both after each test.
 */
using System.Numerics;
using Doughway.Engine;

using Doughway.Game.Tests.Runner.Player;

namespace Doughway.Game.Tests.Runner.Pizza;

/// <summary>The pizza and the devices with the real runner, game manager and run money.</summary>
public sealed class PizzaRunTests : IDisposable
{
    public void Dispose()
    {
        EventManager.Reset();
        RunContext.Reset();
    }

    private static RunnerFixture Fixture() => new(new FixtureLevel { Pieces = 12 }, beforeScene: w =>
    {
        FoodPrefabs.Register(w.Resources);
        DevicePrefabs.Register(w.Resources);
    });

    private static GameObject Place(RunnerFixture f, string prefab, float x, float z)
    {
        var level = f.Manager.CurrentLevel!.Transform;
        using (f.World.BeginConstruction())
        {
            var go = f.World.Instantiate(f.World.Resources.Load(prefab)!, level);
            go.Transform.Position = new Vector3(x, 0f, z);
            return go;
        }
    }

    [Fact]
    public void The_runner_carries_doughs_through_the_devices_and_its_money_always_equals_what_the_stack_is_worth()
    {
        var f = Fixture();
        // The doughs stand at z 1.2, 1.6, 2.0 and 2.4, so they are all picked up before the press
        // at z 6.
        for (int i = 0; i < 4; i++) Place(f, FoodPrefabs.Dough, 0f, 1.2f + i * 0.4f);
        Place(f, "Prefabs/DoughPress", 0f, 6f);
        Place(f, "Prefabs/CrustDoorThick", 0f, 9f);
        Place(f, "Prefabs/TomatoMachine", 0f, 12f);
        Place(f, "Prefabs/Oven", 0f, 15f);
        Place(f, "Prefabs/UpgradeDoor", 0f, 19f);
        Place(f, "Prefabs/SellerDoor", 0f, 25f);
        f.Started();
        var p = f.Player;
        var checks = 0;
        // The condition also does the checking: it compares money with worth on each evaluation,
        // and ends the wait at z 23, past the upgrade door at 19 and short of the seller door at
        // 25.
        Assert.True(f.StepUntil(() =>
        {
            int worth = p.FoodBehaviours.Where(x => x != null).Sum(x => x.Worth);
            Assert.Equal(worth, p.Money);
            checks++;
            return p.Transform.Position.Z > 23f;
        }, 6000));
        // Guards against a wait that ended after a handful of comparisons and so proved little.
        Assert.True(checks > 100);
        Assert.Equal(4, p.FoodBehaviours.Count);
        // 1 + opened + crust + tomato + cooked + crust again = 6, upgraded: + crust + Type1.
        Assert.All(p.FoodBehaviours, x => Assert.Equal(7 + PizzaModels.AdditionalPrices[1], x.Price));
        // Read before the seller door, so the difference below is what the sale alone brought in.
        int bank = Registry.CoinCount;
        Assert.True(f.StepUntil(() => p.FoodBehaviours.Count == 0, 3000));
        Assert.Equal(0, p.Money);
        Assert.Equal(4 * (7 + PizzaModels.AdditionalPrices[1]), Registry.CoinCount - bank);
        Assert.Equal(4 * (7 + PizzaModels.AdditionalPrices[1]), p.EndMoney);
    }

    [Fact]
    public void Extra_dough_made_in_the_runner_joins_the_stack_opened_with_a_crust()
    {
        var f = Fixture();
        f.Player.GetExtraDough();
        var item = Assert.IsType<PizzaBehaviour>(Assert.Single(f.Player.FoodBehaviours));
        Assert.True(item.IsCollected && item.HasCrust);
        // A dough's base 1, plus 1 for being opened and 1 for the crust.
        Assert.Equal(3, item.Price);
        Assert.Equal(3, f.Player.Money);
    }
}
