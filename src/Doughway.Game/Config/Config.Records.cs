using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Doughway.Engine;

namespace Doughway.Game;

// Turning the JSON records into the records the game reads.
public sealed partial class Config
{
    /// <summary>Longest special event accepted, in hours (ten years); longer ones would overflow the date arithmetic.</summary>
    public const int MaxSpecialEventHours = 24 * 365 * 10;

    private static readonly JsonSerializerOptions s_JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new LenientTextConverter(), new JsonStringEnumConverter() },
    };

    /// <summary>Reads a record's JSON object; throws on text that is not one.</summary>
    public static T Decode<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, s_JsonOptions) ?? throw new JsonException($"The {typeof(T).Name} text holds no object.");

    public static LevelData BuildLevelData(LevelConfigModel model) => new()
    {
        LevelOrder = ParseLevel(model.LevelOrder),
        LevelSet = model.LevelSet,
        // A record without food starts keeps the default unlocks.
        FoodStarts = model.FoodStarts == null ? null : ParseOthers(model.FoodStarts),
        LoopLevelStart = model.LoopStartLevel,
    };

    public static IdleArcadeData BuildIdleArcadeData(IdleArcadeConfigModel model) => new()
    {
        TableDatas = ParseIdleArcadeData(new[] { model.Pizzas, model.Donuts, model.Hotdogs, model.Hamburgers }),
    };

    private static MenuUpgradeData BuildMenuUpgradeData(List<int> numbers)
    {
        // A missing member leaves fewer than four numbers: the whole reading stops on it.
        if (numbers.Count < 4)
            throw new InvalidOperationException($"The menu upgrade record needs four numbers, it has {numbers.Count}.");
        return new MenuUpgradeData
        {
            ExtraDoughInitialPrice = numbers[0],
            ExtraDoughAdditionalPrice = numbers[1],
            OfflineEarningInitialPrice = numbers[2],
            OfflineEarningAdditionalPrice = numbers[3],
        };
    }

    private static UnlockRandomEconomy BuildUnlockRandom(UnlockRandomEconomy record)
    {
        // A negative price would pay the player for an unlock; it counts as not sent.
        CheckPrices(record.Default, "Default");
        CheckPrices(record.Food1, "Food1");
        CheckPrices(record.Food2, "Food2");
        CheckPrices(record.Food3, "Food3");
        CheckPrices(record.Hand, "Hand");
        CheckPrices(record.Shovel, "Shovel");
        return record;
    }

    private static void CheckPrices(UnlockRandomEconomyItem? item, string name)
    {
        if (item == null) return;
        if (item.Price is < 0)
        {
            Log.Warning($"Config newUnlockRandom {name} Price {item.Price} is negative and is ignored");
            item.Price = null;
        }
        if (item.PriceIncrease is < 0)
        {
            Log.Warning($"Config newUnlockRandom {name} PriceIncrease {item.PriceIncrease} is negative and is ignored");
            item.PriceIncrease = null;
        }
    }

    /// <summary>Builds every event's milestones; drops events that could not run (with a log line).</summary>
    public static SpecialEventConfig BuildSpecialEventConfig(SpecialEventConfig record)
    {
        var events = new List<SpecialEvent>();
        foreach (var e in record.Events ?? new List<SpecialEvent>())
        {
            if (e == null) continue;
            e.Id ??= "";
            e.MilestonesString ??= "";
            // Claims walk the goals in order, so they are kept ascending.
            e.Milestones = ParseMilestones(e.MilestonesString).OrderBy(m => m.Goal).ToList();
            string? problem =
                !Enum.IsDefined(e.EventType) ? $"has an unknown type {(int)e.EventType}"
                : e.Milestones.Count == 0 ? "has no milestones"
                : e.Duration < 1 || e.Duration > MaxSpecialEventHours ? $"has a duration of {e.Duration} h"
                : null;
            if (problem != null)
            {
                Log.Warning($"Config specialEvent: event '{e.Id}' {problem} and is ignored");
                continue;
            }
            events.Add(e);
        }
        return new SpecialEventConfig { Events = events };
    }

    /// <summary>"20-500,50-1500" → (20, 500), (50, 1500); an unpaired last piece is dropped, a bad number is 0.</summary>
    public static List<SpecialEventMilestone> ParseMilestones(string text)
    {
        string[] pieces = text.Split(new[] { ',', '-' }, StringSplitOptions.RemoveEmptyEntries);
        var milestones = new List<SpecialEventMilestone>(pieces.Length / 2);
        for (int i = 0; i + 1 < pieces.Length; i += 2)
        {
            milestones.Add(new SpecialEventMilestone(ToIntOrZero(pieces[i]), ToIntOrZero(pieces[i + 1])));
        }
        return milestones;
    }

    private static int ToIntOrZero(string piece) =>
        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
