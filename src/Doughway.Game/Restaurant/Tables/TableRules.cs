namespace Doughway.Game;

/// <summary>
/// The rules of a restaurant table: when it is for sale, what is left to pay, when it counts as
/// bought, and how fast the waiter pays while standing at it.
/// </summary>
public static class TableRules
{
    /// <summary>The lock level a table's data gives: its own level while tables lock (true or unset), else 0.</summary>
    public static int LockLevel(int dataLockLevel, bool? lockTables) => lockTables == false ? 0 : Math.Max(0, dataLockLevel);

    /// <summary>A table is locked while the stored level number is below its lock level.</summary>
    public static bool IsLocked(int currentLevelNo, int lockLevel) => currentLevelNo < lockLevel;

    /// <summary>The remaining price: the stored one when there is one (never below 0), else the full price.</summary>
    public static int RemainingPrice(int? stored, int fullPrice) => stored is { } s ? Math.Max(0, s) : Math.Max(0, fullPrice);

    /// <summary>
    /// Bought when nothing is left to pay, or when the watched videos reach a required count of at
    /// least 1 (a table that needs 0 videos cannot be bought by videos at all).
    /// </summary>
    public static bool IsBought(int remainingPrice, int watched, int required) =>
        remainingPrice <= 0 || (required > 0 && watched >= required);

    /// <summary>
    /// What the waiter offers a table this frame after <paramref name="timer"/> seconds of paying:
    /// 40 × whole(t) + 1 with t = timer, or √timer once timer exceeds 1. So 1 a frame at first,
    /// 41 from just past 1 s, 81 from 4 s, 121 from 9 s. A negative or odd timer offers 1.
    /// </summary>
    public static int PaymentPerFrame(float timer)
    {
        if (!float.IsFinite(timer) || timer < 0f) return 1;
        float t = timer > 1f ? MathF.Sqrt(timer) : timer;
        long amount = 40L * (long)t + 1;
        return amount > int.MaxValue ? int.MaxValue : (int)amount;
    }

    /// <summary>What is really paid: the offer, limited by the money there is and what is left (never negative).</summary>
    public static int Paid(int offer, int money, int remainingPrice) =>
        Math.Max(0, Math.Min(offer, Math.Min(money, remainingPrice)));
}
