/*
 * Turns a finished soak run into a pass or fail and the lines that explain it. Judge is the way
 * in: it settles the checks on the whole run first, then takes each session in turn, comparing its
 * totals with what was asked and handing its samples to JudgeBuilds and JudgeHeap. Findings go
 * through Check, which can only lower Passed, or through Note, which reports a figure without
 * judging it. The run has to be played before it is judged, since its samples, errors and wall
 * time are read as they stand.
 */
using System.Globalization;

namespace Doughway.Soak;

/// <summary>Whether a soak run passed, with the figures that say so.</summary>
public sealed class SoakVerdict
{
    private static readonly CultureInfo s_Inv = CultureInfo.InvariantCulture;

    public bool Passed { get; private set; } = true;
    public List<string> Lines { get; } = new();

    /// <summary>
    /// A failed check does not stop the judging, so one run reports all its failures together.
    /// Passed starts true and is not raised again once a check has lowered it.
    /// </summary>
    private void Check(bool ok, string line)
    {
        Lines.Add((ok ? "  ok    " : "  FAIL  ") + line);
        if (!ok) Passed = false;
    }

    private void Note(string line) => Lines.Add("        " + line);

    public static SoakVerdict Judge(SoakRun run, SoakOptions o)
    {
        var v = new SoakVerdict();
        v.Lines.Add(string.Create(s_Inv, $"soak: {run.Builds.Count} builds sampled in {run.Wall.TotalSeconds:0.0} s of wall time ({SoakRun.CollectionTime.TotalSeconds:0.0} s of it in the soak's full collections), {run.Warnings} warnings logged"));
        v.Check(run.Errors.Count == 0, $"errors logged: {run.Errors.Count}" + (run.Errors.Count > 0 ? $" (first: {run.Errors[0]})" : ""));
        v.Check(run.WorldsKept.Count == 0, $"worlds of finished sessions still held after a full collection: {run.WorldsKept.Count}");
        if (o.CompareCsv != null)
        {
            // A comparison that matched no levels fails too: without compared > 0, a file with
            // nothing in common with this run would pass with zero differences.
            var (compared, differing, first) = SoakCompare.Compare(run.Builds, SoakCsv.Read(o.CompareCsv));
            v.Check(compared > 0 && differing == 0, $"counts against {Path.GetFileName(o.CompareCsv)}: {compared} levels compared, {differing} differ" + (first != null ? $" (first: {first})" : ""));
        }
        foreach (var session in run.Sessions)
        {
            var t = session.Totals;
            string mode = SoakCsv.ModeName(session.Mode);
            v.Lines.Add($"--- {mode}: {session.Levels} levels ---");
            v.Check(t.Levels == session.Levels, $"{mode}: levels played: {t.Levels} of {session.Levels}");
            v.Check(t.Unsound == 0, $"{mode}: levels forced, failed or paid wrongly: {t.Unsound}" + (t.Unsound > 0 ? $" (first: {t.FirstUnsound})" : ""));
            // ByFood counts only dishes numbered 0 to 3, so the four figures can add up to less
            // than the levels played.
            v.Note(string.Create(s_Inv, $"{mode}: pizza {t.ByFood[0]}, donut {t.ByFood[1]}, hot dog {t.ByFood[2]}, hamburger {t.ByFood[3]} levels; paid ${t.Paid} in all; customers ${t.Spent}, tables ${t.TablesSpent}, menu and shop ${t.MenuSpent}; balance ${t.Balance}, best ${t.Best}"));
            var builds = run.Builds.Where(b => b.Mode == session.Mode).ToList();
            // The judging below takes the first build and the minimum and maximum of the list,
            // which throw on an empty one. The checks on the totals above have already been
            // recorded.
            if (builds.Count == 0) continue;
            v.JudgeBuilds(mode, builds, o);
            v.JudgeHeap(mode, builds, o);
        }
        return v;
    }

    // Objects outside the level stay the same; the level's own objects less those that follow
    // progress, the listeners, tweens, timers and colliders are the same for every build of one
    // level file, from the level where the heap must be flat.
    private void JudgeBuilds(string mode, List<BuildSample> all, SoakOptions o)
    {
        // A run too short to reach HeapFrom is judged on all its builds instead, so the list is
        // never empty here.
        var builds = all.Where(b => b.Level >= o.HeapFrom).ToList();
        if (builds.Count == 0) builds = all;
        int bound = o.CountBound;
        // This spread is taken across all level files at once, because what lives outside the
        // level should not depend on which file was built. Equipment follows purchases, so it is
        // left out here and only noted below.
        Spread($"{mode}: objects outside the level less the player's equipment, builds from level {builds[0].Level}", builds.Select(b => b.OutsideBase), bound);
        Note($"{mode}: objects outside the level with the equipment {Range(builds.Select(b => b.OutsideLevel))}, the equipment {Range(builds.Select(b => b.Equipment))}");
        var groups = builds.GroupBy(b => b.Template).OrderBy(g => g.Key, StringComparer.Ordinal).ToList();
        // Each of these keeps the widest spread found inside a single level file. Files with 120,
        // 121 and 300, 300 objects give 1 and 0, so the worst is 1; the gap between 120 and 300 is
        // not counted.
        int worstBase = 0, worstListeners = 0, worstTweens = 0, worstTimers = 0, worstColliders = 0;
        Note("level file   builds  objects      level base  listeners  tweens  timers  colliders");
        foreach (var g in groups)
        {
            worstBase = Math.Max(worstBase, Width(g.Select(b => b.LevelBase)));
            worstListeners = Math.Max(worstListeners, Width(g.Select(b => b.Listeners)));
            worstTweens = Math.Max(worstTweens, Width(g.Select(b => b.Tweens)));
            worstTimers = Math.Max(worstTimers, Width(g.Select(b => b.Timers + b.Routines)));
            worstColliders = Math.Max(worstColliders, Width(g.Select(b => b.Colliders)));
            Note(string.Create(s_Inv, $"{g.Key,-12} {g.Count(),6}  {Range(g.Select(b => b.Objects)),-11}  {Range(g.Select(b => b.LevelBase)),-10}  {Range(g.Select(b => b.Listeners)),-9}  {Range(g.Select(b => b.Tweens)),-6}  {Range(g.Select(b => b.Timers + b.Routines)),-6}  {Range(g.Select(b => b.Colliders)),-9}"));
        }
        // Counted over all the session's builds, early ones included, so a file built only before
        // HeapFrom shows up as missing from the groups.
        int files = all.Select(b => b.Template).Distinct().Count();
        string built = $"{mode}: level files built from level {builds[0].Level}: {groups.Count} of {files}, each {groups.Min(g => g.Count())} to {groups.Max(g => g.Count())} times";
        // Past the sixty files in order, a replay round deals each file once.
        if (all.Count >= o.HeapFrom + 2 * files) Check(groups.Count == files && groups.All(g => g.Count() >= 2), built);
        else Note(built);
        Check(worstBase <= bound, $"{mode}: level objects less progress, builds of one level file: spread {worstBase} at most (allowed {bound})");
        Check(worstListeners <= bound, $"{mode}: event listeners, builds of one level file: spread {worstListeners} at most (allowed {bound})");
        // Tweens have an allowance of their own, apart from the bound shared by the other counts.
        Check(worstTweens <= o.TweenBound, $"{mode}: tweens, builds of one level file: spread {worstTweens} at most (allowed {o.TweenBound}: the money labels at the level start)");
        Check(worstTimers <= bound, $"{mode}: timers and routines, builds of one level file: spread {worstTimers} at most (allowed {bound})");
        Check(worstColliders <= bound, $"{mode}: colliders, builds of one level file: spread {worstColliders} at most (allowed {bound})");
        Note(string.Create(s_Inv, $"{mode}, all builds: {Range(all.Select(b => b.Objects))} objects, {Range(all.Select(b => b.Listeners))} listeners, {Range(all.Select(b => b.Tweens))} tweens, {Range(all.Select(b => b.Timers + b.Routines))} timers and routines, {Range(all.Select(b => b.Colliders))} colliders"));
    }

    private void JudgeHeap(string mode, List<BuildSample> builds, SoakOptions o)
    {
        // A heap of -1 marks a build sampled without a full collection.
        var heap = builds.Where(b => b.Heap >= 0).ToList();
        var late = heap.Where(b => b.Level >= o.HeapFrom).ToList();
        // A slope needs two points, so too few samples is a failure and not a silent pass.
        Check(late.Count >= 2, $"{mode}: heap samples from level {o.HeapFrom}: {late.Count}");
        if (late.Count < 2) return;
        // The log ring's text is subtracted so that its filling up does not read as a leak. The
        // template goes along because files differ in size, and only builds of the same file
        // compare fairly.
        var drift = HeapDrift.Fit(late.Select(b => (b.Template, (double)b.Level, (double)(b.Heap - b.LogBytes))).ToList());
        double perLevel = drift.SlopePerLevel;
        // The slope is projected from HeapFrom to level 1000. With HeapFrom at 200 the span is 800
        // levels, so 100 bytes a level come to 80,000 bytes, about 0.076 MiB. Max keeps the span
        // from going negative.
        int span = Math.Max(o.HeapFrom, 1000) - o.HeapFrom;
        double projected = perLevel * span / 1048576.0;
        // The raw difference between the last and first sample still holds the log ring and the
        // sizes of two possibly different files, so it is reported but not judged.
        double plain = (late[^1].Heap - late[0].Heap) / 1048576.0;
        Note(string.Create(s_Inv, $"{mode}: heap at level {late[0].Level} {late[0].Heap / 1048576.0:0.000} MiB ({late[0].Template}), at level {late[^1].Level} {late[^1].Heap / 1048576.0:0.000} MiB ({late[^1].Template}): {plain:+0.000;-0.000} MiB; all samples from level {o.HeapFrom} {heap.Where(b => b.Level >= o.HeapFrom).Min(b => b.Heap) / 1048576.0:0.000} … {late.Max(b => b.Heap) / 1048576.0:0.000} MiB"));
        Note(string.Create(s_Inv, $"{mode}: the same level file against itself: {drift.Pairs} files built twice or more from level {o.HeapFrom}, last less first {drift.MinPairDelta / 1024.0:+0;-0} … {drift.MaxPairDelta / 1024.0:+0;-0} KiB"));
        // The absolute value is compared, so a heap that shrinks beyond the allowance fails as
        // well.
        Check(Math.Abs(projected) <= o.HeapDriftMiB, string.Create(s_Inv,
            $"{mode}: heap drift less the log ring, fitted per level file over levels {late[0].Level} … {late[^1].Level}: {perLevel:+0;-0} bytes a level = {projected:+0.000;-0.000} MiB over {span} levels (allowed {o.HeapDriftMiB:0.###} MiB)"));
    }

    private void Spread(string what, IEnumerable<int> values, int bound)
    {
        var list = values.ToList();
        Check(Width(list) <= bound, $"{what}: {Range(list)} (spread {Width(list)}, allowed {bound})");
    }

    /// <summary>
    /// Largest less smallest: 0 for a single value, and an exception for none, so callers pass at
    /// least one.
    /// </summary>
    private static int Width(IEnumerable<int> values)
    {
        var list = values.ToList();
        return list.Max() - list.Min();
    }

    /// <summary>
    /// Gives "7" when all values agree and "5..9" otherwise; like Width, it needs at least one
    /// value.
    /// </summary>
    private static string Range(IEnumerable<int> values)
    {
        var list = values.ToList();
        int min = list.Min(), max = list.Max();
        return min == max ? min.ToString(s_Inv) : string.Create(s_Inv, $"{min}..{max}");
    }
}
