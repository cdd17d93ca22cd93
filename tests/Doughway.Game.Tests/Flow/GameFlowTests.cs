/*
 * Walks the game through its states, from start-up to passing, failing, restarting and replaying
 * levels, and checks what the manager, the store and the world hold afterwards. Control runs
 * through ProgressGame, whose effect depends on the state: it starts a run from the menu, passes
 * the level while playing, continues after a pass and restarts after a failure.
 * GameFixture.Progress is that call plus one frame. Level number and balance live in the store, so
 * a second fixture on the same store resumes them.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Flow;

public sealed class GameFlowTests
{
    [Fact]
    public void A_new_player_starts_at_level_one_in_the_main_menu_with_the_starting_money()
    {
        var game = new GameFixture().Started();
        var m = game.Manager;
        Assert.Equal(GameScenes.Game, game.World.Scenes.ActiveSceneName);
        Assert.Equal(GameState.MainMenu, m.GameState);
        Assert.Equal(1, Registry.CurrentLevelNo);
        Assert.NotNull(m.CurrentLevel);
        // The list counts from 0 while level numbers count from 1, so level 1 is entry 0.
        Assert.Equal("FoodLevels/Level001", m.Catalogue.m_ActiveLevels[0]);
        Assert.Equal(25, game.Store.GetInt("CoinCountKey"));
        Assert.Equal(25, GuiManager.Instance!.TotalMoney); // paid once on screen too
        Assert.Equal(60, game.World.Time.TargetFrameRate);
    }

    [Fact]
    public void Start_pass_continue_fail_and_restart_move_the_state_and_the_store()
    {
        var game = new GameFixture().Started();
        var m = game.Manager;
        var states = new List<GameState>();
        // Attached after start-up, so the record begins with the first change made by the test,
        // Playing.
        m.GameStateChanged += states.Add;

        game.Progress();                                   // start tap
        Assert.Equal(GameState.Playing, m.GameState);
        game.Progress();                                   // end of the run
        Assert.Equal(GameState.LevelPassed, m.GameState);
        // The next level is stored at the pass itself, before the player continues, so the
        // progress is already kept on the passed screen.
        Assert.Equal(2, game.Store.GetInt("CurrentLevelKey"));
        // Holds the reference to prove the destruction later: a destroyed engine object compares
        // equal to null although the variable is still set.
        var passed = m.CurrentLevel;
        game.Progress();                                   // continue
        Assert.Equal(GameState.MainMenu, m.GameState);
        Assert.True(passed == null, "the passed level is destroyed");
        Assert.Equal("Level002", m.CurrentLevel!.Name);

        game.Progress();
        m.GameOver();
        Assert.Equal(GameState.GameOver, m.GameState);
        // Called on the manager directly, without the frame that Progress would add, so that the
        // short Loading state can be seen.
        m.ProgressGame();                                  // restart tap
        Assert.Equal(GameState.Loading, m.GameState);
        m.ProgressGame();                                  // ignored while loading
        game.Step(2);
        Assert.Equal(GameState.MainMenu, m.GameState);
        Assert.Equal("Level002", m.CurrentLevel!.Name);
        Assert.Equal(2, game.Store.GetInt("CurrentLevelKey"));
        // The full sequence is compared, so a repeated state, or one caused by the tap during
        // loading, would show up.
        Assert.Equal(new[] { GameState.Playing, GameState.LevelPassed, GameState.MainMenu, GameState.Playing, GameState.GameOver,
            GameState.Loading, GameState.MainMenu }, states);
        Assert.Single(game.World.FindObjectsOfType<Level>());
        // Playing, LevelPassed and GameOver report the level; the pass still names the level just played.
        Assert.Equal(new[] { "level_start:1", "level_complete:1", "level_start:2", "level_fail:2" },
            game.Analytics.Events.Where(e => e.StartsWith("level_", StringComparison.Ordinal) && e.Contains(':', StringComparison.Ordinal)));
    }

    [Fact]
    public void GameOver_only_ends_a_run_that_is_playing()
    {
        var m = new GameFixture().Started().Manager;
        // The game is still in the main menu, so the call must change nothing.
        m.GameOver();
        Assert.Equal(GameState.MainMenu, m.GameState);
    }

    [Fact]
    public void A_second_host_on_the_same_store_resumes_level_and_balance()
    {
        var first = new GameFixture().Started();
        first.Progress();
        first.Progress();
        first.Progress(); // level 2 built
        first.World.App.RaiseQuit();
        Assert.Equal(2, first.Store.GetInt("CurrentLevelKey"));

        // A new world on the old store, so the level and the balance can only be resumed from
        // saved keys. Paying the starting money again would make the balance 50. Started waits for
        // a manager that belongs to its own world, since the static instance may still be the
        // first game's.
        var second = new GameFixture(first.Store).Started();
        Assert.Equal(2, Registry.CurrentLevelNo);
        Assert.Equal("Level002", second.Manager.CurrentLevel!.Name);
        Assert.Equal(25, Registry.CoinCount); // the starting money is not paid again
        Assert.Equal(25, second.Manager.CoinCount);
    }

    [Fact]
    public void Levels_beyond_the_list_are_replays_and_a_failed_replay_is_the_same_level_again_even_index_0()
    {
        var store = new MemoryStore();
        // One past the number of levels, so the very first level built is already a replay.
        store.SetInt("CurrentLevelKey", GameFixture.LevelCount + 1);
        var game = new GameFixture(store, seed: 4).Started();
        var m = game.Manager;
        // Start-up has chosen the replay and stored its index in the list of active levels. The
        // list entries carry a folder prefix that the level object's name lacks, hence the text
        // added in the comparison.
        int replay = store.GetInt("ExtendedLevelLastIndexKey");
        Assert.Equal(m.Catalogue.m_ActiveLevels[replay], "FoodLevels/" + m.CurrentLevel!.Name);

        // The attempt number is written over the stored index, so entries 0, 1 and 2 are each
        // replayed after a failure. Index 0 is the telling case, because it could be mistaken for
        // a value that was never stored.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            // Every stored replay index, 0 included, rebuilds that same template after a failure.
            store.SetInt("ExtendedLevelLastIndexKey", attempt);
            game.Progress();
            m.GameOver();
            m.ProgressGame();
            game.Step(2);
            Assert.Equal(m.Catalogue.m_ActiveLevels[attempt], "FoodLevels/" + m.CurrentLevel!.Name);
        }
    }

    [Fact]
    public void The_level_end_sits_five_units_per_active_track_piece_past_four()
    {
        var game = new GameFixture().Started();
        var level = game.Manager.CurrentLevel!;
        int pieces = level.GameObject.Transform.Children.First(c => c.Name == "Platform").ChildCount;
        // With 10 pieces, for example, the end stands at z = 4 + 50 = 54.
        Assert.Equal(4f + 5f * pieces, game.Manager.LevelEnd!.Transform.Position.Z, 3);
        // As a child of the level, the end piece is removed together with it.
        Assert.Same(level.GameObject.Transform, game.Manager.LevelEnd.Transform.Parent);
    }

    [Fact]
    public void Building_a_level_raises_the_level_loaded_events_with_a_zero_balance_change()
    {
        var game = new GameFixture().Started();
        Level? loaded = null;
        var diffs = new List<(int, bool)>();
        EventManager.LevelLoadedEvent.AddListener(l => loaded = l);
        EventManager.TotalMoneyUpdatedEvent.AddListener((d, i) => diffs.Add((d, i)));
        // No frame is stepped before the checks, so the new level and both events have to come
        // from within this call. The listeners were added after start-up and hear nothing of the
        // first build.
        game.Manager.Restart();
        Assert.Same(game.Manager.CurrentLevel, loaded);
        // The interface reports the reset display as well; no report changes the balance.
        Assert.Contains((0, true), diffs);
        Assert.All(diffs, d => Assert.Equal(0, d.Item1));
    }

    [Fact]
    public void Playing_on_past_the_list_leaves_one_level_and_no_stray_objects()
    {
        var game = new GameFixture().Started();
        var m = game.Manager;
        int objects = 0;
        // Each round starts, passes and continues one level. Three times the list length goes
        // through the list once and then on into replays.
        for (int level = 1; level <= 3 * GameFixture.LevelCount; level++)
        {
            game.Progress();
            game.Progress();
            game.Progress();
            // The baseline is taken at the end of round 2 and leaves out the objects of the level
            // on screen, inactive ones included. Levels differ in size, so only the remainder can
            // be compared with the end of the test.
            if (level == 2) objects = game.World.LiveObjectCount - m.CurrentLevel!.GetComponentsInChildren<Engine.Transform>(true).Count;
        }
        // Starting from level 1, n rounds lead to level n + 1.
        Assert.Equal(3 * GameFixture.LevelCount + 1, Registry.CurrentLevelNo);
        Assert.Single(game.World.FindObjectsOfType<Level>());
        Assert.Equal(objects, game.World.LiveObjectCount - m.CurrentLevel!.GetComponentsInChildren<Engine.Transform>(true).Count);
    }

    [Fact]
    public void Each_level_takes_the_sky_and_fog_of_its_food_kind()
    {
        var game = new GameFixture().Started();
        var m = game.Manager;
        // Gives the game a frame with the level in place before the sky is read; the second level
        // gets the same below.
        game.Step();
        var pizza = m.ThemeSettings.For(FoodType.Pizza)!;
        Assert.Equal(pizza.Skybox, game.World.Render.SkyColor);
        game.Progress();
        game.Progress();
        game.Progress();
        game.Step();
        var kind = m.CurrentLevel!.Type;
        // The look depends on the level number as well as the food kind, so the current number is
        // passed here, while the lookup for level 1 leaves it out.
        var look = m.ThemeSettings.For(kind, Registry.CurrentLevelNo)!;
        Assert.Equal(look.Skybox, game.World.Render.SkyColor);
        Assert.Equal(look.FogColor, game.World.Render.FogColor);
        Assert.NotEqual(pizza.Skybox, look.Skybox); // the next pizza level takes the dish's next look
    }
}
