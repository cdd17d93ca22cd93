/*
 * Runs several lanes in parallel, each with its own temporary folder and random delays. A lane
 * starts a ProbeProcess on its folder, kills it, then opens the same store in the test process
 * through CheckStore. The generation found there is what the next probe must report at its start,
 * so the runs of a lane form one chain over one store. Failures and counts collect in a LaneResult
 * per lane and are asserted after the lanes have ended.
 */
using Doughway.StoreProbe;
using Xunit.Abstractions;

namespace Doughway.Engine.Tests.Store;

/// <summary>
/// Kills a process that saves the store over and over, at random moments, and checks that every
/// time the store opens to exactly the last acknowledged generation or the one after it.
/// </summary>
public sealed class StoreDurabilityTests(ITestOutputHelper output)
{
    private const int Kills = 240;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_store_killed_at_random_moments_during_saves_is_never_mixed_or_lost()
    {
        Assert.True(File.Exists(ProbeProcess.ProbePath), $"the store probe is missing at {ProbeProcess.ProbePath}");
        int lanes = Math.Clamp(Environment.ProcessorCount, 2, 8);
        // Rounds up so that the lanes together reach at least Kills: 7 lanes get 35 each, 245 in
        // all.
        int perLane = (Kills + lanes - 1) / lanes;
        var results = new LaneResult[lanes];

        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
        {
            using var folder = new TempFolder();
            // Each lane writes only its own slot, so the array needs no lock. The seed fixes the
            // delays of a lane, not the exact point in a save where the kill lands.
            results[lane] = RunLane(folder.Path, new Random(7001 + lane), perLane);
        });

        var failures = results.SelectMany(r => r.Failures).ToList();
        int kills = results.Sum(r => r.Kills);
        output.WriteLine($"{kills} kills in {lanes} lanes; {results.Sum(r => r.Saves)} acknowledged saves; " +
                         $"{results.Sum(r => r.FoundNext)} times the unacknowledged next generation had landed; " +
                         $"final generations {string.Join(", ", results.Select(r => r.FinalGeneration))}.");
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(10)));
        Assert.True(kills >= 200, $"only {kills} kills");
        // Most runs were killed after saving at least once, so the kills really landed among saves.
        Assert.True(results.Sum(r => r.Saves) >= kills / 2, "the probe hardly ever saved before it was killed");
    }

    private sealed class LaneResult
    {
        public List<string> Failures { get; } = new();
        public int Kills;
        public int Saves;
        /// <summary>
        /// Kills after which the disk held one generation more than the probe had acknowledged.
        /// </summary>
        public int FoundNext;
        public int FinalGeneration;
    }

    private static LaneResult RunLane(string folder, Random random, int kills)
    {
        var result = new LaneResult();
        // A new folder holds no generation, which CheckStore reads as 0.
        int expected = 0;
        for (int i = 0; i < kills && result.Failures.Count == 0; i++)
        {
            using var probe = new ProbeProcess(folder);
            if (!probe.WaitReady(StartTimeout))
            {
                result.Failures.Add($"run {i}: the probe never opened the store. {probe.ErrorOutput}");
                break;
            }
            if (probe.StartGeneration != expected)
                result.Failures.Add($"run {i}: the probe opened generation {probe.StartGeneration}, the test read {expected}");

            // One run in five dies early (while opening or in its first save); the rest die at a
            // random moment a few saves in.
            if (i % 5 == 0) Thread.Sleep(random.Next(0, 6));
            else
            {
                probe.WaitFirstSave(StartTimeout);
                Thread.Sleep(random.Next(1, 40));
            }
            // Must be read before Kill, after which HasExited is true either way.
            bool diedByItself = probe.HasExited;
            probe.Kill();
            result.Kills++;
            if (diedByItself) { result.Failures.Add($"run {i}: the probe stopped before it was killed. {probe.ErrorOutput}"); break; }

            // Read after Kill, which waits for the end of the output, so acknowledgements still in
            // the pipe count too.
            int acked = probe.LastAcknowledged;
            // A run killed before its first acknowledgement adds 0, because LastAcknowledged then
            // equals the start generation.
            result.Saves += acked - probe.StartGeneration;
            var problem = CheckStore(folder, acked, out int found);
            if (problem != null) result.Failures.Add($"run {i} (last acknowledged {acked}): {problem}");
            if (found == acked + 1) result.FoundNext++;
            // The chain goes on from what the disk holds, which may be acked + 1.
            expected = found;
        }
        result.FinalGeneration = expected;
        return result;
    }

    private static string? CheckStore(string folder, int acknowledged, out int found)
    {
        var store = FileStore.Open(folder);
        // Set before the first return, because the caller uses it even when a problem is reported.
        found = store.GetInt(ProbeGeneration.GenerationKey, 0);
        if (!store.IsPersistent) return "the store could not be opened on disk";
        // A save can land before its acknowledgement is written. With 7 acknowledged, 7 and 8 both
        // pass, while 6 means a lost save.
        if (found != acknowledged && found != acknowledged + 1) return $"found generation {found}";
        if (found == 0)
        {
            // Without a generation the store must be empty; any key would be part of a first save.
            if (store.Keys.Count != 0) return $"no generation but {store.Keys.Count} keys";
        }
        else
        {
            var mixed = ProbeGeneration.Check(store, found);
            if (mixed.Length > 0) return $"generation {found} is not whole: {mixed}";
        }
        // Listed after the open, so only files that remain once the store has been opened count as
        // leftovers.
        var leftovers = Directory.GetFiles(folder).Select(Path.GetFileName)
            .Where(n => n != FileStore.FileName && n != FileStore.FileName + FileStore.BackupSuffix).ToList();
        if (leftovers.Count > 0) return $"unexpected files after opening: {string.Join(", ", leftovers)}";
        return null;
    }
}
