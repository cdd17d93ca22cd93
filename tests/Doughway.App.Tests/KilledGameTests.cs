using System.Globalization;
using Doughway.Engine;
using Xunit.Abstractions;

namespace Doughway.App.Tests;

/// <summary>
/// Kills the real game (headless, the autoplay playing) at random moments and starts it again on
/// the same data folder, as a crash or a pulled plug would: a finished level is never lost, the
/// level number never goes back, and the player is never reset to a new one.
/// Set DOUGHWAY_APP_KILLS to run more kills than the few dozen of a normal test run.
/// </summary>
public sealed class KilledGameTests(ITestOutputHelper output)
{
    private const int DefaultKills = 32;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(90);

    [Fact]
    public void A_game_killed_at_random_moments_never_loses_a_finished_level_or_its_player()
    {
        Assert.True(File.Exists(AppProcess.AppPath), $"the app is missing at {AppProcess.AppPath}");
        int kills = int.TryParse(Environment.GetEnvironmentVariable("DOUGHWAY_APP_KILLS"), NumberStyles.Integer,
            CultureInfo.InvariantCulture, out int asked) && asked > 0 ? asked : DefaultKills;
        int lanes = Math.Clamp(Environment.ProcessorCount / 2, 2, 6);
        var results = new LaneResult[lanes];

        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
        {
            string folder = Path.Combine(Path.GetTempPath(), "doughway-kill-" + Guid.NewGuid().ToString("N"));
            try { results[lane] = RunLane(folder, new Random(9100 + lane), (kills + lanes - 1) / lanes, seed: 40 + lane); }
            finally { try { Directory.Delete(folder, recursive: true); } catch (IOException) { } }
        });

        var failures = results.SelectMany(r => r.Failures).ToList();
        output.WriteLine($"{results.Sum(r => r.Kills)} kills in {lanes} lanes; {results.Sum(r => r.LevelsFinished)} levels finished; " +
                         $"{results.Sum(r => r.KilledMidLevel)} kills after a level had finished in that run; " +
                         $"final levels {string.Join(", ", results.Select(r => r.FinalLevel))}.");
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(10)));
        // The kills landed among played levels, not only during start-up.
        Assert.True(results.Sum(r => r.LevelsFinished) >= results.Sum(r => r.Kills) / 2, "the game hardly ever finished a level before it was killed");
    }

    private sealed class LaneResult
    {
        public List<string> Failures { get; } = new();
        public int Kills;
        public int LevelsFinished;
        public int KilledMidLevel;
        public int FinalLevel;
    }

    private static LaneResult RunLane(string folder, Random random, int kills, int seed)
    {
        var result = new LaneResult();
        int storedLevel = 1;
        bool anyFinished = false;
        for (int i = 0; i < kills && result.Failures.Count == 0; i++)
        {
            var started = DateTime.UtcNow;
            using var game = new AppProcess(folder, seed + i);
            // One run in four dies during start-up; the rest after a random number of finished levels.
            int levelsToWait = i % 4 == 0 ? 0 : random.Next(1, 4);
            while (game.Finished.Count < levelsToWait && !game.HasExited && DateTime.UtcNow - started < RunLimit) Thread.Sleep(5);
            Thread.Sleep(random.Next(0, i % 4 == 0 ? 1500 : 400));
            bool diedByItself = game.HasExited;
            game.Kill();
            result.Kills++;
            if (diedByItself) { result.Failures.Add($"run {i}: the game stopped before it was killed. {game.ErrorOutput}"); break; }

            var finished = game.Finished;
            result.LevelsFinished += finished.Count;
            if (finished.Count > 0) result.KilledMidLevel++;
            anyFinished |= finished.Count > 0;

            var store = FileStore.Open(folder);
            int level = store.GetInt("CurrentLevelKey", 1);
            bool hasBalance = store.HasKey("CoinCountKey");
            int balance = store.GetInt("CoinCountKey", 0);

            if (level < storedLevel)
                result.Failures.Add($"run {i}: the level went back from {storedLevel} to {level}");
            if (finished.Count > 0 && level <= finished[^1].Level)
                result.Failures.Add($"run {i}: level {finished[^1].Level} was finished, yet the store holds level {level}");
            if (anyFinished && (!hasBalance || level < 2))
                result.Failures.Add($"run {i}: the store reads as a new player (level {level}, balance {(hasBalance ? balance : "none")})");
            if (balance < 0)
                result.Failures.Add($"run {i}: the balance is {balance}");
            storedLevel = Math.Max(storedLevel, level);
        }
        result.FinalLevel = storedLevel;
        return result;
    }
}
