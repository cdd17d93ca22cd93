using System.Numerics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class TowerExtraTileTests
{
    private static float HeightOn(EndAreaBehaviour area, Transform t) => area.Transform.InverseTransformPoint(t.Position).Y;

    private static string LabelOf(MeshRenderer tile) => tile.Transform.GetChild(0).GameObject.GetComponentInChildren<Label>(true)!.Text;

    // Every extra tile has its own label, 810 upwards in steps of 10 (the high-score tile shows the
    // best instead), and stands above the one before.
    private static void AssertOneTowerAboveTheDesign(EndAreaBehaviour area)
    {
        var tiles = area.m_AdditionalTileRenderers;
        Assert.InRange(tiles.Count, 0, TowerMath.MaxExtraTiles);
        for (int j = 0; j < tiles.Count; j++)
            if (!area.IsHighScoreTile(tiles[j])) Assert.Equal(TowerMath.ExtraTileValue(j).ToString(), LabelOf(tiles[j]));
        float below = HeightOn(area, area.m_MeshRenderers[^1].Transform);
        foreach (var tile in tiles)
        {
            float h = HeightOn(area, tile.Transform);
            Assert.True(h > below, $"a tile at {h} does not stand above the one at {below}");
            below = h;
        }
    }

    [Theory]
    // A new best of the tower run while the level-start tiles of a best of 1000 (30 tiles) are made.
    [InlineData(1000, 5, 10, 40)]
    // Start tiles up to the cap, and more asked for on the way: never more than the cap.
    [InlineData(int.MaxValue, 3, 500, TowerMath.MaxExtraTiles)]
    [InlineData(5_000_000, 990, 40, TowerMath.MaxExtraTiles)]
    public void Tiles_added_while_the_start_tiles_are_made_continue_the_tower(int storedBest, int framesFirst, int added, int total)
    {
        using var f = new RestaurantFixture();
        Registry.BestScore = storedBest;
        var area = f.EndArea();
        f.Host.Step(framesFirst);
        Assert.False(area.ExtraTilesDone);
        area.AddAdditionalRenderers(added);
        Assert.True(f.Host.StepUntil(() => area.ExtraTilesDone, 2 * TowerMath.MaxExtraTiles), "the start tiles were never finished");

        Assert.Equal(total, area.m_AdditionalTileRenderers.Count);
        AssertOneTowerAboveTheDesign(area);
    }

    [Theory]
    [InlineData(int.MaxValue, 2000)]
    [InlineData(5_000_000, 9000)]
    public void With_a_very_large_stored_best_an_early_run_still_rises_to_the_tile_of_its_money(int storedBest, int money)
    {
        using var f = new RestaurantFixture();
        Registry.BestScore = storedBest;
        var area = f.EndArea();
        f.Host.Step(10);
        // The runner arrives long before the start tiles for such a best are all made.
        var runner = f.Runner(money, area.Transform.Position - Vector3.UnitZ * 3f);
        f.Manager.GameState = GameState.Playing;
        f.Enter(runner, area);
        f.Host.StepSeconds(EndAreaBehaviour.RunStartDelay + EndAreaBehaviour.RiseDuration + 0.2f);
        Assert.False(area.ExtraTilesDone);

        int t = TowerMath.TargetTile(money, area.DesignedCount);
        var tile = area.GetTile(t)!;
        Assert.Equal(TowerMath.ExtraTileValue(t - area.DesignedCount).ToString(), LabelOf(tile));
        Assert.Equal(HeightOn(area, tile.Transform), HeightOn(area, area.m_MoneyParent!), 3);

        Assert.True(f.Host.StepUntil(() => area.ExtraTilesDone, 2 * TowerMath.MaxExtraTiles), "the start tiles were never finished");
        AssertOneTowerAboveTheDesign(area);
    }
}
