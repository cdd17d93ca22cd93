using System.Globalization;
using System.Text;

namespace Doughway.Game;

/// <summary>How one level went for the autoplay.</summary>
public sealed class AutoplayLevelReport
{
    public int Level;
    public FoodType Food;
    /// <summary>Different items picked up during the run.</summary>
    public int Collected;
    /// <summary>Carried items destroyed, fallen or stolen.</summary>
    public int Lost;
    public bool ReachedFinish;
    /// <summary>Items carried over the finish line.</summary>
    public int StackAtFinish;
    /// <summary>Run money when the finish line was crossed.</summary>
    public int MoneyAtFinish;
    /// <summary>The level was played in the idle-arcade restaurant.</summary>
    public bool Restaurant;
    /// <summary>The waiter's money when it reached the level end (the level's earnings in the restaurant).</summary>
    public int RestaurantMoney;
    /// <summary>Restaurant tables bought during the level, and what the waiter paid towards tables from the balance.</summary>
    public int TablesBought, TablesSpent;
    /// <summary>"passed", "failed", "timeout" or "" while playing.</summary>
    public string Result = "";
    public float Seconds;

    // --- filled by the headless runner once the level result has been left ---

    /// <summary>True once the runner has followed the level through its result.</summary>
    public bool Settled;
    /// <summary>The stored balance when the run started.</summary>
    public int BalanceBefore;
    /// <summary>Customers bought or upgraded at the finish line with money, and what they cost.</summary>
    public int Bought, Spent;
    /// <summary>What seller gates paid straight into the balance during the run.</summary>
    public int Sold;
    /// <summary>Dishes that reached a customer's plate.</summary>
    public int Served;
    /// <summary>The level's earnings as the level result showed them.</summary>
    public int EndMoney;
    /// <summary>The multiplier the earnings were claimed at with a rewarded video; 0 when taken plainly.</summary>
    public int Claimed;
    /// <summary>What the level result paid into the balance.</summary>
    public int Paid;
    /// <summary>Spent in the main menu before this level, and on what.</summary>
    public int MenuSpent;
    public string MenuBought = "";
    /// <summary>The stored balance and best score once the result was left.</summary>
    public int Balance, Best;
    /// <summary>The runner was parked by the end area and its tower run handed the level back.</summary>
    public bool ThroughEndArea;
    /// <summary>Steps the bot had to force because the game did not offer them (empty when none).</summary>
    public List<string> Fallbacks = new();
    /// <summary>What went wrong with the money, the best score or the flow (empty when nothing).</summary>
    public List<string> Failures = new();

    /// <summary>Passed through every step of the loop, paid correctly, with nothing forced.</summary>
    public bool Sound => Result == "passed" && Fallbacks.Count == 0 && Failures.Count == 0;

    /// <summary>One line for the console: level, food, items collected and lost, money at the finish, result; then what was paid.</summary>
    public override string ToString()
    {
        var s = new StringBuilder(string.Format(CultureInfo.InvariantCulture,
            "level {0,3}  food {1,-9}  collected {2,3}  lost {3,3}  at finish {4,3} items ${5,-5}  {6,-7}  {7,6:0.0} s",
            Level, Food, Collected, Lost, StackAtFinish, MoneyAtFinish, Result, Seconds));
        if (Restaurant) s.Append(CultureInfo.InvariantCulture, $"  restaurant ${RestaurantMoney,-5} tables +{TablesBought} for ${TablesSpent}");
        if (!Settled) return s.ToString();
        if (MenuSpent > 0) s.Append(CultureInfo.InvariantCulture, $"  menu: {MenuBought} for ${MenuSpent}");
        s.Append(CultureInfo.InvariantCulture, $"  served {Served,2}");
        if (Sold > 0) s.Append(CultureInfo.InvariantCulture, $"  sold ${Sold}");
        if (Bought > 0) s.Append(CultureInfo.InvariantCulture, $"  bought {Bought} for ${Spent}");
        if (Claimed > 0) s.Append(CultureInfo.InvariantCulture, $"  claimed x{Claimed}");
        s.Append(CultureInfo.InvariantCulture, $"  paid ${Paid,-5} best ${Best,-5} balance ${Balance}");
        foreach (var f in Fallbacks) s.Append("  FALLBACK: ").Append(f);
        foreach (var f in Failures) s.Append("  FAILED: ").Append(f);
        return s.ToString();
    }
}
