/*
 * Summarises one run and formats it as a row of the Markdown table; an empty array of times
 * throws.
 */
namespace Doughway.RenderBench;

/// <summary>Frame times of one run: median, 99th percentile, mean, and managed bytes per frame.</summary>
public readonly record struct FrameStats(string Name, int Instances, int Batches, double MedianMs, double P99Ms, double MeanMs, double BytesPerFrame)
{
    public static FrameStats From(string name, int instances, int batches, double[] ms, long bytes)
    {
        var sorted = (double[])ms.Clone();
        Array.Sort(sorted);
        // Picks a measured value by nearest rank, without interpolation: 600 times at p = 0.99
        // give ceil(594) - 1, index 593.
        double Pct(double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
        return new FrameStats(name, instances, batches, Pct(0.5), Pct(0.99), ms.Average(), (double)bytes / ms.Length);
    }

    public string Row() => $"| {Name} | {Instances} | {Batches} | {MedianMs:0.00} | {P99Ms:0.00} | {MeanMs:0.00} | {BytesPerFrame:0} |";
}
