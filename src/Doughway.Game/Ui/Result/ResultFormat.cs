using System.Globalization;

namespace Doughway.Game;

/// <summary>How the result screens write amounts and percentages.</summary>
public static class ResultFormat
{
    /// <summary>Earnings with a leading "+": 120 reads +120.</summary>
    public static string Earnings(long amount) => "+" + amount.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>The chest bar's label: the number, then the percent sign, 0.75 reads 75% (rounded to whole percents).</summary>
    public static string ChestPercent(float value) => (value * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>The food picture's label: 0.4 reads 40%.</summary>
    public static string FoodPercent(float value) => (value * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>A segment of the multiplier bar: 3 reads x3.</summary>
    public static string Multiplier(int multiplier) => "x" + multiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>Earnings times a multiplier, kept inside the 32-bit money range.</summary>
    public static int Multiply(int amount, int multiplier) => (int)Math.Clamp((long)amount * multiplier, int.MinValue, int.MaxValue);
}
