namespace Doughway.Engine;

public sealed partial class FileStore
{
    /// <summary>
    /// Opens the store in <paramref name="directory"/> (made when missing): the store file, else
    /// its backup, else empty. A file that fails its check, or that cannot be read, is kept aside
    /// as "*.corrupt-N" or "*.unreadable-N" with one log line and the backup is used; stale
    /// temporary files of an interrupted save are removed. Where the store file cannot be used at
    /// all (a folder in its place, or an unreadable file that cannot be moved), it is left
    /// untouched and the store saves to a stand-in file beside it ("store.dat.alt"), which the
    /// next start reads. Never throws for disk trouble: without a usable folder the store works
    /// in memory only.
    /// </summary>
    public static FileStore Open(string directory)
    {
        var store = new FileStore(Path.GetFullPath(directory));
        store.Load();
        return store;
    }

    /// <summary>
    /// Corrupt means the bytes were read but rejected and the file has already been moved aside, so
    /// its path is free. Unreadable means the file may still be in place and must not be
    /// overwritten.
    /// </summary>
    private enum FileState { Missing, Loaded, Corrupt, Unreadable }

    private void Load()
    {
        try { Directory.CreateDirectory(DirectoryPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"Player store: can't use the folder '{DirectoryPath}' ({e.Message}); progress is kept in memory only.");
            return;
        }

        RemoveStaleTemporaries();

        if (Directory.Exists(MainPath))
        {
            UseStandIn($"'{MainPath}' is a folder, not the store file");
            return;
        }
        if (!File.Exists(MainPath) && File.Exists(StandInPath))
        {
            // The last session saved beside a blocked store file; now the store file is free again.
            FilePath = StandInPath;
            LoadPair(standIn: true);
            FilePath = MainPath;
            m_Dirty = true;
            m_StandInToRemove = true;
            Log.Info($"Player store: loaded '{StandInPath}', saved while '{MainPath}' was blocked; the next save goes to '{MainPath}'.");
            return;
        }
        LoadPair(standIn: false);
    }

    /// <summary>Loads <see cref="FilePath"/>, else its backup, reporting what it found.</summary>
    private void LoadPair(bool standIn)
    {
        var main = TryLoad(FilePath, out var mainProblem, out var mainAside);
        if (main == FileState.Loaded) { Opened(StoreSource.Main); return; }
        if (main == FileState.Unreadable)
        {
            if (standIn) { GiveUpDisk(FilePath, mainProblem); return; }
            UseStandIn($"can't read '{FilePath}' ({mainProblem})");
            return;
        }

        var backup = TryLoad(BackupPath, out var backupProblem, out var backupAside);
        if (backup == FileState.Unreadable)
        {
            // Never written over: saves from here on keep no backup.
            m_BackupBlocked = true;
            Log.Error($"Player store backup '{BackupPath}' can't be read ({backupProblem}); it is left untouched and saves keep no backup.");
        }
        string next = backup == FileState.Loaded ? $"loaded the backup '{BackupPath}'" : "starting with an empty store";

        if (main == FileState.Corrupt)
            Log.Error($"Player store file '{FilePath}' {mainProblem}; kept aside as '{mainAside}'; {next}.");
        else if (backup == FileState.Loaded)
            Log.Warning($"Player store file '{FilePath}' is missing; loaded the backup '{BackupPath}'.");
        if (backup == FileState.Corrupt)
            Log.Error($"Player store backup '{BackupPath}' {backupProblem}; kept aside as '{backupAside}'; starting with an empty store.");

        if (main == FileState.Corrupt && backup != FileState.Loaded)
            LoadNotice = $"Your saved progress could not be read, so the game starts afresh. The old file is kept as {mainAside}.";

        Opened(backup == FileState.Loaded ? StoreSource.Backup : StoreSource.Empty);
        // A store rebuilt from the backup writes a fresh store file at the next save.
        m_Dirty = backup == FileState.Loaded;
    }

    /// <summary>The store file can't be used: leave it be and keep the progress in the stand-in beside it.</summary>
    private void UseStandIn(string problem)
    {
        m_Values.Clear();
        FilePath = StandInPath;
        Log.Error($"Player store: {problem}; it is left untouched and progress is saved to '{StandInPath}' instead.");
        LoadPair(standIn: true);
    }

    private void Opened(StoreSource source)
    {
        m_OnDisk = true;
        LoadedFrom = source;
    }

    /// <summary>A file we could neither read nor move aside is never written over: memory only from here.</summary>
    private void GiveUpDisk(string path, string problem)
    {
        m_Values.Clear();
        Log.Error($"Player store: can't read '{path}' ({problem}); it is left untouched and progress is kept in memory only.");
    }

    private FileState TryLoad(string path, out string problem, out string aside)
    {
        problem = "";
        aside = "";
        byte[] data;
        try
        {
            if (Directory.Exists(path)) { problem = "is a folder, not a file"; return FileState.Missing; }
            // A link that leads nowhere (dangling, or a loop) is there but can't be read.
            if (!File.Exists(path) && new FileInfo(path).LinkTarget == null) return FileState.Missing;
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Moved aside like a corrupt file, so the backup can be used and the file survives.
            try
            {
                aside = MoveAside(path, "unreadable");
                problem = $"can't be read ({e.Message})";
                return FileState.Corrupt;
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                problem = $"{e.Message}; moving it aside failed: {moveError.Message}";
                return FileState.Unreadable;
            }
        }

        var values = StoreFileFormat.TryRead(data, out string reason);
        if (values != null)
        {
            foreach (var (k, v) in values) m_Values[k] = v;
            return FileState.Loaded;
        }

        try
        {
            aside = MoveAside(path, "corrupt");
            problem = $"is corrupt ({reason})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{reason}; moving it aside failed: {e.Message}";
            return FileState.Unreadable;
        }
        return FileState.Corrupt;
    }

    private string MoveAside(string path, string why)
    {
        for (int n = 1; ; n++)
        {
            string target = $"{path}.{why}-{n}";
            if (File.Exists(target) || Directory.Exists(target)) continue;
            File.Move(path, target, overwrite: false);
            DirectorySync.Flush(DirectoryPath, out _);
            return target;
        }
    }

    private void RemoveStaleTemporaries()
    {
        string[] stale;
        // Cleaning up is optional: if the folder can't be listed, loading goes on without it.
        try { stale = Directory.GetFiles(DirectoryPath, $"{FileName}.*{TempSuffix}"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        int removed = 0;
        foreach (var path in stale)
        {
            // Only our own pattern: "store.dat.<id>.tmp".
            if (!Path.GetFileName(path).StartsWith(FileName + ".", StringComparison.Ordinal)) continue;
            try { File.Delete(path); removed++; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Player store: could not remove the stale temporary file '{path}' ({e.Message}).");
            }
        }
        if (removed > 0) Log.Info($"Player store: removed {removed} temporary file(s) left by an interrupted save in '{DirectoryPath}'.");
    }
}
