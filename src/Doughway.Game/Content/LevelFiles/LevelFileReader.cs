/*
 * Turns the text of one level file into a LevelFile whose lists hold plain entries, with repeats
 * already written out as separate ones. Read parses the text, then ReadRoot walks the top-level
 * keys and passes the platform, starting food and entity sections to methods that append to that
 * same LevelFile. The limits on totals are checked against those lists as they grow. A Context
 * goes along with the calls, so a failure or warning can name the file and key path. Whether a
 * named prefab or field exists is not decided here: LevelFileCheck tries that later, and uses the
 * Path stored on each entry to find its line.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Doughway.Game;

/// <summary>
/// Reads the JSON text of a level file (the format is described in docs/levels.md). A file that
/// cannot be used throws <see cref="LevelFileException"/> naming the file and the place (line and
/// position for bad JSON, the key path otherwise); smaller slips such as an unknown key are
/// collected as warnings and the rest of the file is used.
/// </summary>
public static class LevelFileReader
{
    /// <summary>The format version this reader understands.</summary>
    public const int FormatVersion = 1;
    /// <summary>Track piece length along z when the platform is given as a count.</summary>
    public const float DefaultPieceLength = 5f;
    /// <summary>
    /// Used for the count form of the platform when it names no prefab, and for a listed piece
    /// without one. Entries under "entities" get no such default and must name theirs.
    /// </summary>
    public const string DefaultPiecePrefab = "TrackPiece";
    /// <summary>Most entries one repeat may make (a typo must not build a million objects).</summary>
    public const int MaxRepeat = 200;
    /// <summary>Most track pieces a level may have.</summary>
    public const int MaxPieces = 400;
    /// <summary>Most entities a level may have once every repeat is written out.</summary>
    public const int MaxEntities = 4000;
    /// <summary>Most starting food items a level may have once every repeat is written out.</summary>
    public const int MaxStartFood = 400;

    /// <summary>
    /// Designers may leave trailing commas and comments in a file. Nesting deeper than 32 levels
    /// makes the parse throw, so it is reported as bad JSON.
    /// </summary>
    private static readonly JsonDocumentOptions s_Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 32,
    };

    /// <summary>
    /// Matching is exact and case-sensitive. "comment" is listed only so that a note in the file
    /// raises no warning; its value is not read.
    /// </summary>
    private static readonly string[] s_RootKeys = { "version", "food", "theme", "platform", "startFood", "entities", "comment" };
    /// <summary>
    /// Serves listed platform pieces as well as entities, since both go through ReadEntity.
    /// </summary>
    private static readonly string[] s_EntityKeys = { "prefab", "name", "position", "rotation", "scale", "active", "fields", "repeat", "comment" };
    private static readonly string[] s_PlatformKeys = { "prefab", "count", "length", "comment" };
    private static readonly string[] s_FoodKeys = { "prefab", "items", "comment" };
    private static readonly string[] s_FoodItemKeys = { "position", "isOpened", "crustType", "repeat", "comment" };
    private static readonly string[] s_RepeatKeys = { "count", "step" };

    /// <summary>The crust kinds a starting item may name, by their values.</summary>
    private static readonly string[] s_CrustNames = { "None", "Thick", "Thin", "Heart", "Square" };

    /// <summary>
    /// Problems that refuse the file are thrown, the first one ending the read. Warnings go into
    /// the caller's list as they are found, so those gathered before a throw are still there for
    /// the caller to log.
    /// </summary>
    public static LevelFile Read(string text, string source, List<string> warnings)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, s_Options);
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1, pos = (e.BytePositionInLine ?? 0) + 1;
            throw new LevelFileException($"Level file '{source}': bad JSON at line {line}, position {pos}: {FirstSentence(e.Message)}", e);
        }

        // Disposing the document invalidates its elements, so nothing in the returned LevelFile
        // may still point into it. ReadEntity clones field values for this reason.
        using (doc)
        {
            var ctx = new Context(source, warnings);
            return ReadRoot(doc.RootElement, ctx);
        }
    }

    /// <summary>
    /// "food" and "platform" are required, the other keys optional. The root must be known to be an
    /// object before any key is looked up, because property lookups throw on other kinds.
    /// </summary>
    private static LevelFile ReadRoot(JsonElement root, Context ctx)
    {
        if (root.ValueKind != JsonValueKind.Object) throw ctx.Fail("", "the file must hold one JSON object");
        ctx.CheckKeys(root, "", s_RootKeys);

        if (root.TryGetProperty("version", out var v))
        {
            int version = ReadInt(v, "version", ctx);
            // A newer version only warns and reading goes on; a missing version passes without a
            // word.
            if (version > FormatVersion) ctx.Warn("version", $"is {version}; this game reads version {FormatVersion} and uses what it knows");
        }

        var file = new LevelFile { Source = ctx.Source };
        if (!root.TryGetProperty("food", out var food)) throw ctx.Fail("food", "is missing (Pizza, Donut, Hotdog or Hamburger)");
        file.Food = ReadEnum<FoodType>(food, "food", ctx);
        // An explicit null theme counts as absent and leaves Theme null. Keys such as "version" or
        // "name" have no such exception, and a null there fails the type check.
        if (root.TryGetProperty("theme", out var theme) && theme.ValueKind != JsonValueKind.Null)
            file.Theme = ReadEnum<FoodType>(theme, "theme", ctx);

        if (!root.TryGetProperty("platform", out var platform)) throw ctx.Fail("platform", "is missing (the track pieces)");
        ReadPlatform(platform, file, ctx);

        if (root.TryGetProperty("startFood", out var startFood)) ReadStartFood(startFood, file, ctx);

        if (root.TryGetProperty("entities", out var entities))
        {
            if (entities.ValueKind != JsonValueKind.Array) throw ctx.Fail("entities", "must be a list");
            int i = 0;
            foreach (var e in entities.EnumerateArray())
            {
                // The index is that of the entry in the JSON list, not in file.Entities, which
                // runs ahead once an earlier entry repeats. It must match the paths JsonLineMap
                // builds, or the line of a problem cannot be found.
                ReadEntity(e, $"entities[{i}]", file.Entities, ctx, requirePrefab: true, max: MaxEntities, what: "entities");
                i++;
            }
        }
        return file;
    }

    /// <summary>
    /// Accepts two shapes: an object with a count, which lays equal pieces along z, or a list whose
    /// entries are read like entities. Either way at least one piece results, or the file is
    /// refused.
    /// </summary>
    private static void ReadPlatform(JsonElement platform, LevelFile file, Context ctx)
    {
        if (platform.ValueKind == JsonValueKind.Object)
        {
            ctx.CheckKeys(platform, "platform", s_PlatformKeys);
            string prefab = platform.TryGetProperty("prefab", out var p) ? ReadString(p, "platform.prefab", ctx) : DefaultPiecePrefab;
            if (!platform.TryGetProperty("count", out var c)) throw ctx.Fail("platform.count", "is missing (how many track pieces)");
            int count = ReadInt(c, "platform.count", ctx);
            if (count < 1 || count > MaxPieces) throw ctx.Fail("platform.count", $"must be 1 to {MaxPieces} (was {count})");
            float length = platform.TryGetProperty("length", out var l) ? ReadFloat(l, "platform.length", ctx) : DefaultPieceLength;
            // Testing length times count covers each piece, since the last stands at length *
            // (count - 1). Three pieces of length 5 stand at z 0, 5 and 10.
            if (length <= 0f || !float.IsFinite(length * count)) throw ctx.Fail("platform.length", $"must be above 0 and keep the track finite (was {length})");
            // The pieces have no entries of their own in the text, so they share the path
            // "platform.prefab". When that key is absent, LevelFileCheck's line lookup falls back
            // to "platform".
            for (int i = 0; i < count; i++)
                file.Platform.Add(new LevelFileEntity
                {
                    Prefab = prefab,
                    Name = $"{prefab}{i:00}",
                    Position = new Vector3(0, 0, length * i),
                    Label = $"platform piece {i} ({prefab})",
                    Path = "platform.prefab",
                });
            return;
        }
        if (platform.ValueKind != JsonValueKind.Array) throw ctx.Fail("platform", "must be an object with a count or a list of pieces");
        int k = 0;
        foreach (var e in platform.EnumerateArray())
        {
            ReadEntity(e, $"platform[{k}]", file.Platform, ctx, requirePrefab: false, defaultPrefab: DefaultPiecePrefab, max: MaxPieces, what: "pieces");
            k++;
        }
        if (file.Platform.Count == 0) throw ctx.Fail("platform", "has no pieces");
    }

    /// <summary>
    /// Without "items" the prefab may still be set while StartFood stays empty.
    /// </summary>
    private static void ReadStartFood(JsonElement startFood, LevelFile file, Context ctx)
    {
        if (startFood.ValueKind != JsonValueKind.Object) throw ctx.Fail("startFood", "must be an object with a prefab and items");
        ctx.CheckKeys(startFood, "startFood", s_FoodKeys);
        if (startFood.TryGetProperty("prefab", out var p)) file.FoodPrefab = ReadString(p, "startFood.prefab", ctx);
        if (!startFood.TryGetProperty("items", out var items)) return;
        if (items.ValueKind != JsonValueKind.Array) throw ctx.Fail("startFood.items", "must be a list");
        int i = 0;
        foreach (var item in items.EnumerateArray())
        {
            string path = $"startFood.items[{i++}]";
            if (item.ValueKind != JsonValueKind.Object) throw ctx.Fail(path, "must be an object with a position");
            ctx.CheckKeys(item, path, s_FoodItemKeys);
            if (!item.TryGetProperty("position", out var pos)) throw ctx.Fail(path + ".position", "is missing");
            var position = ReadVector(pos, path + ".position", ctx);
            bool opened = false;
            int crust = 0;
            // Stating either key sets HasFoodSetup for the whole file, even when the value equals
            // the default. Items that state neither still carry a Setup of not opened and crust 0.
            if (item.TryGetProperty("isOpened", out var o)) { opened = ReadBool(o, path + ".isOpened", ctx); file.HasFoodSetup = true; }
            if (item.TryGetProperty("crustType", out var ct)) { crust = ReadCrust(ct, path + ".crustType", ctx); file.HasFoodSetup = true; }
            var (count, step) = ReadRepeat(item, path, ctx);
            // The total is tested before the copies are added: with 390 items present, a repeat of
            // 20 would make 410 and is refused.
            if (file.StartFood.Count + count > MaxStartFood) throw ctx.Fail(path + ".repeat.count", $"makes more than {MaxStartFood} starting items in all");
            CheckReach(position, step, count, path, ctx);
            for (int r = 0; r < count; r++)
                file.StartFood.Add(new LevelFileFoodItem { Position = position + step * r, Setup = new PizzaSetupData(opened, crust) });
        }
    }

    /// <summary>
    /// Reads one entry and appends it to the given list, once or as often as its repeat says. The
    /// limit applies to the whole list, so earlier entries count towards it.
    /// </summary>
    private static void ReadEntity(JsonElement e, string path, List<LevelFileEntity> into, Context ctx, bool requirePrefab,
        int max, string what, string? defaultPrefab = null)
    {
        if (e.ValueKind != JsonValueKind.Object) throw ctx.Fail(path, "must be an object with a prefab");
        ctx.CheckKeys(e, path, s_EntityKeys);
        string prefab;
        if (e.TryGetProperty("prefab", out var p)) prefab = ReadString(p, path + ".prefab", ctx);
        else if (!requirePrefab && defaultPrefab != null) prefab = defaultPrefab;
        else throw ctx.Fail(path + ".prefab", "is missing");
        if (prefab.Length == 0) throw ctx.Fail(path + ".prefab", "is empty");

        var entity = new LevelFileEntity { Prefab = prefab, Label = $"{path} ({prefab})", Path = path };
        if (e.TryGetProperty("name", out var n)) entity.Name = ReadString(n, path + ".name", ctx);
        if (e.TryGetProperty("position", out var pos)) entity.Position = ReadVector(pos, path + ".position", ctx);
        if (e.TryGetProperty("rotation", out var rot)) entity.Rotation = ReadVector(rot, path + ".rotation", ctx);
        // A single number scales evenly: 2 becomes (2, 2, 2). Without the key Scale stays null,
        // which keeps "not stated" apart from a scale of one.
        if (e.TryGetProperty("scale", out var sc))
            entity.Scale = sc.ValueKind == JsonValueKind.Number ? new Vector3(ReadFloat(sc, path + ".scale", ctx)) : ReadVector(sc, path + ".scale", ctx);
        if (e.TryGetProperty("active", out var a)) entity.Active = ReadBool(a, path + ".active", ctx);
        if (e.TryGetProperty("fields", out var fields))
        {
            if (fields.ValueKind != JsonValueKind.Object) throw ctx.Fail(path + ".fields", "must be an object of member names and values");
            // Clone detaches the value from the document, which is disposed before the level is
            // used. Values are kept unread, because their types depend on the prefab's members.
            foreach (var f in fields.EnumerateObject()) entity.Fields.Add(new(f.Name, f.Value.Clone()));
        }

        var (count, step) = ReadRepeat(e, path, ctx);
        // Counted before anything is written out, so a typo never builds a mountain of objects.
        if (into.Count + count > max) throw ctx.Fail(e.TryGetProperty("repeat", out _) ? path + ".repeat.count" : path, $"makes more than {max} {what} in all");
        CheckReach(entity.Position, step, count, path, ctx);
        for (int r = 0; r < count; r++)
        {
            // The first copy is the entity itself. Later ones share its Fields list, so changing
            // that list through one copy changes it for all. They also share its Path, which lets
            // LevelFileCheck try each field of the entry once.
            var copy = r == 0 ? entity : new LevelFileEntity
            {
                Prefab = entity.Prefab,
                Name = entity.Name,
                Rotation = entity.Rotation,
                Scale = entity.Scale,
                Active = entity.Active,
                Fields = entity.Fields,
                Label = $"{path} #{r} ({prefab})",
                Path = path,
            };
            // For the first copy this adds zero and leaves entity.Position as it was, so later
            // copies still measure from the start. Position (0, 0, 10) with step (0, 0, 4) gives z
            // 10, 14, 18.
            copy.Position = entity.Position + step * r;
            into.Add(copy);
        }
    }

    /// <summary>
    /// An entry without "repeat" yields one copy and no step, so callers need no separate case.
    /// When the key is present, both count and step are required, and the count includes the entry
    /// itself.
    /// </summary>
    private static (int Count, Vector3 Step) ReadRepeat(JsonElement e, string path, Context ctx)
    {
        if (!e.TryGetProperty("repeat", out var rep)) return (1, Vector3.Zero);
        path += ".repeat";
        if (rep.ValueKind != JsonValueKind.Object) throw ctx.Fail(path, "must be an object with a count and a step");
        ctx.CheckKeys(rep, path, s_RepeatKeys);
        if (!rep.TryGetProperty("count", out var c)) throw ctx.Fail(path + ".count", "is missing");
        int count = ReadInt(c, path + ".count", ctx);
        if (count < 1 || count > MaxRepeat) throw ctx.Fail(path + ".count", $"must be 1 to {MaxRepeat} (was {count})");
        if (!rep.TryGetProperty("step", out var s)) throw ctx.Fail(path + ".step", "is missing");
        return (count, ReadVector(s, path + ".step", ctx));
    }

    // The last copy of a repeat must still stand at a finite place.
    private static void CheckReach(Vector3 start, Vector3 step, int count, string path, Context ctx)
    {
        // Copies move steadily along each axis, so if the last is finite, those between are too.
        // With a count of 1 this is just the start, which ReadFloat has already kept finite.
        var last = start + step * (count - 1);
        if (!float.IsFinite(last.X) || !float.IsFinite(last.Y) || !float.IsFinite(last.Z))
            throw ctx.Fail(path + ".repeat.step", "takes the copies beyond the largest position");
    }

    /// <summary>
    /// Takes a name in any letter case or its index in s_CrustNames, so "thin" and 2 give the same
    /// result. The order of that array is therefore part of the file format.
    /// </summary>
    private static int ReadCrust(JsonElement e, string path, Context ctx)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            string name = ReadString(e, path, ctx);
            int i = Array.FindIndex(s_CrustNames, c => string.Equals(c, name, StringComparison.OrdinalIgnoreCase));
            if (i < 0) throw ctx.Fail(path, $"'{name}' is no crust kind ({string.Join(", ", s_CrustNames)})");
            return i;
        }
        int value = ReadInt(e, path, ctx);
        if (value < 0 || value >= s_CrustNames.Length) throw ctx.Fail(path, $"{value} is no crust kind (0 to {s_CrustNames.Length - 1})");
        return value;
    }

    // Exactly one known name ("Pizza, Donut" or "3" is none of them).
    private static T ReadEnum<T>(JsonElement e, string path, Context ctx) where T : struct, Enum
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            string text = ReadString(e, path, ctx);
            // Parsing the declared name instead of the file's text keeps out the numbers and comma
            // lists that Enum.Parse would accept.
            foreach (string name in Enum.GetNames<T>())
                if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
        }
        throw ctx.Fail(path, $"must be one of {string.Join(", ", Enum.GetNames<T>())} (was {Shown(e)})");
    }

    private static string ReadString(JsonElement e, string path, Context ctx)
    {
        if (e.ValueKind != JsonValueKind.String) throw ctx.Fail(path, $"must be a text (was {Shown(e)})");
        // GetString throws when a string cannot become valid UTF-16, for example a lone surrogate
        // escape. Turning that into a Fail keeps the key path in the message.
        try { return e.GetString()!; }
        catch (InvalidOperationException) { throw ctx.Fail(path, $"is not valid text (was {Shown(e)})"); }
    }

    private static bool ReadBool(JsonElement e, string path, Context ctx)
        => e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw ctx.Fail(path, $"must be true or false (was {Shown(e)})"),
        };

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number. Values outside
    /// the int range are refused, and so is 2.5.
    /// </summary>
    private static int ReadInt(JsonElement e, string path, Context ctx)
        => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v) ? v : throw ctx.Fail(path, $"must be a whole number (was {Shown(e)})");

    private static float ReadFloat(JsonElement e, string path, Context ctx)
    {
        // A number too large for a float, such as 1e50, can parse as infinity, so finiteness is
        // tested as well.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float v) && float.IsFinite(v)) return v;
        throw ctx.Fail(path, $"must be a number (was {Shown(e)})");
    }

    private static Vector3 ReadVector(JsonElement e, string path, Context ctx)
    {
        if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() == 3)
        {
            var a = new float[3];
            int i = 0;
            // Each component has its own path, so a bad y is reported as, say,
            // "entities[3].position[1]".
            foreach (var c in e.EnumerateArray()) { a[i] = ReadFloat(c, $"{path}[{i}]", ctx); i++; }
            return new Vector3(a[0], a[1], a[2]);
        }
        throw ctx.Fail(path, $"must be a list of three numbers [x, y, z] (was {Shown(e)})");
    }

    /// <summary>
    /// Quotes the offending JSON in a message, cut to 40 characters so that a large object cannot
    /// flood the log. Undefined is handled apart because GetRawText throws on it.
    /// </summary>
    internal static string Shown(JsonElement e)
    {
        string raw = e.ValueKind == JsonValueKind.Undefined ? "nothing" : e.GetRawText();
        return raw.Length > 40 ? raw[..40] + "..." : raw;
    }

    /// <summary>
    /// Cuts off the place that JsonException appends to its message, since its 0-based numbers
    /// would contradict the 1-based ones already given.
    /// </summary>
    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd();
    }

    private sealed class Context
    {
        public readonly string Source;
        private readonly List<string> m_Warnings;

        public Context(string source, List<string> warnings) { Source = source; m_Warnings = warnings; }

        /// <summary>
        /// Returns the exception instead of throwing it, so callers write "throw ctx.Fail(...)" and
        /// the compiler knows that the path ends there. An empty path stands for the root and is
        /// left out of the message.
        /// </summary>
        public LevelFileException Fail(string path, string problem)
            => new(path.Length == 0 ? $"Level file '{Source}': {problem}." : $"Level file '{Source}': '{path}' {problem}.");

        public void Warn(string path, string problem) => m_Warnings.Add($"Level file '{Source}': '{path}' {problem}.");

        /// <summary>
        /// The caller must have checked that the element is an object, since EnumerateObject throws
        /// otherwise. A misspelt required key such as "Food" gives this warning first and then
        /// fails as missing.
        /// </summary>
        public void CheckKeys(JsonElement obj, string path, string[] known)
        {
            foreach (var p in obj.EnumerateObject())
                if (Array.IndexOf(known, p.Name) < 0)
                    Warn(path.Length == 0 ? p.Name : $"{path}.{p.Name}", $"is not a known key ({string.Join(", ", known)}); it is ignored");
        }
    }
}
