namespace Doughway.Soak;

/// <summary>The managed heap after a full, compacting collection, once a level's result was left and the next level built.</summary>
/// <param name="Checkpoint">The level count this sample stands for (50, 100, …).</param>
/// <param name="Levels">Levels played when it was taken: the first at or after the checkpoint that built the reference level file.</param>
/// <param name="Template">The level file built at that moment.</param>
public readonly record struct HeapSample(int Checkpoint, int Levels, string Template, long Bytes, int Objects, int ExtraTiles,
    int Listeners, int Tweens, int Timers);
