/*
 * Turns the catalogue's JSON into a ShopInventory. Load reads the file and hands its text to
 * Parse, which adds the rarity styles first, then passes each item through ReadItem, keeps the
 * accepted ones in file order and calls SetItems once at the end. The small readers Str, Int and
 * Bool answer a missing or wrongly typed value with null or a fallback, leaving it to the explicit
 * checks to drop an entry.
 */
using System.Text.Json;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Reads the accessory catalogue file (Resources/Shop/Accessories.json, format in
/// docs/accessories.md). An entry with an unknown category or rarity, a negative price, video
/// count or bonus, a blank name, a name already used or a text that is not valid is skipped, and one log line names every
/// entry skipped; the rest loads. A missing or unreadable file gives an empty catalogue with one
/// log line, so the game still plays (with the hand and shovel it is built with).
/// </summary>
public static class ShopCatalogueReader
{
    public const string ResourcePath = "Shop/Accessories.json";

    /// <summary>
    /// Without these options a comment or a trailing comma in the file would raise a JsonException
    /// and leave the whole shop empty.
    /// </summary>
    private static readonly JsonDocumentOptions s_Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The catalogue file under <paramref name="root"/> (the game's resource folder when null).</summary>
    public static ShopInventory Load(string? root = null)
    {
        string file = Path.Combine(root ?? LevelFileProvider.DefaultRoot, ResourcePath);
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Shop: the accessory catalogue '{file}' cannot be read ({e.Message}); the shop is empty.");
            return new ShopInventory();
        }
        return Parse(text, file);
    }

    /// <summary>The catalogue in <paramref name="text"/>; <paramref name="source"/> names it in log lines.</summary>
    public static ShopInventory Parse(string text, string source = "catalogue")
    {
        var inventory = new ShopInventory();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, s_Options);
        }
        catch (JsonException e)
        {
            Log.Error($"Shop: the accessory catalogue '{source}' is not valid JSON ({e.Message}); the shop is empty.");
            return inventory;
        }

        // The elements read below are views into the document and fail once it is disposed, so
        // everything kept is copied into strings, numbers and colours inside this block.
        using (doc)
        {
            var root = doc.RootElement;
            // TryGetProperty throws on anything but an object, hence the kind test before it; a
            // root that is an array simply has no styles.
            if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("rarityStyles", out var styles) && styles.ValueKind == JsonValueKind.Array)
                foreach (var s in styles.EnumerateArray())
                {
                    // Caught per style, so one undecodable text costs that style and the loop goes
                    // on.
                    try { ReadStyle(s, inventory); }
                    catch (InvalidOperationException) { Log.Error($"Shop: a rarity style in '{source}' holds a text that is not valid; skipped."); }
                }

            var skipped = new List<string>();
            // Ordinal comparison makes "Glove" and "glove" two different names.
            var names = new HashSet<string>(StringComparer.Ordinal);
            if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("items", out var items) && items.ValueKind == JsonValueKind.Array)
            {
                int n = 0;
                foreach (var e in items.EnumerateArray())
                {
                    // Counted before any check, so the number in the log is the entry's place in
                    // the file, starting at 1.
                    n++;
                    ShopItem? item;
                    string? fault;
                    try
                    {
                        item = ReadItem(e, out fault);
                    }
                    catch (InvalidOperationException)
                    {
                        // A text escape that is no character (a lone surrogate): the entry cannot be shown.
                        item = null;
                        fault = "a text that is not valid";
                    }
                    // The first entry with a name wins. An entry that failed its own checks never
                    // claims its name, so a later good one can still use it.
                    if (item != null && !names.Add(item.UniqueName)) fault = "a duplicate name";
                    if (item == null || fault != null)
                    {
                        skipped.Add($"#{n} '{ShownName(e)}' ({fault})");
                        continue;
                    }
                    ShopModels.Attach(item);
                    inventory.Items.Add(item);
                }
            }
            else Log.Error($"Shop: the accessory catalogue '{source}' has no \"items\" list; the shop is empty.");

            if (skipped.Count > 0)
                Log.Error($"Shop: {skipped.Count} catalogue entries skipped in '{source}': {string.Join(", ", skipped)}.");
        }
        inventory.SetItems();
        return inventory;
    }

    /// <summary>
    /// Returns an item with a null fault, or null with the first fault found. A text that cannot be
    /// decoded leaves as an InvalidOperationException, which Parse turns into a fault.
    /// </summary>
    private static ShopItem? ReadItem(JsonElement e, out string? fault)
    {
        fault = null;
        if (e.ValueKind != JsonValueKind.Object) { fault = "not an object"; return null; }
        string? name = Str(e, "name");
        if (string.IsNullOrWhiteSpace(name) || name.Contains(';')) { fault = "no usable name"; return null; }
        // TryParse also takes digits: "1" would become a category and pass IsDefined, so IsNumber
        // turns it away. Case must match, and a missing category fails as unknown with an empty
        // name.
        if (!Enum.TryParse(Str(e, "category"), ignoreCase: false, out ShopItemCategory category) || !Enum.IsDefined(category) || IsNumber(Str(e, "category")))
        {
            fault = $"unknown category '{Str(e, "category")}'";
            return null;
        }
        var rarity = ShopItemRarity.Common;
        string? rarityText = Str(e, "rarity");
        // Only a rarity given as text is checked; a missing one, or one of another JSON type,
        // stays Common.
        if (rarityText != null && (!Enum.TryParse(rarityText, ignoreCase: false, out rarity) || !Enum.IsDefined(rarity) || IsNumber(rarityText)))
        {
            fault = $"unknown rarity '{rarityText}'";
            return null;
        }
        // A value that is not a whole number in int range takes its fallback before the range
        // checks: a price of "50" in quotes reads as 0 and is accepted, while -5 is refused.
        int price = Int(e, "price", 0), ads = Int(e, "adCount", 1), bonus = Int(e, "bonus", 0), tier = Int(e, "tier", 0);
        if (price < 0) { fault = $"negative price {price}"; return null; }
        if (ads < 0) { fault = $"negative video count {ads}"; return null; }
        if (bonus < 0) { fault = $"negative bonus {bonus}"; return null; }
        // ShopBuilder makes stand styles for tiers 0 to 3 only, so a tier of 4 would have none.
        if (tier < 0 || tier > 3) { fault = $"tier {tier} outside 0..3"; return null; }

        var look = e.TryGetProperty("look", out var l) && l.ValueKind == JsonValueKind.Object
            ? new ShopItemLook
            {
                Main = Colour(l, "main", Color.White),
                Second = Colour(l, "second", Color.White),
                Accent = Colour(l, "accent", Color.White),
                Extra = Str(l, "extra") ?? "",
            }
            : new ShopItemLook();

        // An entry without its own "color" takes it from the look: the second colour for a pizza,
        // the main one for the rest.
        return new ShopItem
        {
            UniqueName = name,
            Title = Str(e, "title") ?? "",
            ItemCategory = category,
            Tier = tier,
            Rarity = rarity,
            m_Price = price,
            m_AdCount = ads,
            BonusPercentage = bonus,
            InitiallyOwned = Bool(e, "initiallyOwned", false),
            IsVisible = Bool(e, "visible", true),
            UnlockLevel = Int(e, "unlockLevel", 0),
            Icon = Str(e, "icon") ?? DefaultIcon(category),
            Color = Colour(e, "color", category == ShopItemCategory.Pizza ? look.Second : look.Main),
            SprinkleColor = Colour(e, "sprinkleColor", Color.White),
            ChestAnimationName = Str(e, "chestAnimation") ?? "",
            Look = look,
        };
    }

    private static void ReadStyle(JsonElement s, ShopInventory inventory)
    {
        string? rarityText = Str(s, "rarity");
        // A style that is not an object has a null rarity text and stops here, before Bool, which
        // would throw on it.
        if (!Enum.TryParse(rarityText, ignoreCase: false, out ShopItemRarity rarity) || IsNumber(rarityText))
        {
            Log.Error($"Shop: a rarity style names the unknown rarity '{rarityText}'; skipped.");
            return;
        }
        inventory.RarityStyles.Add(new ShopRarityStyle(Bool(s, "visible", true), rarity, Colour(s, "color", Color.White)));
    }

    /// <summary>The icon a category's tiles use unless an entry names its own.</summary>
    public static string DefaultIcon(ShopItemCategory category) => category switch
    {
        ShopItemCategory.Hand => "glove",
        ShopItemCategory.Shovel => "shovel",
        ShopItemCategory.Pizza => "pizza",
        ShopItemCategory.Donut => "donut",
        ShopItemCategory.Hotdog => "hotdog",
        _ => "burger",
    };

    /// <summary>
    /// The first character decides: "2" and "-1" count as numbers, "Common" does not. No C# enum
    /// name can start with a digit or a minus, so no real name is lost.
    /// </summary>
    private static bool IsNumber(string? s) => s != null && s.Length > 0 && (char.IsDigit(s[0]) || s[0] == '-');

    /// <summary>The entry's name for a log line, or "?" when it has none that can be read.</summary>
    private static string ShownName(JsonElement e)
    {
        // The name itself may be the undecodable text, and reading it again throws again;
        // uncaught, that would end the whole load.
        try { return Str(e, "name") ?? "?"; }
        catch (InvalidOperationException) { return "?"; }
    }

    private static string? Str(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// The element must be an object. 3000000000 does not fit an int and gives the fallback.
    /// </summary>
    private static int Int(JsonElement e, string name, int fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : fallback;

    /// <summary>
    /// Only the bare literals count: "visible" set to the text "false" keeps the fallback, true.
    /// </summary>
    private static bool Bool(JsonElement e, string name, bool fallback) =>
        e.TryGetProperty(name, out var v) ? v.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => fallback } : fallback;

    private static Color Colour(JsonElement e, string name, Color fallback) =>
        Str(e, name) is { } hex ? Color.FromHex(hex) : fallback;
}
