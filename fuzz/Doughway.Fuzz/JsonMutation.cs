using System.Text.Json.Nodes;

namespace Doughway.Fuzz;

/// <summary>
/// Builds a data file (a level, the accessory catalogue) from a shipped one and a list of edits read
/// from the fuzz input: numbers set to edge values (huge, zero, negative, beyond a double), texts
/// swapped, keys dropped, entries doubled, repeats blown up, values of the wrong kind. The result
/// stays JSON, so every input gets past the JSON reader and into the game's own checks.
/// </summary>
internal static class JsonMutation
{
    // Written into the text as they stand: some are no JSON number a double can hold.
    private static readonly string[] s_Numbers =
    {
        "0", "-1", "1", "0.5", "-0.0", "1e-45", "3.4e38", "1e308", "1e999", "-1e999",
        "2147483647", "2147483648", "-2147483649", "100000", "1000000000", "7",
    };

    private static readonly string[] s_Texts =
    {
        "", "\\uD800", "\\uDC00x", "Pizza", "Donut", "Hotdog", "Hamburger", "Pizza, Donut", "pizza",
        "Dough", "DoughPress", "TrackPiece", "NoSuchDevice", "Thick", "Thin", "None", "\\u0000", "../../etc/passwd",
        "Hand", "Shovel", "Common", "Rare", "Epic", "Legendary", "hand03", "shovel10", "pizza_mixed", "#FF00FF", "#12", "Nope",
    };

    public static string Build(FuzzBytes input, IReadOnlyList<string> seeds)
    {
        var root = JsonNode.Parse(input.Pick(seeds))!;
        var raw = new List<string>();
        int edits = 1 + input.Pick(8);
        for (int i = 0; i < edits && !input.AtEnd; i++) Edit(root, input, raw);
        string text = root.ToJsonString();
        for (int i = 0; i < raw.Count; i++) text = text.Replace($"\"@raw{i}@\"", raw[i], StringComparison.Ordinal);
        return text;
    }

    private static void Edit(JsonNode root, FuzzBytes input, List<string> raw)
    {
        var nodes = new List<JsonNode>();
        Walk(root, nodes);
        var node = input.Pick(nodes);
        string Raw(string text) { raw.Add(text); return $"@raw{raw.Count - 1}@"; }
        switch (input.Pick(7))
        {
            case 0: Replace(node, JsonValue.Create(Raw(input.Pick(s_Numbers)))); break;
            case 1: Replace(node, JsonValue.Create(Raw("\"" + input.Pick(s_Texts) + "\""))); break;
            case 2:
                if (node.Parent is JsonObject o) o.Remove(node.GetPropertyName());
                else if (node.Parent is JsonArray a) a.Remove(node);
                break;
            case 3:
                if (node.Parent is JsonArray arr) arr.Add(node.DeepClone());
                break;
            case 4:
                if (node is JsonObject entity)
                    entity["repeat"] = new JsonObject { ["count"] = JsonValue.Create(Raw(input.Pick(s_Numbers))), ["step"] = new JsonArray(0, 0, JsonValue.Create(Raw(input.Pick(s_Numbers)))) };
                break;
            case 5:
                JsonNode?[] kinds = { new JsonArray(), new JsonObject(), JsonValue.Create(true), null, JsonValue.Create(1), JsonValue.Create("x") };
                Replace(node, kinds[input.Pick(kinds.Length)]);
                break;
            default:
                if (node is JsonObject target)
                    target[input.Pick(s_Texts) is { Length: > 0 } key && !key.Contains('\\', StringComparison.Ordinal) ? key : "fields"] =
                        JsonValue.Create(Raw(input.Pick(s_Numbers)));
                break;
        }
    }

    private static void Replace(JsonNode node, JsonNode? with)
    {
        if (node.Parent is JsonObject o) o[node.GetPropertyName()] = with;
        else if (node.Parent is JsonArray a) a[a.IndexOf(node)] = with;
    }

    private static void Walk(JsonNode? node, List<JsonNode> into)
    {
        if (node == null) return;
        into.Add(node);
        if (node is JsonObject o) foreach (var p in o) Walk(p.Value, into);
        else if (node is JsonArray a) foreach (var e in a) Walk(e, into);
    }
}
