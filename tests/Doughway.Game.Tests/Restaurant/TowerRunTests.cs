/*
 * Checks the tower run at the end of a level, where a stack of money rises to the tile that
 * matches the runner's amount. The stored best in the static Registry is set before the end area
 * is made, because the extra tiles and the high-score mark are worked out from it in the first
 * frames. A runner is then put in front of the area, the game is set to Playing and the trigger is
 * entered. After that only stepped time drives the run, so the tests pick their moments by seconds
 * or frames.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class TowerRunTests
{
    private static float HeightOn(EndAreaBehaviour area, Transform t) => area.Transform.InverseTransformPoint(t.Position).Y;

    /// <summary>
    /// Child 0 of a tile carries its label; child 1 is the object the tests expect to be active on
    /// a marked tile.
    /// </summary>
    private static string LabelOf(MeshRenderer tile) => tile.Transform.GetChild(0).GameObject.GetComponentInChildren<Label>(true)!.Text;

    // Runs the whole tower run for a runner bringing <money>: from the trigger to the thumbs-up.
    private static (RestaurantFixture F, EndAreaBehaviour Area, PlayerBehaviour Runner) Run(int money, int storedBest = 0, float seconds = 5.5f)
    {
        var f = new RestaurantFixture();
        Registry.BestScore = storedBest;
        var area = f.EndArea();
        // Lets the start tiles be finished before the runner comes: a best of 850 needs 15 of
        // them, well within 30 frames.
        f.Host.Step(30);
        var runner = f.Runner(money, area.Transform.Position - Vector3.UnitZ * 3f);
        f.Manager.GameState = GameState.Playing;
        f.Enter(runner, area);
        f.Host.StepSeconds(seconds);
        return (f, area, runner);
    }

    [Theory]
    [InlineData(25, "30")]
    [InlineData(30, "40")]
    [InlineData(0, "10")]
    [InlineData(75, "NICE")]
    [InlineData(800, "800")]
    [InlineData(810, "800")]
    [InlineData(815, "810")]
    [InlineData(825, "810")]
    [InlineData(835, "820")]
    public void The_stack_rises_to_the_tile_of_the_amount(int money, string label)
    {
        // A best of 850 supplies tiles above 800, and no amount here beats it, so no label is
        // replaced by a new best. A run far below the best passes the level only after 1.05 + 2.5
        // + 0.8 + 1.25 = 5.6 s, more than the default 5.5, hence 7.
        var (f, area, _) = Run(money, storedBest: 850, seconds: 7f);
        using var _f = f;
        int t = TowerMath.TargetTile(money, area.DesignedCount);
        var tile = area.GetTile(t)!;
        Assert.Equal(label, LabelOf(tile));
        // On a title tile of the designed tower, such as NICE for 75, the stack stops 0.175 below
        // the tile's own height.
        float expected = HeightOn(area, tile.Transform) - (TowerMath.IsTitleTile(t) && t < area.DesignedCount ? 0.175f : 0f);
        Assert.Equal(expected, HeightOn(area, area.m_MoneyParent!), 3);
        // One bill for each full 0.1 of height. The small addition keeps a float just under a
        // whole number from losing a bill: 11.99999 still counts as 12.
        Assert.Equal((int)MathF.Floor(expected / 0.1f + 1e-4f), area.BillCount);
        Assert.Equal(GameState.LevelPassed, f.Manager.GameState);
    }

    [Fact]
    public void The_designed_tower_runs_from_its_titles_to_800_in_themed_rows()
    {
        using var f = new RestaurantFixture();
        var area = f.EndArea();
        Assert.Equal(73, area.DesignedCount);
        Assert.Equal("START", area.m_Texts[0].Text);
        Assert.Equal("10", area.m_Texts[1].Text);
        Assert.Equal("70", area.m_Texts[7].Text);
        Assert.Equal("NICE", area.m_Texts[8].Text);
        Assert.Equal("100", area.m_Texts[9].Text);
        Assert.Equal("800", area.m_Texts[72].Text);
        var themes = area.m_Themes;
        Assert.Same(themes[0].Get(2), area.m_MeshRenderers[8].SharedMaterial);
        Assert.Same(themes[1].Get(1), area.m_MeshRenderers[11].SharedMaterial);
        // Tile 28 is back on themes[0], after tile 11 has used themes[1], so the themes repeat up
        // the tower.
        Assert.Same(themes[0].Get(0), area.m_MeshRenderers[3 * 9 + 1].SharedMaterial);
    }

    /// <summary>
    /// Each started ten above 700 adds a tile: 701 already gives one, 800 gives ten and 801 the
    /// eleventh.
    /// </summary>
    [Theory]
    [InlineData(700, 0)]
    [InlineData(701, 1)]
    [InlineData(800, 10)]
    [InlineData(801, 11)]
    public void A_stored_best_above_700_adds_extra_tiles_at_level_start(int best, int extra)
    {
        using var f = new RestaurantFixture();
        Registry.BestScore = best;
        var area = f.EndArea();
        f.Host.Step(extra + 2);
        Assert.True(area.ExtraTilesDone);
        Assert.Equal(extra, area.m_AdditionalTileRenderers.Count);
        // Even the best of 801 is marked on a designed tile, so here the extra tiles all keep
        // their own numbers.
        for (int j = 0; j < extra; j++) Assert.Equal((810 + 10 * j).ToString(), LabelOf(area.m_AdditionalTileRenderers[j]));
        // The stored best is marked on the tile the stack would reach for it.
        var marked = area.GetTile(area.BestScoreTileIndex)!;
        Assert.True(area.IsHighScoreTile(marked));
        Assert.Equal(best.ToString(), LabelOf(marked));
        Assert.True(marked.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_stored_best_below_10_marks_no_tile()
    {
        using var f = new RestaurantFixture();
        Registry.BestScore = 9;
        var area = f.EndArea();
        f.Host.Step(2);
        // Index 0 is the START tile, which stands for no mark at all.
        Assert.Equal(0, area.BestScoreTileIndex);
        Assert.DoesNotContain(area.m_MeshRenderers, area.IsHighScoreTile);
    }

    [Fact]
    public void A_new_best_is_saved_before_the_rise_and_marked_when_it_ends()
    {
        using var f = new RestaurantFixture();
        Registry.BestScore = 100;
        var area = f.EndArea();
        f.Host.Step(2);
        var oldTile = area.GetTile(area.BestScoreTileIndex)!;
        Assert.True(area.IsHighScoreTile(oldTile));
        var runner = f.Runner(300, area.Transform.Position - Vector3.UnitZ * 3f);
        f.Manager.GameState = GameState.Playing;
        f.Enter(runner, area);
        var target = area.GetTile(TowerMath.TargetTile(300, area.DesignedCount))!;

        // Stops at the first visible movement: the new best is already stored, while the target
        // tile still shows its own number, 310.
        Assert.True(f.Host.StepUntil(() => HeightOn(area, area.m_MoneyParent!) > 0.01f, 200));
        Assert.Equal(300, Registry.BestScore);
        Assert.False(area.IsHighScoreTile(target));
        Assert.Equal("310", LabelOf(target));

        // Has to cover the rest of the rise, yet leave confetti in the air to be counted below.
        f.Host.StepSeconds(2.05f);
        Assert.True(area.IsHighScoreTile(target));
        Assert.Equal("300", LabelOf(target));
        Assert.True(target.Transform.GetChild(1).GameObject.ActiveSelf);
        // The previous best keeps its look for the rest of the level.
        Assert.True(area.IsHighScoreTile(oldTile));
        Assert.True(area.m_Confetti!.ParticleCount > 0);
        // The area keeps the best it read at level start, although the Registry now holds 300.
        Assert.Equal(100, area.BestScore);
    }

    [Fact]
    public void Money_equal_to_the_best_is_not_a_new_best()
    {
        var (f, area, _) = Run(120, storedBest: 120);
        using var _f = f;
        Assert.Equal(120, Registry.BestScore);
        // The one marked tile is the one from level start; an equal amount adds no second mark.
        Assert.Equal(1, area.m_MeshRenderers.Count(area.IsHighScoreTile));
        Assert.Empty(area.m_AdditionalTileRenderers);
        Assert.Equal(0, area.m_Confetti!.ParticleCount);
        Assert.Equal(1, f.World.Audio.PlayCount(EndAreaFeedback.ThumbsUpSound));
    }

    [Fact]
    public void Far_below_the_best_the_high_score_is_shown_instead_of_the_thumbs_up_sound()
    {
        using var f = new RestaurantFixture();
        Registry.BestScore = 400;
        var area = f.EndArea();
        f.Host.Step(2);
        var runner = f.Runner(20, area.Transform.Position - Vector3.UnitZ * 3f);
        f.Manager.GameState = GameState.Playing;
        f.Enter(runner, area);

        // A normal run passes the level 1.05 + 2.5 + 0.8 s after parking; this one waits 1.25 s more.
        f.Host.StepSeconds(4.6f);
        // A normal run would have passed at 4.35 s, so still Playing at 4.6 s proves the extra
        // wait. The next step reaches 5.8 s, beyond the 5.6 s this run needs.
        Assert.Equal(GameState.Playing, f.Manager.GameState);
        f.Host.StepSeconds(1.2f);
        Assert.Equal(GameState.LevelPassed, f.Manager.GameState);
        Assert.Equal(0, f.World.Audio.PlayCount(EndAreaFeedback.ThumbsUpSound));
        Assert.Equal(1, f.World.Audio.PlayCount(EndAreaFeedback.MoneyStackSound));
    }

    [Fact]
    public void Entering_again_starts_no_second_run()
    {
        using var f = new RestaurantFixture();
        var area = f.EndArea();
        var runner = f.Runner(50, area.Transform.Position - Vector3.UnitZ * 3f);
        f.Manager.GameState = GameState.Playing;
        f.Enter(runner, area);
        // Put back in front of the area so that the trigger can be entered a second time; the
        // direct call below tries the other way in.
        runner.Transform.Position = area.Transform.Position - Vector3.UnitZ * 3f;
        f.Host.Step(3);
        f.Enter(runner, area);
        area.FinishPlayerWithCharacter();
        f.Host.StepSeconds(5f);
        Assert.Equal(1, f.World.Audio.PlayCount(EndAreaFeedback.MoneyStackSound));
        Assert.Equal(1, f.World.Audio.PlayCount(EndAreaFeedback.ThumbsUpSound));
        Assert.Equal(GameState.LevelPassed, f.Manager.GameState);
        Assert.Equal(2, Registry.CurrentLevelNo);
    }

    [Fact]
    public void The_runner_stays_parked_at_the_hand_position_during_the_rise()
    {
        // 2.2 s lies after the 1.05 s start delay and before the level passes at 4.35 s, so the
        // position is read in mid-run.
        var (f, area, runner) = Run(500, seconds: 2.2f);
        using var _f = f;
        Assert.Equal(area.m_HandPosition!.Position, runner.Transform.Position);
    }
}
