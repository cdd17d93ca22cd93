using System.Numerics;

namespace Doughway.Game;

/// <summary>The money piles of a cash register and the tip box: how served money splits, where piles lie, how amounts become piles.</summary>
public static class RegisterRules
{
    /// <summary>Piles of this worth make up idle money and tips.</summary>
    public const int PileWorth = 10;

    /// <summary>
    /// A served dish's money lies as two piles, half (rounded down) and the rest: 75 gives 37 and
    /// 38. Below 2 it is one pile, so no pile is worth nothing; 0 or less gives none.
    /// </summary>
    public static IReadOnlyList<int> ServedPiles(int amount)
    {
        if (amount <= 0) return Array.Empty<int>();
        if (amount < 2) return new[] { amount };
        return new[] { amount / 2, amount - amount / 2 };
    }

    /// <summary>Slot s lies 0.2 × (s mod 4) forward and 0.09 × (s ÷ 4) up: rows of four, then a layer higher.</summary>
    public static Vector3 SlotOffset(int slot)
    {
        int s = Math.Max(0, slot);
        return new Vector3(0f, (s / 4) * 0.09f, 0.2f * (s % 4));
    }

    /// <summary>The most piles one amount becomes: each is an object with its own flight, and the tip grows with the level number.</summary>
    public const int MaxPiles = 100;

    /// <summary>
    /// An amount as piles of 10 with the remainder as a last pile: 300 is thirty piles of 10, 655
    /// is sixty-five of 10 and one of 5, 5 is one pile of 5. Nothing for 0 or less. Above
    /// <see cref="MaxPiles"/> piles of 10 it is that many piles of amount ÷ 100 with the rest in
    /// the last: 20,150 is 99 piles of 201 and one of 251, so the sum stays the amount.
    /// </summary>
    public static IReadOnlyList<int> Piles(int amount)
    {
        if (amount <= 0) return Array.Empty<int>();
        if (amount > MaxPiles * PileWorth)
        {
            int worth = amount / MaxPiles;
            var big = new int[MaxPiles];
            for (int i = 0; i < MaxPiles - 1; i++) big[i] = worth;
            big[^1] = amount - worth * (MaxPiles - 1);
            return big;
        }
        int whole = amount / PileWorth, rest = amount % PileWorth;
        var piles = new int[whole + (rest > 0 ? 1 : 0)];
        for (int i = 0; i < whole; i++) piles[i] = PileWorth;
        if (rest > 0) piles[^1] = rest;
        return piles;
    }

    /// <summary>The tip box's money: base + per level × level number, kept in the int range and never negative.</summary>
    public static int TipAmount(int levelNo, int baseReward, int levelReward)
    {
        long v = (long)Math.Max(0, baseReward) + (long)Math.Max(0, levelReward) * Math.Max(0, levelNo);
        return v > int.MaxValue ? int.MaxValue : (int)v;
    }
}
