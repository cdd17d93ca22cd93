using System.Text;
using System.Text.Json;

namespace Doughway.Game;

/// <summary>
/// The line on which each value of a JSON text starts, by its path ("entities[3]",
/// "entities[3].fields.m_Time"), so a problem found after reading can name its line. A member's
/// path points at its name. Comments and trailing commas are allowed, as in level files.
/// </summary>
public sealed class JsonLineMap
{
    private readonly Dictionary<string, int> m_Lines = new(StringComparer.Ordinal);

    /// <summary>The 1-based line of a path, or null when the text has no such path.</summary>
    public int? LineOf(string path) => m_Lines.TryGetValue(path, out int line) ? line : null;

    /// <summary>Maps a text; a text that is not valid JSON maps only as far as it is.</summary>
    public static JsonLineMap Build(string text)
    {
        var map = new JsonLineMap();
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 64 });
        var frames = new Stack<(string Path, bool IsArray, int Index)>();
        string? pending = null;
        int line = 1;
        long counted = 0;
        int LineAt(long offset)
        {
            for (long i = counted; i < offset && i < bytes.Length; i++) if (bytes[i] == (byte)'\n') line++;
            counted = Math.Max(counted, offset);
            return line;
        }
        try
        {
            while (reader.Read())
            {
                int at = LineAt(reader.TokenStartIndex);
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        string parent = frames.Count > 0 ? frames.Peek().Path : "";
                        pending = parent.Length == 0 ? reader.GetString()! : parent + "." + reader.GetString();
                        map.m_Lines.TryAdd(pending, at);
                        break;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        if (frames.Count > 0) frames.Pop();
                        break;
                    default:
                        string path = ValuePath(frames, ref pending);
                        map.m_Lines.TryAdd(path, at);
                        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                            frames.Push((path, reader.TokenType == JsonTokenType.StartArray, 0));
                        break;
                }
            }
        }
        catch (JsonException)
        {
            // What was read so far is mapped; the reader has already told what is wrong with the rest.
        }
        return map;
    }

    private static string ValuePath(Stack<(string Path, bool IsArray, int Index)> frames, ref string? pending)
    {
        if (frames.Count > 0 && frames.Peek().IsArray)
        {
            var top = frames.Pop();
            frames.Push((top.Path, true, top.Index + 1));
            return $"{top.Path}[{top.Index}]";
        }
        string path = pending ?? "";
        pending = null;
        return path;
    }
}
