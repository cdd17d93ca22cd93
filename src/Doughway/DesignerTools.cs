using Doughway.Engine;
using Doughway.Game;

namespace Doughway.App;

/// <summary>The level designer's two tools: a map of a level as a picture, and a level file played from disk.</summary>
public static class DesignerTools
{
    /// <summary>Plays level <paramref name="level"/> once with the autoplay and writes its map; 0 when written.</summary>
    public static int WriteLevelMap(int level, string outPath, int seed)
    {
        var map = LevelMapRecorder.Record(level, seed);
        if (map == null)
        {
            Console.Error.WriteLine($"Doughway: no map of level {level}: there is no such level.");
            return 1;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(outPath));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(outPath, LevelMapPainter.Paint(map).EncodeToPng());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Doughway: the map could not be written to '{outPath}': {e.Message}");
            return 1;
        }
        Console.WriteLine($"level map: level {level} ({map.Food}), {map.Things.Count} things, {map.StackAtFinish} items at the finish, written to {outPath}");
        return 0;
    }

    /// <summary>Makes <paramref name="path"/> level <paramref name="level"/> and starts the game there; the file is read again whenever it changes.</summary>
    public static void WatchLevelFile(World world, string path, int level)
    {
        Registry.CurrentLevelNo = level;
        var watcher = new GameObject(world, "DesignerLevelFile").AddComponent<DesignerLevelFile>();
        watcher.Path = Path.GetFullPath(path);
        watcher.LevelNumber = level;
        // Fields first, then the first reading: the game builds its first level on the next frame.
        watcher.Check(rebuild: false);
        Console.WriteLine($"Doughway: playing '{watcher.Path}' as level {level}; edit and save it to see the change.");
    }
}
