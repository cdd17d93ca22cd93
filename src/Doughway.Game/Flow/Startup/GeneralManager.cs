using System.Text.Json;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Reads and writes the versions record ("QuorvaneVersions" among the game's text resources).</summary>
public static class GeneralManager
{
    public const string VersionsResource = "QuorvaneVersions";
    private static readonly JsonSerializerOptions s_Json = new() { PropertyNameCaseInsensitive = true, WriteIndented = true, IncludeFields = false };
    private static QuorvaneVersions? s_Versions;

    /// <summary>Where text resources are read from; by default the Resources folder beside the game.</summary>
    public static Func<string, string?> TextResources { get; set; } = ReadResourceFile;

    /// <summary>The versions record, read on first use; a fresh record when it is missing or unreadable.</summary>
    public static QuorvaneVersions Versions => s_Versions ??= Read();

    public static void Reset() => s_Versions = null;

    private static QuorvaneVersions Read()
    {
        string? text;
        try { text = TextResources(VersionsResource); }
        catch (Exception) { text = null; }
        if (text == null)
        {
            Log.Error("Versions file could not opened: " + VersionsResource);
            return new QuorvaneVersions();
        }
        try
        {
            return JsonSerializer.Deserialize<QuorvaneVersions>(text, s_Json) ?? throw new JsonException("empty");
        }
        catch (JsonException)
        {
            Log.Error("Versions parse error: " + VersionsResource + "!!");
            return new QuorvaneVersions();
        }
    }

    /// <summary>Writes the record as JSON into <paramref name="folder"/> (the streaming-assets folder).</summary>
    public static bool Write(string folder)
    {
        string path = Path.Combine(folder, VersionsResource + ".json");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(path, JsonSerializer.Serialize(Versions, s_Json));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Versions file could not write: " + path);
            return false;
        }
    }

    private static string? ReadResourceFile(string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Resources", name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
