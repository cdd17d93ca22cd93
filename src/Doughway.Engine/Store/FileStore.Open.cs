/*
 * Opening reads the store file first and turns to the backup only when that file is missing or
 * corrupt. TryLoad fills the shared value table and reports a state, from which Load decides
 * whether the disk may be used. Only Opened sets m_OnDisk; on the other paths it stays false,
 * which makes Save return without touching the folder. Load runs once, on a new instance, before
 * the caller gets the store.
 */
namespace Doughway.Engine;

public sealed partial class FileStore
{
    /// <summary>
    /// Opens the store in <paramref name="directory"/> (made when missing): the store file, else
    /// its backup, else empty. A file that fails its check is kept aside as "*.corrupt-N" with one
    /// log line; stale temporary files of an interrupted save are removed. Never throws for
    /// disk trouble: the store then works in memory only.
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

        var main = TryLoad(FilePath, out var mainProblem, out var mainAside);
        if (main == FileState.Loaded) { Opened(StoreSource.Main); return; }
        // Stops before the backup is tried: going on would end in Opened, and a later save would
        // then replace a file that could not be read.
        if (main == FileState.Unreadable) { GiveUpDisk(FilePath, mainProblem); return; }

        var backup = TryLoad(BackupPath, out var backupProblem, out var backupAside);
        if (backup == FileState.Unreadable) { GiveUpDisk(BackupPath, backupProblem); return; }
        string next = backup == FileState.Loaded ? $"loaded the backup '{BackupPath}'" : "starting with an empty store";

        if (main == FileState.Corrupt)
            Log.Error($"Player store file '{FilePath}' is corrupt ({mainProblem}); kept aside as '{mainAside}'; {next}.");
        else if (backup == FileState.Loaded)
            Log.Warning($"Player store file '{FilePath}' is missing; loaded the backup '{BackupPath}'.");
        if (backup == FileState.Corrupt)
            Log.Error($"Player store backup '{BackupPath}' is corrupt ({backupProblem}); kept aside as '{backupAside}'; starting with an empty store.");

        // After a corrupt or missing main file the next save finds nothing at FilePath to move, so
        // the backup it was loaded from stays until the save after that.
        Opened(backup == FileState.Loaded ? StoreSource.Backup : StoreSource.Empty);
        // A store rebuilt from the backup writes a fresh store file at the next save.
        m_Dirty = backup == FileState.Loaded;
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

    /// <summary>
    /// Values enter the table only after the whole file has passed TryRead, so a rejected file
    /// leaves no partial entries behind for the backup to mix with.
    /// </summary>
    private FileState TryLoad(string path, out string problem, out string aside)
    {
        problem = "";
        aside = "";
        byte[] data;
        try
        {
            if (!File.Exists(path)) return FileState.Missing;
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return FileState.Unreadable;
        }

        var values = StoreFileFormat.TryRead(data, out problem);
        if (values != null)
        {
            foreach (var (k, v) in values) m_Values[k] = v;
            return FileState.Loaded;
        }

        try
        {
            aside = MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A corrupt file that can't be moved counts as Unreadable, which keeps the store off
            // the disk and the file where it is.
            problem = $"{problem}; moving it aside failed: {e.Message}";
            return FileState.Unreadable;
        }
        return FileState.Corrupt;
    }

    private string MoveAside(string path)
    {
        // Takes the first free number: with "store.dat.corrupt-1" present, the file becomes
        // "store.dat.corrupt-2". Should the target appear after the check, the move throws instead
        // of overwriting it, and TryLoad reports Unreadable.
        for (int n = 1; ; n++)
        {
            string target = $"{path}.corrupt-{n}";
            if (File.Exists(target)) continue;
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
