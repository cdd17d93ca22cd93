using System.Globalization;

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
    /// <summary>"passed", "failed", "timeout" or "" while playing.</summary>
    public string Result = "";
    public float Seconds;

    /// <summary>One line for the console: level, food, items collected and lost, money at the finish, result.</summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "level {0,3}  food {1,-9}  collected {2,3}  lost {3,3}  at finish {4,3} items ${5,-5}  {6,-7}  {7,6:0.0} s",
        Level, Food, Collected, Lost, StackAtFinish, MoneyAtFinish, Result, Seconds);
}
