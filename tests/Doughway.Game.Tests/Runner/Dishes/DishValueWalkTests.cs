using System.Numerics;
using Doughway.Game.Tests.Runner.Food;

namespace Doughway.Game.Tests.Runner.Dishes;

/// <summary>Each dish walks through its machines; its value and the run money follow every step.</summary>
public sealed class DishValueWalkTests : IDisposable
{
    private FoodScene? m_Scene;

    public void Dispose() => m_Scene?.Dispose();

    private FoodScene Scene(FoodType type) => m_Scene = new FoodScene(type, runnerSpeed: 4f);

    // Places the devices 2.5 apart from z 3 and walks the dish through them, checking (value, run money) after each.
    private static void Walk(FoodScene s, FoodBehaviour dish, string[] devices, (int Price, int Money)[] after)
    {
        for (int i = 0; i < devices.Length; i++) s.Place("Prefabs/" + devices[i], new Vector3(0f, 0f, 3f + 2.5f * i));
        s.Step();
        for (int i = 0; i < devices.Length; i++)
        {
            s.RunFrontTo(4f + 2.5f * i);
            Assert.True(dish.IsCollected, $"lost before {devices[i]}");
            Assert.True(after[i] == (dish.Price, s.Runner.Money), $"after {devices[i]} ({i}): expected {after[i]}, was ({dish.Price}, {s.Runner.Money})");
            Assert.Equal(s.Runner.StackWorth, s.Runner.Money);
        }
    }

    [Fact]
    public void A_donut_takes_fruit_before_it_is_opened_then_paper_and_the_fryer_and_burns_to_nothing()
    {
        var s = Scene(FoodType.Donut);
        var donut = s.Place(DishPrefabs.DonutDough, new Vector3(0f, 0f, 1f)).GetComponent<DonutBehaviour>()!;
        s.Step();
        Assert.Equal(1, donut.Price);
        Walk(s, donut, new[] { "FruitMachine", "DoughPress", "PaperMachine", "Oven", "UpgradeDoor", "Oven" },
            new[] { (3, 3), (4, 4), (6, 6), (7, 7), (10, 10), (-10, 0) });
        Assert.True(donut.HasFruit && donut.HasPaper && donut.DoughOpened);
        // The fruit went on at the closed height and came down into the hole when the donut opened.
        Assert.Equal(DonutBehaviour.FruitHeightOpened, donut.Fruit!.LocalPosition.Y, 3);
        Assert.Equal(FoodTier.Type1, donut.m_FoodTier);
    }

    [Fact]
    public void A_hot_dog_takes_each_sauce_once_and_again_after_its_first_upgrade_and_a_burnt_one_still_takes_sauce()
    {
        var s = Scene(FoodType.Hotdog);
        var dog = s.Place(DishPrefabs.HotdogDough, new Vector3(0f, 0f, 1f)).GetComponent<HotDogBehaviour>()!;
        s.Step();
        Walk(s, dog,
            new[] { "KetchupMachine", "DoughPress", "KetchupMachine", "MustardMachine", "KetchupMachine", "FlagMachine", "UpgradeDoor", "KetchupMachine", "Oven", "Oven", "MustardMachine", "FlagMachine" },
            // closed: no sauce; opened +1; ketchup, mustard +1 each; second ketchup nothing; flag +2; tier 1 +3;
            // ketchup again +1; grilled +1; burnt; a burnt one still takes mustard (its worth stays 0), but no flag.
            new[] { (1, 1), (2, 2), (3, 3), (4, 4), (4, 4), (6, 6), (9, 9), (10, 10), (11, 11), (-11, 0), (-12, 0), (-12, 0) });
        // Ketchup and mustard of the plain bun were kept when it became tier 1.
        Assert.Equal(2, dog.OldSauces.Count);
        Assert.NotNull(dog.Ketchup);
        Assert.NotNull(dog.Mustard);
        // Burnt: the old sauces and the new ketchup took the burnt look; the new mustard came after the burn.
        Assert.All(dog.OldSauces, old => Assert.Same(HotDogModels.BurntSauce, SauceMaterial(old)));
        Assert.Same(HotDogModels.BurntSauce, SauceMaterial(dog.Ketchup!));
        Assert.NotSame(HotDogModels.BurntSauce, SauceMaterial(dog.Mustard!));
    }

    [Fact]
    public void A_hamburger_takes_each_sauce_only_once_even_after_an_upgrade()
    {
        var s = Scene(FoodType.Hamburger);
        var burger = s.Place(DishPrefabs.HamburgerDough, new Vector3(0f, 0f, 1f)).GetComponent<HamburgerBehaviour>()!;
        s.Step();
        Walk(s, burger,
            new[] { "DoughPress", "MustardMachine", "KetchupMachine", "FlagMachine", "UpgradeDoor", "KetchupMachine", "Oven", "Oven", "FlagMachine" },
            new[] { (2, 2), (3, 3), (4, 4), (6, 6), (9, 9), (9, 9), (10, 10), (-10, 0), (-10, 0) });
        Assert.True(burger.HasKetchup && burger.HasMustard && burger.HasFlag);
        Assert.Same(HotDogModels.BurntSauce, SauceMaterial(burger.Ketchup!));
    }

    private static Doughway.Engine.Material SauceMaterial(Doughway.Engine.Transform sauce)
        => sauce.GameObject.GetComponentInChildren<Doughway.Engine.MeshRenderer>(true)!.SharedMaterial;
}
