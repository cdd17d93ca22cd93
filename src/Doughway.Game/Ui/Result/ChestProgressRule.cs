using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// How the reward chest fills: the first chest over <c>start</c> levels, every later one over
/// <c>frequency</c> levels. With 4 and 4 the bar moves 0→25 %, 25→50 %, 50→75 %, 75→100 % over
/// levels 1–4 and opens at 4, 8, 12 …
/// </summary>
public static class ChestProgressRule
{
    /// <summary>The bar before and after level <paramref name="level"/>; a target of exactly 1 opens the chest.</summary>
    public static (float Previous, float Target) For(int level, int start, int frequency)
    {
        if (frequency < 1)
        {
            Log.Warning($"Chest frequency {frequency} is below 1; using {ConfigDefaults.GiftBoxFrequency}.");
            frequency = ConfigDefaults.GiftBoxFrequency;
        }

        float previous;
        int current, span;
        if (level > start)
        {
            int n = level - start;
            previous = InverseLerp(frequency, (n - 1) % frequency);
            current = n % frequency;
            span = frequency;
        }
        else
        {
            previous = InverseLerp(start, level - 1);
            current = level;
            span = start;
        }

        float target = InverseLerp(span, current);
        // A level that lands exactly on a full span leaves the counter at 0: that is the full chest.
        if (target == 0f) target = 1f;
        return (previous, target);
    }

    /// <summary>The chest look of a level: it changes every <paramref name="interval"/> levels and wraps around.</summary>
    public static int LookIndex(int level, int interval, int count)
    {
        if (count <= 0) return -1;
        if (interval < 1)
        {
            Log.Warning($"Chest look interval {interval} is below 1; using {ConfigDefaults.GiftBoxSkinInterval}.");
            interval = ConfigDefaults.GiftBoxSkinInterval;
        }
        int index = (Math.Max(0, level) / interval) % count;
        return index;
    }

    /// <summary>v ÷ span clamped to 0..1; 0 for an empty span.</summary>
    private static float InverseLerp(int span, int value) => span == 0 ? 0f : Mathf.Clamp01((float)value / span);
}
