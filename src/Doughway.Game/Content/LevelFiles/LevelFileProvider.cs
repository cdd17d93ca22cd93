using System.Text.RegularExpressions;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Finds level templates in files: "FoodLevels/Level001" is read from
/// &lt;root&gt;/FoodLevels/Level001.json the first time it is asked for. A missing file gives no
/// template (the level catalogue then falls back to level 1); a malformed one is logged with the
/// file and the problem and gives no template either, so it never breaks the game. Only paths of
/// the form "&lt;Set&gt;/Level&lt;number&gt;" with a plain set name are looked up, so a level set
/// named by the remote configuration can never reach a file outside the root.
/// </summary>
public sealed partial class LevelFileProvider
{
    public const string FileExtension = ".json";

    // Paths already answered with no template, so a bad file is read and logged once.
    private readonly HashSet<string> m_Unusable = new(StringComparer.Ordinal);

    // The prefabs a file is checked against before it becomes a template; none: no check.
    private Resources? m_Resources;

    public LevelFileProvider(string root) => Root = Path.GetFullPath(root);

    /// <summary>The folder the level sets live in.</summary>
    public string Root { get; }

    /// <summary>The game's resource folder next to its binaries.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Adds a provider of level files to <paramref name="resources"/> and returns it.</summary>
    public static LevelFileProvider Install(Resources resources, string? root = null)
    {
        var provider = new LevelFileProvider(root ?? DefaultRoot) { m_Resources = resources };
        resources.AddProvider(provider.Find);
        return provider;
    }

    /// <summary>The template at a resource path, or null when no usable level file is there.</summary>
    public ITemplate? Find(string path)
    {
        if (m_Unusable.Contains(path) || !TryResolve(path, out string file)) return null;
        var level = Read(path, file, m_Resources);
        if (level == null) { m_Unusable.Add(path); return null; }
        return new LevelFileTemplate(path[(path.LastIndexOf('/') + 1)..], level);
    }

    /// <summary>
    /// How many level files a set holds, Level001 on up to the first missing file, whether or not
    /// each can be read: a broken file in the middle does not hide the levels after it.
    /// </summary>
    public int CountLevelFiles(string levelSet = LevelCatalogue.DefaultLevelSet, int max = 9999)
    {
        int n = 0;
        while (n < max && TryResolve(LevelCatalogue.LevelPath(levelSet, n + 1), out string file) && System.IO.File.Exists(file)) n++;
        return n;
    }

    /// <summary>Forgets the paths that had no usable file (after a designer fixed one).</summary>
    public void Forget() => m_Unusable.Clear();

    /// <summary>The file a level path points at, when the path is a level path.</summary>
    public bool TryResolve(string path, out string file)
    {
        file = "";
        if (!LevelPath().IsMatch(path)) return false;
        string full = Path.GetFullPath(Path.Combine(Root, path + FileExtension));
        string prefix = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal)) return false;
        file = full;
        return true;
    }

    private static LevelFile? Read(string path, string file, Resources? resources)
    {
        if (!System.IO.File.Exists(file))
        {
            Log.Info($"Level '{path}': no level file at '{file}'.");
            return null;
        }
        string text;
        try
        {
            text = System.IO.File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Level file '{file}' cannot be read: {e.Message} The level is not built from it.");
            return null;
        }
        return resources == null ? Parse(text, file) : Parse(text, file, resources);
    }

    /// <summary>
    /// Reads a level file's text and checks it against the prefabs of <paramref name="resources"/>:
    /// an unknown device or a field it cannot set refuses the whole file, with one log line naming
    /// the file, the line and the field; null then, and the catalogue's fallback applies.
    /// </summary>
    public static LevelFile? Parse(string text, string source, Resources resources)
    {
        var level = Parse(text, source);
        if (level == null) return null;
        string? problem;
        try { problem = LevelFileCheck.FirstProblem(level, text, resources); }
        catch (Exception e)
        {
            problem = $"Level file '{source}' cannot be checked ({e.GetType().Name}: {e.Message})";
        }
        if (problem == null) return level;
        Log.Error($"{problem}. The level is not built from it.");
        return null;
    }

    /// <summary>Reads a level file's text; logs its problems and returns null when it cannot be used.</summary>
    public static LevelFile? Parse(string text, string source)
    {
        var warnings = new List<string>();
        try
        {
            var level = LevelFileReader.Read(text, source, warnings);
            foreach (var w in warnings) Log.Warning(w);
            return level;
        }
        catch (LevelFileException e)
        {
            foreach (var w in warnings) Log.Warning(w);
            Log.Error($"{e.Message} The level is not built from it.");
            return null;
        }
        catch (Exception e)
        {
            // Whatever else the reader meets, the file is refused and the game goes on.
            foreach (var w in warnings) Log.Warning(w);
            Log.Error($"Level file '{source}' cannot be read ({e.GetType().Name}: {e.Message}) The level is not built from it.");
            return null;
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}/Level[0-9]{3,6}$")]
    private static partial Regex LevelPath();
}
