using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Plays levels without a window: steps the world 60 frames per second of game time with the
/// autoplay driving the input, and prints one line per level.
/// </summary>
public static class AutoplayRunner
{
    public const float FrameDelta = 1f / 60f;
    /// <summary>Game seconds a level may take before the run gives up on it.</summary>
    public const float LevelBudgetSeconds = 240f;

    /// <summary>
    /// Plays <paramref name="levels"/> levels in a world where the game has been created
    /// (<see cref="GameApp.Create"/>); returns the reports of the levels played.
    /// </summary>
    public static List<AutoplayLevelReport> PlayLevels(World world, int levels, Action<string> printLine)
    {
        var driver = world.FindObjectOfType<AutoplayDriver>(true) ?? AutoplayDriver.Attach(world);
        var reports = new List<AutoplayLevelReport>();
        driver.LevelFinished += report =>
        {
            reports.Add(report);
            printLine(report.ToString());
        };

        int budget = (int)(LevelBudgetSeconds / FrameDelta);
        int framesThisLevel = 0, done = 0;
        while (reports.Count < levels)
        {
            world.Step(FrameDelta);
            framesThisLevel++;
            if (reports.Count != done) { done = reports.Count; framesThisLevel = 0; continue; }
            if (framesThisLevel < budget) continue;
            driver.GiveUp();
            if (reports.Count == done)
            {
                printLine($"level {Registry.CurrentLevelNo,3}  stopped: the game gave no level to play");
                break;
            }
            done = reports.Count;
            framesThisLevel = 0;
            // Move on so a stuck level does not stop a soak run.
            var manager = GameManager.Instance;
            if (manager != null && manager.GameState == GameState.Playing) manager.ProgressGame();
        }
        return reports;
    }
}
