/*
 * Plays through a level in the real start-up and game scenes, then starts again on the same saved
 * data. The nested Game class creates the app in a headless world, builds the interface when the
 * game scene loads, and waits until the game manager has run its first update. The test taps
 * through the menu, the result and the payout, disposes that game, and opens a second one on the
 * same MemoryStore and data directory. Last it reads the analytics file that both games wrote to.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game;
using Doughway.Platform;

namespace Doughway.Game.Tests.Ui;

/// <summary>The interface in the real start-up and game scenes.</summary>
public class GuiInGameTests
{
    /// <summary>
    /// One run of the app from launch to quit. Manager and Gui go through static instances, so one
    /// Game must be disposed before the next is created.
    /// </summary>
    private sealed class Game : IDisposable
    {
        public Game(MemoryStore store, string dataDir)
        {
            World = new World(5, new ManualRealClock()) { Store = store };
            World.App.PersistentDataPath = dataDir;
            Host = new HeadlessHost(World);
            Desktop = DesktopAnalytics.Install(World);
            // The handler must be in place before GameApp.Create starts the app, or the load of
            // the game scene could pass without an interface being built.
            World.Scenes.SceneLoaded += name => { if (name == GameScenes.Game) GuiBuilder.Build(World); };
            GameApp.Create(World, new GameServices { Analytics = Desktop.Services });
            // GameManager.Instance is static, so the world is compared as well: a manager from
            // another world must not end the wait.
            Assert.True(Host.StepUntil(() => GameManager.Instance is { FirstUpdate: false } m && ReferenceEquals(m.World, World), 600));
            Host.Step();
        }

        public World World { get; }
        public HeadlessHost Host { get; }
        public DesktopAnalytics Desktop { get; }
        public GameManager Manager => GameManager.Instance!;
        public GuiManager Gui => GuiManager.Instance!;
        public string Coins => Gui.m_CoinTexts[0].Text;

        public void Tap(Component c)
        {
            // The button's centre is only right after a layout pass, as panels may have changed
            // since the last frame.
            World.Ui.UpdateLayout();
            Host.Tap(c.GetComponent<UiRect>()!.CanvasCenter);
        }

        public void Dispose()
        {
            // Quit is raised while the objects still exist, so their quit handling can run, and
            // the analytics are closed last to take what it reports. Destroying a root changes
            // World.Roots, hence the copy.
            World.App.RaiseQuit();
            foreach (var root in World.Roots.ToList()) World.DestroyImmediate(root);
            Desktop.Close();
        }
    }

    [Fact]
    public void A_new_player_starts_plays_passes_and_comes_back_to_the_next_level_with_the_money_kept()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "doughway-gui-game-" + Guid.NewGuid().ToString("N"));
        // Handing the same store to both games is what carries the level and coins across the
        // restart.
        var store = new MemoryStore();
        try
        {
            using (var game = new Game(store, dataDir))
            {
                Assert.Equal(GameState.MainMenu, game.Manager.GameState);
                Assert.Equal("LEVEL 1", game.Gui.LevelText!.Text);
                Assert.Equal("25", game.Coins); // the starting money, once

                game.Host.Tap(new Vector2(540f, 1100f));
                Assert.Equal(GameState.Playing, game.Manager.GameState);
                Assert.True(game.Gui.PlayPanel!.GameObject.ActiveSelf);

                game.Manager.ProgressGame(); // the run's end sequence is over
                Assert.Equal("LEVEL 1 COMPLETED", game.Gui.LevelPassedPanel!.LevelCompletedText!.Text);

                // The result pays the level's earnings from its get button and moves on when they land.
                var from = game.Gui.ClaimScaleBehaviour!.GetButtonPosition();
                // Set by hand here, before the payout is asked for, so that the tap on the
                // next-level button finds the result held.
                game.Manager.WaitingForReward = true;
                game.Gui.UpdateTotalMoney(40, false, from, true, true, true, false);
                game.Tap(game.Gui.LevelPassedPanel.TapToNextLevelButton!);
                Assert.Equal(GameState.LevelPassed, game.Manager.GameState); // held while the money flies

                // The flight ends within 1.3 s. Its landing, not the earlier tap, moves the game
                // on to level 2, with 25 + 40 = 65 coins.
                game.Host.StepSeconds(1.3f);
                Assert.Equal(GameState.MainMenu, game.Manager.GameState);
                Assert.Equal("LEVEL 2", game.Gui.LevelText.Text);
                Assert.Equal("65", game.Coins);
            }

            // A second start must not pay the starting money again, which would show 90 instead of
            // 65.
            using (var again = new Game(store, dataDir))
            {
                Assert.Equal("LEVEL 2", again.Gui.LevelText!.Text);
                Assert.Equal("65", again.Coins);
                Assert.Equal(65, Registry.CoinCount);
            }

            // Both games are disposed by now, so the file is read after their analytics have been
            // closed.
            var names = AnalyticsFileNames(Path.Combine(dataDir, "analytics", "analytics.jsonl"));
            Assert.Contains("level_start", names);
            Assert.Contains("level_complete", names);
            Assert.Contains("currencyname_earned", names);
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    private static List<string> AnalyticsFileNames(string path)
        => Telemetry.AnalyticsFixture.Names(Telemetry.AnalyticsFixture.ReadFile(path));
}
