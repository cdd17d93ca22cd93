/*
 * Plays the end of a run with the real runner in a headless world. BuildLevel lays out a short
 * level of track, food, finish line and end area, and AtStore registers it under the path of level
 * 1, so the game loads it like any other level. AtStore also writes the stored customers and coins
 * before the scene starts, then steps until the finish line has ended. Both tests go on from that
 * point by raising the serve event: one checks which customer gets which item, the other lets the
 * runner go on to the tower.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game;
using Doughway.Game.Tests.Runner.Player;

namespace Doughway.Game.Tests.Restaurant;

/// <summary>The real runner through the customer line and on to the score tower.</summary>
public sealed class LevelEndFlowTests
{
    private const float FinishZ = 9f;
    /// <summary>
    /// The end area lies at z 21, well past the line, so the runner has a stretch to run after
    /// serving.
    /// </summary>
    private const float EndAreaZ = FinishZ + 12f;

    private static GameObject BuildLevel(World world)
    {
        var root = new GameObject(world, "Level001");
        root.AddComponent<Level>().Type = FoodType.Pizza;
        var platform = new GameObject(world, "Platform", root.Transform);
        for (int i = 0; i < 8; i++)
            new GameObject(world, "Track", platform.Transform).Transform.LocalPosition = new Vector3(0f, 0f, RunnerDimensions.PieceLength * i);
        // Five items worth 10 to 50 lie at z 3.0, 3.6, 4.2, 4.8 and 5.4, all short of the line at
        // 9, so the runner has picked them up before it gets there.
        for (int i = 0; i < 5; i++) FixtureFood.Make(world, 10 * (i + 1), root.Transform, new Vector3(0f, 0f, 3f + 0.6f * i));

        var finish = new GameObject(world, "FinishLine", root.Transform);
        finish.Transform.Position = new Vector3(0f, 0f, FinishZ);
        finish.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 0.2f);
        var line = finish.AddComponent<FinishLineBehaviour>();
        var customers = world.Instantiate(world.Resources.Load(RestaurantPrefabs.CustomerLine)!, finish.Transform);
        // The line needs its customers assigned here, because they come from a separately loaded
        // prefab.
        line.m_Customers = CustomerLine.Find(customers);

        var end = world.Instantiate(world.Resources.Load(RestaurantPrefabs.EndArea)!, root.Transform);
        end.Transform.Position = new Vector3(0f, 0f, EndAreaZ);
        return root;
    }

    private static RunnerFixture AtStore()
    {
        var f = new RunnerFixture(beforeScene: w =>
        {
            RestaurantPrefabs.Register(w.Resources);
            // Both registrations must come before the scene loads the level: BuildLevel itself
            // loads the customer line and the end area from these resources.
            w.Resources.Register(LevelCatalogue.LevelPath(LevelCatalogue.DefaultLevelSet, 1), new Template("Level001", BuildLevel));
            // Two customers bought before: the first upgraded once.
            Registry.CustomerData = "Customer_1-2;Customer_2-1";
            // The index counts from 0, so 1 stands for the second customer, in step with the two
            // entries above.
            Registry.LastOpenedCustomerIndex = 1;
            Registry.EarnedInitialMoney = true;
            Registry.CoinCount = 1500;
        });
        f.Started();
        Assert.True(f.StepUntil(() => f.Find<FinishLineBehaviour>().Ended, 1200), "never crossed the finish line");
        // Half a second more lets the runner and the customers settle before a test presses serve.
        f.StepSeconds(0.5f);
        return f;
    }

    [Fact]
    public void Serve_sends_the_first_items_to_the_bought_customers_in_row_order_and_they_cheer()
    {
        var f = AtStore();
        var customers = f.Find<FinishLineBehaviour>().CustomerBehaviours;
        Assert.Equal(new[] { 2, 1, 0, 0, 0, 0 }, customers.Select(c => c.CustomerLevel));
        // At level 2 the first customer multiplies by 1.2 × 1.2 = 1.44.
        Assert.Equal(1.2f * 1.2f, customers[0].Multiplier, 4);
        var items = f.Player.FoodBehaviours.Cast<FixtureFood>().ToArray();
        Assert.Equal(5, items.Length);
        // The third customer's button is live before serving, which gives the check that all
        // buttons are off afterwards something to prove.
        Assert.True(customers[2].m_Button!.Interactable);

        EventManager.ServeButtonPressedEvent.Invoke();

        // Each bought customer takes two items, in the order they are carried: 2 × 2 = 4 of the
        // five are served and the fifth stays with the runner.
        Assert.Same(customers[0].FoodTargets[0], items[0].ServedTo);
        Assert.Same(customers[0].FoodTargets[1], items[1].ServedTo);
        Assert.Same(customers[1].FoodTargets[0], items[2].ServedTo);
        Assert.Same(customers[1].FoodTargets[1], items[3].ServedTo);
        Assert.Null(items[4].ServedTo);
        Assert.Equal(new FoodBehaviour[] { items[4] }, f.Player.FoodBehaviours);
        Assert.All(customers, c => Assert.False(c.m_Button!.Interactable));

        f.StepSeconds(1.2f);
        Assert.All(customers[0].m_MoneyBlasts, b => Assert.True(b.ActiveSelf));
        var guests = customers[0].m_PropParent!.GetComponentsInChildren<Animator>();
        // Assert.All passes on an empty list, so the guests must first be shown to exist.
        Assert.NotEmpty(guests);
        Assert.All(guests, g => Assert.Equal(GuestBuilder.PositiveState, g.CurrentState));
        Assert.Equal(items[0].Transform.Position.X, customers[0].FoodTargets[0].Position.X, 2);
    }

    [Fact]
    public void After_serving_the_runner_runs_on_to_the_tower_which_records_its_money_and_passes_the_level()
    {
        var f = AtStore();
        EventManager.ServeButtonPressedEvent.Invoke();
        var area = f.Find<EndAreaBehaviour>();
        Assert.True(f.StepUntil(() => area.Ended, 900), "never reached the end area");
        Assert.True(f.StepUntil(() => f.Manager.GameState == GameState.LevelPassed, 600), "the level was not passed");

        int money = f.Player.EndMoney;
        Assert.True(money > 0);
        Assert.Equal(money, Registry.BestScore);
        // The expected tile is worked out from the money the runner ended with, so the check holds
        // whatever amount the run yields.
        var tile = area.GetTile(TowerMath.TargetTile(money, area.DesignedCount))!;
        Assert.True(area.IsHighScoreTile(tile));
        Assert.Equal(area.m_HandPosition!.Position.Z, f.RunnerPosition.Z, 2);
        Assert.Same(f.Cameras.VirtualCameras[2], f.Cameras.CurrentVirtualCamera);
    }
}
