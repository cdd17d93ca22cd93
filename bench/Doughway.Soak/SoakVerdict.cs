/*
 * Compares the figures of a finished run with the allowed limits and builds the report lines that
 * show the outcome. Judge checks the totals first, then the build samples, then the heap samples,
 * adding to one shared list, so call order is print order. A failed check does not stop the later
 * ones. The run must have been played before it is judged.
 */
using System.Globalization;

namespace Doughway.Soak;

/// <summary>Whether a soak run passed, with the figures that say so.</summary>
public sealed class SoakVerdict
{
    private static readonly CultureInfo s_Inv = CultureInfo.InvariantCulture;

    public bool Passed { get; private set; } = true;
    public List<string> Lines { get; } = new();

    private void Check(bool ok, string line)
    {
        // One failed check settles the verdict: nothing sets Passed back to true.
        Lines.Add((ok ? "  ok    " : "  FAIL  ") + line);
        if (!ok) Passed = false;
    }

    private void Note(string line) => Lines.Add("        " + line);

    public static SoakVerdict Judge(SoakRun run, SoakOptions o)
    {
        var v = new SoakVerdict();
        var t = run.Totals;
        v.Lines.Add(string.Create(s_Inv, $"soak: {t.Levels} levels (+{t.ExtraLevels} to meet the reference level again), {run.Builds.Count} builds sampled, {run.Warnings} warnings logged"));

        v.Check(t.Levels == o.Levels, $"levels played: {t.Levels} of {o.Levels}");
        v.Check(run.Errors.Count == 0, $"errors logged: {run.Errors.Count}" + (run.Errors.Count > 0 ? $" (first: {run.Errors[0]})" : ""));
        v.Check(t.Unsound == 0, $"levels forced, failed or paid wrongly: {t.Unsound}" + (t.Unsound > 0 ? $" (first: {t.FirstUnsound})" : ""));
        v.Note(string.Create(s_Inv, $"paid ${t.Paid} in all, {t.Bought} customers bought or upgraded for ${t.Spent}, balance ${t.Balance}, best ${t.Best}"));

        // The spread helpers take a minimum and maximum, which throw on an empty list, so a run
        // without build samples skips these checks.
        if (run.Builds.Count > 0) v.JudgeBuilds(run.Builds, o.CountBound);
        v.JudgeHeap(run.Heap, o);
        return v;
    }

    // Objects outside the level are the same after every build; the level's own objects, less
    // those that follow progress, and the listeners, tweens and timers are the same for every
    // build of the same level file.
    private void JudgeBuilds(List<BuildSample> builds, int bound)
    {
        Spread("objects outside the level, all builds", builds.Select(b => b.OutsideLevel), bound);
        var groups = builds.GroupBy(b => b.Template).OrderBy(g => g.Key, StringComparer.Ordinal).ToList();
        // Each figure holds the widest spread found within a single level file, so differences
        // between files do not count. A file built only once has spread 0.
        int worstBase = 0, worstListeners = 0, worstTweens = 0, worstTimers = 0;
        Note("level file   builds  objects      level base  listeners  tweens  timers");
        foreach (var g in groups)
        {
            worstBase = Math.Max(worstBase, Width(g.Select(b => b.LevelBase)));
            worstListeners = Math.Max(worstListeners, Width(g.Select(b => b.Listeners)));
            worstTweens = Math.Max(worstTweens, Width(g.Select(b => b.Tweens)));
            // Timers and routines are added before comparing: 3 + 1 in one build and 2 + 2 in
            // another both give 4, a spread of 0.
            worstTimers = Math.Max(worstTimers, Width(g.Select(b => b.Timers + b.Routines)));
            Note(string.Create(s_Inv, $"{g.Key,-12} {g.Count(),6}  {Range(g.Select(b => b.Objects)),-11}  {Range(g.Select(b => b.LevelBase)),-10}  {Range(g.Select(b => b.Listeners)),-9}  {Range(g.Select(b => b.Tweens)),-6}  {Range(g.Select(b => b.Timers + b.Routines)),-6}"));
        }
        Check(worstBase <= bound, $"level objects less customers and extra tiles, builds of one level file: spread {worstBase} at most (allowed {bound})");
        Check(worstListeners <= bound, $"event listeners, builds of one level file: spread {worstListeners} at most (allowed {bound})");
        Check(worstTweens <= bound, $"tweens, builds of one level file: spread {worstTweens} at most (allowed {bound})");
        Check(worstTimers <= bound, $"scheduler timers and routines, builds of one level file: spread {worstTimers} at most (allowed {bound})");
        Note(string.Create(s_Inv, $"all builds: {Range(builds.Select(b => b.Objects))} objects, {Range(builds.Select(b => b.Listeners))} listeners, {Range(builds.Select(b => b.Tweens))} tweens, {Range(builds.Select(b => b.Timers))} timers"));
    }

    private void JudgeHeap(List<HeapSample> heap, SoakOptions o)
    {
        foreach (var h in heap)
            Note(string.Create(s_Inv, $"heap at level {h.Checkpoint,3} (after level {h.Levels,3}, {h.Template} built): {h.Bytes / 1048576.0,6:0.000} MiB = {h.Bytes,9} bytes ({h.BytesLessLog,9} less {h.LogBytes / 1024.0:0} KiB of log lines), {h.Objects} objects, {h.ExtraTiles} extra tiles, {h.Listeners} listeners, {h.Tweens} tweens, {h.Timers} timers"));
        // Whole division: 320 levels with a sample every 50 want 6. The run can pass over a
        // checkpoint while waiting for its reference level file, and the count then falls short
        // and fails here.
        int wanted = o.Levels / o.HeapEvery;
        Check(heap.Count == wanted, $"heap samples: {heap.Count} of {wanted}");
        if (heap.Count < 2) return;
        var first = heap[0];
        var last = heap[^1];
        // Growth is judged on the full heap, log ring included: 40,000,000 to 40,600,000 bytes is
        // 1.5 %, within a tolerance of 2. A shrinking heap gives a negative figure and passes,
        // while growth equal to the tolerance fails.
        double growth = 100.0 * (last.Bytes - first.Bytes) / first.Bytes;
        Check(growth < o.HeapTolerancePercent, string.Create(s_Inv,
            $"heap from level {first.Checkpoint} to {last.Checkpoint}: {growth:+0.00;-0.00} % (allowed < {o.HeapTolerancePercent:0.#} %)"));
        double lessLog = 100.0 * (last.BytesLessLog - first.BytesLessLog) / first.BytesLessLog;
        // Takes in the samples between first and last too, so a bulge midway shows up; these
        // figures are only noted, not judged.
        long low = heap.Min(h => h.BytesLessLog), high = heap.Max(h => h.BytesLessLog);
        Note(string.Create(s_Inv, $"less the log ring: {lessLog:+0.00;-0.00} % from level {first.Checkpoint} to {last.Checkpoint}; all samples within {(high - low) / 1024.0:0} KiB ({100.0 * (high - low) / low:0.00} %)"));
    }

    private void Spread(string what, IEnumerable<int> values, int bound)
    {
        var list = values.ToList();
        Check(Width(list) <= bound, $"{what}: {Range(list)} (spread {Width(list)}, allowed {bound})");
    }

    /// <summary>
    /// Largest less smallest, so 412, 414 and 413 give 2, which a bound of 2 still allows. Needs at
    /// least one value.
    /// </summary>
    private static int Width(IEnumerable<int> values)
    {
        var list = values.ToList();
        return list.Max() - list.Min();
    }

    private static string Range(IEnumerable<int> values)
    {
        var list = values.ToList();
        int min = list.Min(), max = list.Max();
        return min == max ? min.ToString(s_Inv) : string.Create(s_Inv, $"{min}..{max}");
    }
}
