/*
 * Sorts a copy of the frame times, so the caller's array keeps its order, and needs at least one
 * value.
 */
namespace Doughway.Bench;

/// <summary>Median, 99th percentile, mean and worst of a set of frame times.</summary>
public readonly record struct FrameStats(double MedianMs, double P99Ms, double MeanMs, double MaxMs)
{
    public static FrameStats From(double[] ms)
    {
        var sorted = (double[])ms.Clone();
        Array.Sort(sorted);
        return new FrameStats(Percentile(sorted, 0.5), Percentile(sorted, 0.99), sorted.Average(), sorted[^1]);
    }

    private static double Percentile(double[] sorted, double q)
    {
        // Interpolates between neighbours: four values at q = 0.5 give 1.5, halfway between
        // sorted[1] and sorted[2].
        double at = q * (sorted.Length - 1);
        int lo = (int)Math.Floor(at), hi = (int)Math.Ceiling(at);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (at - lo);
    }
}
