namespace Doughway.Engine;

/// <summary>
/// The player store as one snapshot file in the data folder. Writes land in memory at once;
/// <see cref="Save"/> writes a temporary file, forces it to disk, keeps the old file as the
/// backup, moves the new one in place and forces the folder entry to disk, so a crash at any
/// moment leaves either the previous or the new snapshot. A store file that can't be used is
/// left alone while saves go to a stand-in beside it (see <see cref="Open"/>); a store that
/// can't use its folder keeps working in memory.
/// </summary>
public sealed partial class FileStore : IKeyValueStore
{
    public const string FileName = "store.dat";
    public const string BackupSuffix = ".bak";
    /// <summary>
    /// The file the store uses instead while something that is not a file (a folder) sits at
    /// <see cref="FileName"/>; it is read at the next start until a save to the store file works.
    /// </summary>
    public const string StandInSuffix = ".alt";
    private const string TempSuffix = ".tmp";

    private readonly Dictionary<string, StoreValue> m_Values = new(StringComparer.Ordinal);
    private bool m_Dirty;
    private bool m_OnDisk;
    private bool m_SaveFailing;
    private bool m_SyncWarned;
    private bool m_BackupWarned;
    private bool m_StandInToRemove;
    private bool m_BackupBlocked;

    private FileStore(string directory)
    {
        DirectoryPath = directory;
        MainPath = Path.Combine(directory, FileName);
        FilePath = MainPath;
    }

    public string DirectoryPath { get; }
    /// <summary>The store file the data folder is meant to hold ("store.dat").</summary>
    public string MainPath { get; }
    /// <summary>The file saves go to: <see cref="MainPath"/>, or its stand-in while that is blocked.</summary>
    public string FilePath { get; private set; }
    public string BackupPath => FilePath + BackupSuffix;
    private string StandInPath => MainPath + StandInSuffix;

    /// <summary>
    /// A sentence for the player when the saved progress could not be read and the game started
    /// afresh, naming where the old file was kept; null when there is nothing to tell.
    /// </summary>
    public string? LoadNotice { get; private set; }

    public void ClearLoadNotice() => LoadNotice = null;

    /// <summary>False when the folder could not be used: the store then lives in memory only.</summary>
    public bool IsPersistent => m_OnDisk;

    /// <summary>What the store was loaded from when opened.</summary>
    public StoreSource LoadedFrom { get; private set; }

    /// <summary>Snapshots written to disk by this instance (a save with nothing new writes none).</summary>
    public int WriteCount { get; private set; }

    /// <summary>True while there are writes that <see cref="Save"/> has not made durable.</summary>
    public bool HasUnsavedChanges => m_Dirty;

    public IReadOnlyCollection<string> Keys => m_Values.Keys;

    public int GetInt(string key, int defaultValue = 0)
        => m_Values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Int ? v.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => m_Values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Float ? v.AsFloat : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => m_Values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Text ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoreValue.FromInt(value));
    public void SetFloat(string key, float value) => Set(key, StoreValue.FromFloat(value));
    public void SetString(string key, string value) => Set(key, StoreValue.FromText(value ?? ""));

    public bool HasKey(string key) => m_Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (m_Values.Remove(key)) m_Dirty = true;
    }

    public void DeleteAll()
    {
        if (m_Values.Count == 0) return;
        m_Values.Clear();
        m_Dirty = true;
    }

    private void Set(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (m_Values.TryGetValue(key, out var old) && old == value) return;
        m_Values[key] = value;
        m_Dirty = true;
    }

    /// <summary>Makes every write so far durable. Nothing new since the last save: nothing is written.</summary>
    public void Save()
    {
        if (!m_Dirty || !m_OnDisk) return;
        var bytes = StoreFileFormat.Write(m_Values);
        string temp = Path.Combine(DirectoryPath, $"{FileName}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            // The folder may have been removed while the game ran.
            Directory.CreateDirectory(DirectoryPath);
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            // The old snapshot becomes the backup, then the new one takes its place. A crash in
            // between leaves only the backup, which loading falls back to. A backup that cannot
            // be kept (something else sits at its name) costs only the backup: the rename of the
            // new snapshot over the old one is atomic by itself.
            if (File.Exists(FilePath) && !m_BackupBlocked) KeepBackup();
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (!m_SaveFailing) Log.Error($"Player store: could not save '{FilePath}' ({e.Message}); progress stays in memory and the next save tries again.");
            m_SaveFailing = true;
            return;
        }

        if (!DirectorySync.Flush(DirectoryPath, out var syncError) && !m_SyncWarned)
        {
            m_SyncWarned = true;
            Log.Warning($"Player store: could not force the folder '{DirectoryPath}' to disk ({syncError}); a power loss may undo the last save.");
        }
        if (m_SaveFailing) Log.Info($"Player store: saving to '{FilePath}' works again.");
        m_SaveFailing = false;
        m_Dirty = false;
        WriteCount++;
        if (m_StandInToRemove) RemoveStandIn();
    }

    private void KeepBackup()
    {
        try
        {
            File.Move(FilePath, BackupPath, overwrite: true);
            m_BackupWarned = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!m_BackupWarned)
                Log.Warning($"Player store: could not keep the previous save as '{BackupPath}' ({e.Message}); saving without a backup.");
            m_BackupWarned = true;
        }
    }

    // The store file holds everything the stand-in held: the stand-in has done its job.
    private void RemoveStandIn()
    {
        m_StandInToRemove = false;
        TryDelete(StandInPath);
        TryDelete(StandInPath + BackupSuffix);
        Log.Info($"Player store: progress saved while '{MainPath}' was blocked is back in it; '{StandInPath}' removed.");
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
