using System.Globalization;
using System.Text;
using Doughway.Engine;

namespace Doughway.Game;

// The compact texts inside the configuration records, and the lists sent as plain texts.
public sealed partial class Config
{
    /// <summary>Highest level number a level order may name; keeps a typo like 1-2000000000 from eating memory.</summary>
    public const int MaxLevelNumber = 10000;

    /// <summary>Most items (single levels and ranges) a level order may hold.</summary>
    public const int MaxLevelOrderItems = 10000;

    /// <summary>
    /// Most level numbers a level order may write out, counting every number of every range
    /// (repeats included): parsing stays linear in this bound whatever the text.
    /// </summary>
    public const int MaxLevelOrderNumbers = 100000;

    // Error lines name their data; a text of megabytes is shown by its start and its length.
    private const int MaxShownData = 200;

    internal static string Shown(string? text) =>
        text == null || text.Length <= MaxShownData ? text ?? "" : $"{text[..MaxShownData]}… ({text.Length} characters)";

    public static string RemoveWhitespace(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (!char.IsWhiteSpace(c)) sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>
    /// "1-5, 8,3, 7-6" → 1 2 3 4 5 8 7 6: single levels and ranges (either way), no repeats. A
    /// number above <see cref="MaxLevelNumber"/>, more than <see cref="MaxLevelOrderItems"/> items
    /// or more than <see cref="MaxLevelOrderNumbers"/> numbers written out refuse the whole text
    /// with the length error.
    /// </summary>
    public static List<int>? ParseLevel(string? text)
    {
        var levels = new List<int>();
        var seen = new HashSet<int>();
        try
        {
            ArgumentNullException.ThrowIfNull(text);
            if (CountItems(text) > MaxLevelOrderItems) return LevelError("Config ParseLevel MultiNumber Length Error with data: ", text);
            long written = 0;
            foreach (string raw in text.Split(','))
            {
                string item = RemoveWhitespace(raw);
                if (!item.Contains('-'))
                {
                    if (!TryParseNumber(item, out int single)) return LevelError("Config ParseLevel SingleNumber Parse Error with data: ", text);
                    if (single > MaxLevelNumber || ++written > MaxLevelOrderNumbers)
                        return LevelError("Config ParseLevel MultiNumber Length Error with data: ", text);
                    if (seen.Add(single)) levels.Add(single);
                    continue;
                }

                string[] parts = item.Split('-');
                if (parts.Length != 2) return LevelError("Config ParseLevel MultiNumber Length Error with data: ", text);
                if (!TryParseNumber(parts[0], out int first)) return LevelError("Config ParseLevel MultiNumber FirstNumber Parse Error with data: ", text);
                if (!TryParseNumber(parts[1], out int second)) return LevelError("Config ParseLevel MultiNumber SecondNumber Parse Error with data: ", text);
                written += Math.Abs((long)second - first) + 1;
                if (first > MaxLevelNumber || second > MaxLevelNumber || written > MaxLevelOrderNumbers)
                    return LevelError("Config ParseLevel MultiNumber Length Error with data: ", text);
                int step = second >= first ? 1 : -1;
                for (int level = first; ; level += step)
                {
                    if (seen.Add(level)) levels.Add(level);
                    if (level == second) break;
                }
            }
        }
        catch (Exception e)
        {
            Log.Error("Config Parse level exception: " + e.Message + " --- data: " + Shown(text));
        }
        return levels;
    }

    private static List<int>? LevelError(string message, string text)
    {
        Log.Error(message + Shown(text));
        return null;
    }

    private static int CountItems(string text)
    {
        int items = 1;
        foreach (char c in text)
        {
            if (c == ',') items++;
        }
        return items;
    }

    /// <summary>Food starts, "Donut-11, Hotdog-21": name → first level, in the order written.</summary>
    public static Dictionary<string, int>? ParseOthers(string? text)
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            ArgumentNullException.ThrowIfNull(text);
            foreach (string item in text.Split(','))
            {
                if (!item.Contains('-')) continue;
                string[] parts = item.Split('-');
                if (parts.Length != 2)
                {
                    Log.Error("Config ParseLevel MultiNumber Length Error with data: " + Shown(text));
                    return null;
                }
                if (!TryParseNumber(RemoveWhitespace(parts[1]), out int level))
                {
                    Log.Error("Config ParseLevel MultiNumber SecondNumber Parse Error with data: " + Shown(text));
                    return null;
                }
                map.Add(RemoveWhitespace(parts[0]), level);
            }
        }
        catch (Exception e)
        {
            Log.Error("Config Parse level exception: " + e.Message + " --- data: " + Shown(text));
        }
        return map;
    }

    /// <summary>
    /// The idle-arcade table texts (pizzas, donuts, hot dogs, hamburgers) into one map:
    /// "Pizza_Regular_Table_1-0-50-2-1" → lock level 0, price 50, multiplier 2, 1 video.
    /// </summary>
    public static Dictionary<string, IReadOnlyList<int>>? ParseIdleArcadeData(IReadOnlyList<string?> texts)
    {
        var map = new Dictionary<string, IReadOnlyList<int>>(StringComparer.Ordinal);
        try
        {
            foreach (string? text in texts)
            {
                ArgumentNullException.ThrowIfNull(text, "table text");
                foreach (string entry in text.Split(','))
                {
                    string[] parts = RemoveWhitespace(entry).Split('-');
                    if (parts.Length < 5)
                        throw new FormatException($"A table entry needs an id and four numbers: '{entry}'.");
                    var numbers = new int[4];
                    for (int i = 0; i < 4; i++)
                    {
                        if (!TryParseNumber(parts[i + 1], out numbers[i]))
                        {
                            Log.Error("Config ParseIdleArcadeData SingleNumber Parse Error with data: " + Shown(text));
                            return null;
                        }
                    }
                    map.Add(parts[0], numbers);
                }
            }
        }
        catch (Exception e)
        {
            string data = string.Join(" | ", texts.Select(t => t ?? "null"));
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Config Parse Restaurant Prices exception: {0} --- data: {1}", e.Message, Shown(data)));
        }
        return map;
    }

    /// <summary>Customers, "0-1-0,100-1.5-2": unlock price, reward multiplier, videos needed.</summary>
    public static RestaurantData ParseRestaurantData(string? text)
    {
        var prices = new List<int>();
        var multipliers = new List<float>();
        var counts = new List<int>();
        try
        {
            ArgumentNullException.ThrowIfNull(text);
            foreach (string entry in text.Split(','))
            {
                string[] parts = RemoveWhitespace(entry).Split('-');
                if (parts.Length < 3)
                    throw new FormatException($"A customer entry needs a price, a multiplier and a video count: '{entry}'.");
                if (!TryParseNumber(parts[0], out int price)
                    || !TryParseDecimal(parts[1], out float multiplier)
                    || !TryParseNumber(parts[2], out int count))
                {
                    Log.Error("Config ParseRestaurantPrices SingleNumber Parse Error with data: " + Shown(text));
                    return new RestaurantData();
                }
                prices.Add(price);
                multipliers.Add(multiplier);
                counts.Add(count);
            }
        }
        catch (Exception e)
        {
            Log.Error("Config Parse Restaurant Prices exception: " + e.Message + " --- data: " + Shown(text));
        }
        return new RestaurantData { UnlockPrices = prices, RewardMultipliers = multipliers, RewardedCounts = counts };
    }

    /// <summary>The four upgrade prices in member order; fewer than four when a member is missing.</summary>
    public static List<int>? ParseMenuUpgradeData(MenuUpgradeConfigModel model)
    {
        var numbers = new List<int>(4);
        string typeName = nameof(MenuUpgradeConfigModel);
        try
        {
            foreach (string? member in new[] { model.DoughPrice, model.DoughPriceAddition, model.OfflineEarningPrice, model.OfflineEarningPriceAddition })
            {
                ArgumentNullException.ThrowIfNull(member, "menu upgrade member");
                if (!TryParseNumber(RemoveWhitespace(member), out int number))
                {
                    Log.Error(string.Format(CultureInfo.InvariantCulture, "Config ParseMenuUpgradeData SingleNumber Parse Error with data: {0}", typeName));
                    return null;
                }
                numbers.Add(number);
            }
        }
        catch (Exception e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Config Parse Menu Upgrade Data exception: {0} --- data: {1}", e.Message, typeName));
        }
        return numbers;
    }

    /// <summary>Levels that may show the rating prompt: distinct, ascending.</summary>
    public static List<int>? ParseRateusLevels(string text) =>
        ParseSortedNumbers(text, "Config ParseRateusLevels SingleNumber Parse Error with data: ");

    /// <summary>Levels on which the shop opens by itself: distinct, ascending.</summary>
    public static List<int>? ParseShopLandingLevels(string text) =>
        ParseSortedNumbers(text, "Config ParseShopLendingLevels SingleNumber Parse Error with data: ");

    /// <summary>Accessory names the chest gives first, in order, each once; "-1" means none.</summary>
    public static List<string>? ParseChestItemSet(string text)
    {
        if (text == "-1") return null;
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string piece in text.Split(','))
        {
            string name = piece.Trim();
            if (seen.Add(name)) names.Add(name);
        }
        return names;
    }

    private static List<int>? ParseSortedNumbers(string text, string error)
    {
        var set = new SortedSet<int>();
        foreach (string piece in text.Split(','))
        {
            if (!TryParseNumber(RemoveWhitespace(piece), out int n))
            {
                Log.Error(error + Shown(text));
                return null;
            }
            set.Add(n);
        }
        return set.ToList();
    }

    /// <summary>Decimal digits with an optional leading "+"; no minus (it separates parts).</summary>
    internal static bool TryParseNumber(string text, out int value)
    {
        value = 0;
        if (text.Length == 0 || text[0] == '-') return false;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A finite float written with "." as the decimal point.</summary>
    internal static bool TryParseDecimal(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
