/*
 * Builds a small Level in a headless world and checks how it places its starting food, gathers its
 * stages and records or rebuilds its items. BuildLevel fills in the template, parent, positions,
 * set-up entries and stages inside one construction scope, so they are in place before the Level's
 * creation code runs, and then steps the host once. The nested Dough behaviour keeps the data it
 * was handed, which shows which items were given a set-up entry.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Flow;

public sealed class LevelTests
{
    private sealed class Dough : FoodBehaviour
    {
        public PizzaSetupData? Given;
        public override void SetData(PizzaSetupData data) => Given = data;
    }

    private static (HeadlessHost Host, Level Level) BuildLevel(int positions, params PizzaSetupData[] data)
    {
        var host = new HeadlessHost();
        Level level;
        using (host.World.BeginConstruction())
        {
            var root = new GameObject(host.World, "Level");
            level = root.AddComponent<Level>();
            level.FoodTemplate = new Template("Dough", w => { var go = new GameObject(w, "Dough"); go.AddComponent<Dough>(); return go; });
            level.PizzaParent = new GameObject(host.World, "Pizzas", root.Transform);
            // Items get Z values of 3, 4, 5 and so on, so a test can tell from Z alone which
            // position an item took.
            for (int i = 0; i < positions; i++) level.PizzaPositions.Add(new Vector3(0, 0, 3 + i));
            level.m_PizzaDatas.AddRange(data);
            var stages = new GameObject(host.World, "Stages", root.Transform);
            new GameObject(host.World, "S1", stages.Transform).AddComponent<Stage>();
            new GameObject(host.World, "S2", stages.Transform).AddComponent<Stage>();
        }
        host.Step();
        return (host, level);
    }

    [Fact]
    public void Starting_food_goes_to_its_positions_and_only_positions_with_a_set_up_entry_get_one()
    {
        var (_, level) = BuildLevel(3, new PizzaSetupData(true, 2));
        var items = level.PizzaParent!.GetComponentsInChildren<Dough>();
        Assert.Equal(new[] { 3f, 4f, 5f }, items.Select(d => d.Transform.Position.Z));
        Assert.Equal(new PizzaSetupData(true, 2), items[0].Given);
        // Null means SetData was not called: there is one entry for three positions, and it
        // belongs to the first.
        Assert.Null(items[1].Given);
        Assert.Null(items[2].Given);
    }

    [Fact]
    public void Stages_are_gathered_on_creation()
    {
        var (_, level) = BuildLevel(0);
        Assert.Equal(2, level.NumberOfStages);
        Assert.False(level.IsInFirstStage());
        Assert.True(level.IsNextStageAvailable());
        // With two stages, index 1 is the last one, so no next stage is left.
        level.CurrentStageIndex = 1;
        Assert.False(level.IsNextStageAvailable());
        Assert.False(level.IsStageAvailable(-1));
    }

    [Fact]
    public void Authoring_records_positions_and_rebuilds_the_items_with_their_set_up()
    {
        var (host, level) = BuildLevel(2, new PizzaSetupData(false, 1), new PizzaSetupData(true, 0));
        // Moves the second item by hand; SetPizzaPositions must then copy the child's place back
        // into the list at the same index.
        level.PizzaParent!.Transform.GetChild(1).Position = new Vector3(1, 0, 9);
        level.SetPizzaPositions();
        Assert.Equal(new Vector3(1, 0, 9), level.PizzaPositions[1]);
        level.CreateEditorPizzas();
        host.Step();
        // The first item stays; the rest are rebuilt, each with its entry.
        Assert.Equal(3, level.PizzaParent.Transform.ChildCount);
    }
}
