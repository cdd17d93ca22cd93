using System.Globalization;
using System.Text.Json;
using Doughway.Engine;

namespace Doughway.Platform;

/// <summary>
/// One set of remote values: a JSON object of key → value. A record key may hold its record as a
/// JSON text or as a nested object; either way <see cref="GetString"/> gives the record's JSON text.
/// </summary>
public sealed class RemoteConfigValues
{
    private readonly Dictionary<string, JsonElement> m_Values;

    private RemoteConfigValues(Dictionary<string, JsonElement> values) => m_Values = values;

    public static RemoteConfigValues Empty { get; } = new(new Dictionary<string, JsonElement>(StringComparer.Ordinal));

    public int Count => m_Values.Count;

    /// <summary>Reads a JSON object; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static RemoteConfigValues Parse(string json)
    {
        JsonDocument parsed;
        try
        {
            parsed = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
        }
        catch (ArgumentException e)
        {
            // A lone surrogate in the text itself (not as an escape) cannot be read as JSON.
            throw new JsonException($"The configuration is not valid text: {e.Message}", e);
        }
        using var doc = parsed;
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"The configuration must be a JSON object of key → value, not {doc.RootElement.ValueKind}.");
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in doc.RootElement.EnumerateObject())
        {
            string name;
            try { name = property.Name; }
            catch (InvalidOperationException e)
            {
                // A key such as "\uD800" is not text: that key is dropped, the others stay.
                Log.Warning($"Remote config: a key that is not valid text is skipped ({e.Message})");
                continue;
            }
            // Clone: the values outlive the document.
            values[name] = property.Value.Clone();
        }
        return new RemoteConfigValues(values);
    }

    /// <summary>The values as one JSON object, in key order, that <see cref="Parse"/> reads back the same.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            foreach (var (key, value) in m_Values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WritePropertyName(key);
                value.WriteTo(w);
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// A key set to null counts as absent, in line with the getters.
    /// </summary>
    public bool Contains(string key) => m_Values.TryGetValue(key, out var v) && v.ValueKind != JsonValueKind.Null;

    public string GetString(string key, string defaultValue)
    {
        if (!m_Values.TryGetValue(key, out var v)) return defaultValue;
        return v.ValueKind switch
        {
            JsonValueKind.String => TextOf(key, v) ?? defaultValue,
            JsonValueKind.Object or JsonValueKind.Array or JsonValueKind.Number => v.GetRawText(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => defaultValue,
        };
    }

    public int GetInt(string key, int defaultValue)
    {
        if (!m_Values.TryGetValue(key, out var v)) return defaultValue;
        switch (v.ValueKind)
        {
            case JsonValueKind.Number:
                if (v.TryGetInt32(out int i)) return i;
                break;
            case JsonValueKind.String:
                if (int.TryParse(TextOf(key, v), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s)) return s;
                break;
            case JsonValueKind.True: return 1;
            case JsonValueKind.False: return 0;
            case JsonValueKind.Null: return defaultValue;
        }
        Log.Warning($"Remote config: '{key}' is not a whole number ({v.GetRawText()}); using {defaultValue}");
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (!m_Values.TryGetValue(key, out var v)) return defaultValue;
        switch (v.ValueKind)
        {
            case JsonValueKind.Number:
                if (v.TryGetDouble(out double d)) return (float)d;
                break;
            case JsonValueKind.String:
                if (float.TryParse(TextOf(key, v), NumberStyles.Float, CultureInfo.InvariantCulture, out float s)) return s;
                break;
            case JsonValueKind.True: return 1f;
            case JsonValueKind.False: return 0f;
            case JsonValueKind.Null: return defaultValue;
        }
        Log.Warning($"Remote config: '{key}' is not a number ({v.GetRawText()}); using {defaultValue.ToString(CultureInfo.InvariantCulture)}");
        return defaultValue;
    }

    // A value such as "\uD800" is not text: it reads as absent, with one line.
    private static string? TextOf(string key, JsonElement v)
    {
        try { return v.GetString(); }
        catch (InvalidOperationException e)
        {
            Log.Warning($"Remote config: '{key}' holds a text that is not valid ({e.Message}); using the default");
            return null;
        }
    }
}
