/*
 * Stores one WindowState as a small JSON object in the data folder and reads it back. WindowKeeper
 * calls Load when restoring the window and Save after a fullscreen switch or on request. Load
 * checks only that the numbers are whole, so the caller fits them to the monitor with FitTo. File
 * and parse errors end as a logged warning here, so neither call stops the game over them.
 */
using System.Text.Json;
using Doughway.Engine;

namespace Doughway.Platform;

/// <summary>
/// "window.json" in the data folder: the window's place, size and fullscreen state between
/// starts. A missing file means the default window; an unreadable one is logged once and
/// ignored; writing goes through a temporary file so a crash never leaves half a file.
/// </summary>
public static class WindowStateFile
{
    public const string FileName = "window.json";

    public static WindowState? Load(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            if (!File.Exists(path)) return null;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var r = doc.RootElement;
            if (r.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            // A missing or non-boolean "fullscreen" counts as false, while the four numbers are
            // required: without "width" the whole state is dropped.
            return new WindowState(Int(r, "x"), Int(r, "y"), Int(r, "width"), Int(r, "height"),
                r.TryGetProperty("fullscreen", out var f) && f.ValueKind == JsonValueKind.True);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException)
        {
            Log.Warning($"Window: {path} cannot be read ({e.Message}); the window opens at its default size.");
            return null;
        }
    }

    /// <summary>
    /// 12.5 makes TryGetInt32 return false and ends in the FormatException; a string such as "12"
    /// makes it throw InvalidOperationException, which is why Load catches both.
    /// </summary>
    private static int Int(JsonElement r, string name)
        => r.TryGetProperty(name, out var v) && v.TryGetInt32(out int n) ? n : throw new FormatException($"no whole number '{name}'");

    public static void Save(string dataDir, WindowState s)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            using var ms = new MemoryStream();
            // The inner block disposes the writer, which flushes its buffer into the stream;
            // ToArray before that could miss the JSON.
            using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteNumber("x", s.X);
                w.WriteNumber("y", s.Y);
                w.WriteNumber("width", s.Width);
                w.WriteNumber("height", s.Height);
                w.WriteBoolean("fullscreen", s.Fullscreen);
                w.WriteEndObject();
            }
            string tmp = path + ".tmp";
            File.WriteAllBytes(tmp, ms.ToArray());
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window: {path} cannot be written ({e.Message}); the window's size is not remembered.");
        }
    }
}
