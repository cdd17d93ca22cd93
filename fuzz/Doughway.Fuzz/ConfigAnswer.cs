using System.Globalization;
using System.Text;

namespace Doughway.Fuzz;

/// <summary>
/// Builds a configuration answer (a JSON object of key → value) from the fuzz input: each record
/// picks a key the game reads and gives it a value of any kind — an edge number, a text taken from
/// the input (lone surrogates travel as \u escapes, as a service may send them), a nested record,
/// true, null. Always a JSON object, so every input reaches the game's reading of the keys.
/// </summary>
internal static class ConfigAnswer
{
    private static readonly string[] s_Numbers =
        { "0", "-1", "1", "0.5", "1e-9", "4", "10", "100", "1000", "1e6", "1e9", "2147483647", "2147483648", "1e30", "-1e30", "1e400" };

    private static readonly Lazy<string[]> s_Keys = new(() =>
    {
        string path = Path.Combine(AppContext.BaseDirectory, "config-keys.txt");
        return File.Exists(path)
            ? File.ReadAllLines(path).Where(k => k.Length > 0).ToArray()
            : new[] { "forwardSpeed", "useIdleArcade", "levelOrder", "rateusLevels", "FoodStarts" };
    });

    public static string Build(FuzzBytes input)
    {
        var json = new StringBuilder("{");
        bool first = true;
        while (!input.AtEnd)
        {
            if (!first) json.Append(',');
            first = false;
            Text(json, input.Next() % 16 == 0 ? input.NextText() : input.Pick(s_Keys.Value));
            json.Append(':');
            Value(json, input, depth: 0);
        }
        return json.Append('}').ToString();
    }

    private static void Value(StringBuilder json, FuzzBytes input, int depth)
    {
        switch (input.Pick(8))
        {
            case 0: json.Append(input.Pick(s_Numbers)); break;
            case 1: json.Append(input.NextInt().ToString(CultureInfo.InvariantCulture)); break;
            case 2: json.Append((input.NextInt() / 1000.0).ToString("R", CultureInfo.InvariantCulture)); break;
            case 3: Text(json, input.NextText()); break;
            case 4: json.Append(input.Next() % 2 == 0 ? "true" : "false"); break;
            case 5: json.Append("null"); break;
            case 6 when depth < 3:
                json.Append('{');
                for (int i = input.Pick(4); i >= 0; i--)
                {
                    Text(json, input.Next() % 4 == 0 ? input.NextText() : input.Pick(s_Keys.Value));
                    json.Append(':');
                    Value(json, input, depth + 1);
                    if (i > 0) json.Append(',');
                }
                json.Append('}');
                break;
            default:
                // A record's text as the service sends it: numbers joined by the separators the formats use.
                string separator = input.Pick(new[] { ",", "-", ";", ":", "," });
                Text(json, string.Join(separator, Enumerable.Range(0, input.Pick(12))
                    .Select(_ => (input.NextInt() % 100000).ToString(CultureInfo.InvariantCulture))));
                break;
        }
    }

    private static void Text(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (char c in text)
        {
            if (c == '"' || c == '\\' || c < 0x20 || char.IsSurrogate(c)) json.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else json.Append(c);
        }
        json.Append('"');
    }
}
