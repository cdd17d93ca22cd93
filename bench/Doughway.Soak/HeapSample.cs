namespace Doughway.Soak;

/// <summary>The managed heap after a full, compacting collection, once a level's result was left and the next level built.</summary>
/// <param name="Checkpoint">The level count this sample stands for (50, 100, …).</param>
/// <param name="Levels">Levels played when it was taken: the first at or after the checkpoint that built the reference level file.</param>
/// <param name="Template">The level file built at that moment.</param>
/// <param name="LogBytes">About what the engine's ring of the latest 512 log lines holds (it fills over the first levels).</param>
public readonly record struct HeapSample(int Checkpoint, int Levels, string Template, long Bytes, long LogBytes, int Objects, int ExtraTiles,
    int Listeners, int Tweens, int Timers)
{
    /// <summary>The heap less the log ring.</summary>
    public long BytesLessLog => Bytes - LogBytes;
}
