using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Plays a level file straight from disk as level <see cref="LevelNumber"/> and, whenever the file
/// changes, reads it again and rebuilds the level, so a designer sees an edit at once. A file that
/// cannot be read keeps the last good version on screen, with one log line naming the file and
/// the place of the problem. The file is looked at twice a second of real time.
/// </summary>
public sealed class DesignerLevelFile : Behaviour
{
    /// <summary>The level file on disk.</summary>
    public string Path = "";
    /// <summary>The level number it plays as.</summary>
    public int LevelNumber = 1;

    public const float CheckSeconds = 0.5f;

    private (DateTime Written, long Length) m_Seen = (DateTime.MinValue, -1);
    private double m_NextCheck;
    private int m_Reloads;

    /// <summary>How often the file has been read and put in place.</summary>
    public int Reloads => m_Reloads;

    /// <summary>The resource path this file stands in for.</summary>
    public string ResourcePath => LevelCatalogue.LevelPath(LevelCatalogue.DefaultLevelSet, LevelNumber);

    /// <summary>Puts the file in place of its level before the game builds a level.</summary>
    protected override void Awake()
    {
        if (Path.Length > 0) Check(rebuild: false);
    }

    protected override void Update()
    {
        if (World.Time.UnscaledTime < m_NextCheck) return;
        m_NextCheck = World.Time.UnscaledTime + CheckSeconds;
        Check(rebuild: true);
    }

    /// <summary>Reads the file if it changed since last time; true when a new version was put in place.</summary>
    public bool Check(bool rebuild)
    {
        (DateTime, long) stamp;
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists)
            {
                if (m_Seen.Length != -2) Log.Error($"Level file '{Path}': there is no such file; waiting for it.");
                m_Seen = (DateTime.MinValue, -2);
                return false;
            }
            stamp = (info.LastWriteTimeUtc, info.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Level file '{Path}': {e.Message}");
            return false;
        }
        if (stamp == m_Seen) return false;
        m_Seen = stamp;

        string text;
        try { text = File.ReadAllText(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Level file '{Path}': could not be read: {e.Message}");
            return false;
        }
        // A bad file is told once by the reader and the last good version stays.
        var file = LevelFileProvider.Parse(text, Path, World.Resources);
        if (file == null) return false;
        var template = new LevelFileTemplate(ResourcePath, file);
        World.Resources.Register(ResourcePath, template);
        m_Reloads++;
        Log.Info($"Level file '{Path}' is level {LevelNumber} now ({m_Reloads}).");
        var gm = GameManager.Instance;
        if (gm == null || !ReferenceEquals(gm.World, World)) return true;
        gm.Catalogue.m_LevelTemplateCache.Remove(ResourcePath);
        if (rebuild && Registry.CurrentLevelNo == LevelNumber && gm.CurrentLevel != null) gm.Restart();
        return true;
    }
}
