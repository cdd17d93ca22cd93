/*
 * Follows one dough through seven devices set 2.5 apart and checks its price and the run money
 * after each. Every stop in the walk table after the first lies 1 past a device, so a wrong value
 * points at the device just passed; the first stop, at z 2, covers the pickup alone. The order
 * matters, because each value builds on the one before.
 */
using System.Numerics;
using Doughway.Game.Tests.Runner.Food;

namespace Doughway.Game.Tests.Runner.Pizza;

public sealed class PizzaValueWalkTests : IDisposable
{
    private readonly FoodScene m_Scene = new(runnerSpeed: 4f);

    public void Dispose() => m_Scene.Dispose();

    [Fact]
    public void A_dough_walks_through_every_device_to_the_worked_values_and_the_run_money_follows()
    {
        var s = m_Scene;
        var pizza = s.Pizza(new Vector3(0f, 0f, 1f));
        s.Place("Prefabs/DoughPress", new Vector3(0f, 0f, 3f));
        s.Place("Prefabs/CrustDoorThin", new Vector3(0f, 0f, 5.5f));
        s.Place("Prefabs/TomatoMachine", new Vector3(0f, 0f, 8f));
        s.Place("Prefabs/PizzaSaver", new Vector3(0f, 0f, 10.5f));
        s.Place("Prefabs/Oven", new Vector3(0f, 0f, 13f));
        s.Place("Prefabs/UpgradeDoor", new Vector3(0f, 0f, 15.5f));
        s.Place("Prefabs/Oven", new Vector3(0f, 0f, 18f));

        s.Step();
        Assert.Equal(1, pizza.Price);

        // (device z, value after it, run money after it)
        var walk = new (float Z, int Price, int Money)[]
        {
            (2f, 1, 1), (4f, 2, 2), (6.5f, 3, 3), (9f, 4, 4), (11.5f, 6, 6), (14f, 8, 8), (16.5f, 12, 12), (19f, -12, 0),
        };
        foreach (var (z, price, money) in walk)
        {
            s.RunFrontTo(z);
            Assert.True(pizza.IsCollected);
            Assert.Equal(price, pizza.Price);
            // Price and money part only in the last row: the second oven burns the pizza and turns
            // 12 into -12, while the money stops at 0.
            Assert.Equal(money, s.Runner.Money);
            Assert.Equal(s.Runner.StackWorth, s.Runner.Money);
        }
        Assert.Equal(CrustType.Thin, pizza.Crust_Type);
        Assert.True(pizza.HasTomato);
        Assert.True(pizza.HasPizzaSaver);
        Assert.Equal(FoodTier.Type1, pizza.m_FoodTier);
        // The upgrade between the ovens does not clear the bake count, so the second oven is a
        // second bake and burns.
        Assert.Equal(2, pizza.BakedCount);
        // The tomato layer went with the upgrade; the flag stays so no second tomato is taken.
        Assert.Null(pizza.TomatoLayer);
    }
}
