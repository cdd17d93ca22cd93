namespace Doughway.Soak;

/// <summary>
/// How the heap moves over the levels once the level file is taken out: a least-squares fit of
/// heap = a(level file) + slope × level, so each level file keeps its own size and only the trend
/// they share is left. A file sampled once fixes only its own offset and says nothing of the slope.
/// </summary>
public readonly record struct HeapDrift(double SlopePerLevel, int Pairs, double MinPairDelta, double MaxPairDelta)
{
    public static HeapDrift Fit(IReadOnlyList<(string File, double Level, double Bytes)> samples)
    {
        // With a free offset per file the slope is the pooled within-file regression.
        double sxy = 0, sxx = 0;
        int pairs = 0;
        double minDelta = 0, maxDelta = 0;
        foreach (var g in samples.GroupBy(s => s.File))
        {
            var list = g.ToList();
            if (list.Count < 2) continue;
            double mx = list.Average(s => s.Level), my = list.Average(s => s.Bytes);
            foreach (var s in list)
            {
                sxy += (s.Level - mx) * (s.Bytes - my);
                sxx += (s.Level - mx) * (s.Level - mx);
            }
            double delta = list[^1].Bytes - list[0].Bytes;
            minDelta = pairs == 0 ? delta : Math.Min(minDelta, delta);
            maxDelta = pairs == 0 ? delta : Math.Max(maxDelta, delta);
            pairs++;
        }
        return new HeapDrift(sxx > 0 ? sxy / sxx : 0, pairs, minDelta, maxDelta);
    }
}
