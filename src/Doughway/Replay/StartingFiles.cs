namespace Doughway.App.Replay;

/// <summary>
/// The data folder's files the game reads as it starts: the store with its backup and stand-in
/// copies, the push stand-in's state, the analytics user id, the versions record and the saved
/// logos. A recording keeps them as they were; a replay puts them into its own fresh folder.
/// </summary>
public static class StartingFiles
{
    private static readonly string[] s_Names =
    {
        "store.dat", "store.dat.bak", "store.dat.alt", "store.dat.alt.bak",
        "push.json", "user_id.txt", Game.GeneralManager.VersionsResource + ".json",
    };
    private const string SavedFolder = "Saved";

    public static List<StartingFile> Capture(string dataDir)
    {
        var files = new List<StartingFile>();
        foreach (var name in s_Names) Add(files, dataDir, name);
        string saved = Path.Combine(dataDir, SavedFolder);
        if (Directory.Exists(saved))
            foreach (var f in Directory.GetFiles(saved).OrderBy(f => f, StringComparer.Ordinal))
                Add(files, dataDir, SavedFolder + "/" + Path.GetFileName(f));
        return files;
    }

    private static void Add(List<StartingFile> files, string dataDir, string relative)
    {
        string path = Path.Combine(dataDir, relative);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return;
            if (info.Length > Replay.RecordingFormat.MaxStartingFileBytes)
            {
                Engine.Log.Warning($"Recording: {relative} is larger than {Replay.RecordingFormat.MaxStartingFileBytes} bytes and is not kept; a replay starts without it.");
                return;
            }
            files.Add(new StartingFile(relative, File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"Recording: {relative} cannot be read ({e.Message}); a replay starts without it.");
        }
    }

    /// <summary>Writes the files into <paramref name="dataDir"/>, a folder of the replay's own.</summary>
    public static void Restore(string dataDir, IEnumerable<StartingFile> files)
    {
        foreach (var f in files)
        {
            string path = Path.Combine(dataDir, f.Path.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, f.Bytes);
        }
    }
}
