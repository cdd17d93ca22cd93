namespace Doughway.Game;

/// <summary>
/// The score tower's numbers: tile values, the tile a money stack reaches, the tile that marks a
/// best amount and how many extra tiles a best needs above the designed tower (which ends at the
/// tile of value 800). Tile k sits in row k / 9; the ninth tile of a row is its title tile.
/// </summary>
public static class TowerMath
{
    /// <summary>Tiles per row: eight numbered tiles and a title tile.</summary>
    public const int RowLength = 9;
    /// <summary>Value of the last designed tile; extra tiles continue above it.</summary>
    public const int DesignedTop = 800;
    /// <summary>Label of the first extra tile; each further one adds <see cref="Step"/>.</summary>
    public const int FirstExtraValue = 810;
    public const int Step = 10;
    /// <summary>
    /// Most extra tiles a tower ever holds. A stored best of a few million would otherwise ask for
    /// hundreds of thousands of tiles; past the last one the stack stops at the last tile.
    /// </summary>
    public const int MaxExtraTiles = 1000;

    /// <summary>v(k) = 100 × row + 10 × place in the row (a title tile counts as 100 × row + 80).</summary>
    public static int TileValue(int k) => 100 * (k / RowLength) + Step * (k % RowLength);

    public static bool IsTitleTile(int k) => k % RowLength == RowLength - 1;

    /// <summary>The row of tile k, which picks its theme.</summary>
    public static int Row(int k) => k / RowLength;

    /// <summary>Label of extra tile j (from 0).</summary>
    public static int ExtraTileValue(int j) => FirstExtraValue + Step * j;

    /// <summary>How far extra tile j (from 0) stands above the last designed tile: 0.45 + 0.3 × j.</summary>
    public static float ExtraTileRise(int j) => 0.45f + 0.3f * j;

    /// <summary>
    /// The tile the money stack reaches for <paramref name="money"/> on a tower of
    /// <paramref name="designedCount"/> designed tiles: the first tile worth more than the money;
    /// at or above the top, the top tile and then one extra tile per 10 (an index of L or more is
    /// an extra tile), one less from the second extra tile on.
    /// </summary>
    public static int TargetTile(int money, int designedCount)
    {
        int t = ReachedTile(money, designedCount);
        if (t >= designedCount + 1) t--;
        return t;
    }

    /// <summary>
    /// The tile that marks a best amount: 0 (none) below 10, otherwise the tile the stack reaches
    /// for it, before the one-down step past the first extra tile (the level-start extra tiles
    /// apply that step once they are made).
    /// </summary>
    public static int BestScoreIndex(int best, int designedCount) => best < 10 ? 0 : ReachedTile(best, designedCount);

    private static int ReachedTile(int amount, int designedCount)
    {
        if (designedCount <= 0) return 0;
        int last = designedCount - 1;
        int top = TileValue(last);
        if (amount < top)
        {
            for (int k = 0; k < designedCount; k++)
                if (TileValue(k) > amount) return k;
            return last;
        }
        if (amount == top) return last;
        long t = last - 1L + CeilDiv((long)amount - top, Step);
        return (int)Math.Min(t, int.MaxValue - 1);
    }

    /// <summary>Extra tiles made at level start for a stored best: ceil((best − 700) / 10) from 701 on, else none.</summary>
    public static int ExtraTilesForBest(int best)
    {
        if (best < 701) return 0;
        return ClampCount(CeilDiv((long)best - DesignedTop, Step) + 10);
    }

    /// <summary>Extra tiles made when <paramref name="money"/> beats <paramref name="best"/>: ceil((money − best) / 10) + 10.</summary>
    public static int ExtraTilesForNewBest(int money, int best) => ClampCount(CeilDiv((long)money - best, Step) + 10);

    /// <summary>Extra tiles the waiter's run makes above a tower whose top is worth <paramref name="top"/>.</summary>
    public static int ExtraTilesAboveTop(int money, int top) => ClampCount(CeilDiv((long)money - top, Step) + 10);

    /// <summary>A count of tiles to add, at most <see cref="MaxExtraTiles"/> and never below 0.</summary>
    public static int ClampCount(long count) => (int)Math.Clamp(count, 0, MaxExtraTiles);

    /// <summary>Integer division rounding towards positive infinity, for either sign.</summary>
    public static long CeilDiv(long a, long b)
    {
        long q = a / b;
        if (a % b != 0 && (a > 0) == (b > 0)) q++;
        return q;
    }
}
