/*
 * Puts folders, self-looping links and garbage text where FileStore expects its files, then checks
 * what later opens and saves make of them. xUnit builds a new instance for each test, so each
 * works in its own temporary folder and plants its obstacle after a first good save. Values are
 * checked through Reopen, not through the store that set them, so they must have passed through
 * the disk. The log capture lives as long as the test, so its counts cover the opens and saves
 * made up to the assert.
 */
namespace Doughway.Engine.Tests.Store;

/// <summary>Things in the data folder that are in the way of the store file or its backup.</summary>
public sealed class FileStoreObstacleTests : IDisposable
{
    private readonly TempFolder m_Folder = new();
    private readonly LogCapture m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_Folder.Dispose();
    }

    private FileStore Reopen() => FileStore.Open(m_Folder.Path);

    private string MainFile => m_Folder.File(FileStore.FileName);
    private string BackupFile => MainFile + FileStore.BackupSuffix;
    private string StandIn => MainFile + FileStore.StandInSuffix;

    /// <summary>
    /// Opens the store afresh for each generation. After calls with 1 and 2 the main file holds 2
    /// and the backup holds 1, which is what the backup test reads.
    /// </summary>
    private void SaveGeneration(int gen)
    {
        var store = Reopen();
        store.SetInt("Gen", gen);
        store.Save();
    }

    [Fact]
    public void A_folder_named_like_the_backup_costs_only_the_backup_and_every_save_still_lands()
    {
        SaveGeneration(1);
        Directory.CreateDirectory(BackupFile);

        var store = Reopen();
        for (int gen = 2; gen <= 4; gen++)
        {
            store.SetInt("Gen", gen);
            store.Save();
            Assert.False(store.HasUnsavedChanges);
        }

        Assert.Equal(4, Reopen().GetInt("Gen"));
        Assert.True(Directory.Exists(BackupFile));
        Assert.Empty(m_Log.Errors);
        // Three saves meet the folder, yet one warning is expected: the message must not repeat
        // with each save.
        Assert.Single(m_Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("without a backup", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_file_that_cannot_be_read_is_kept_aside_and_the_backup_is_used()
    {
        SaveGeneration(1);
        SaveGeneration(2);
        // A link that loops can't be opened, as a file without read permission can't.
        File.Delete(MainFile);
        File.CreateSymbolicLink(MainFile, MainFile);

        var store = Reopen();

        Assert.Equal(StoreSource.Backup, store.LoadedFrom);
        Assert.Equal(1, store.GetInt("Gen"));
        // A link target here proves that the link itself was renamed, not replaced by a new file
        // or followed.
        Assert.NotNull(new FileInfo(MainFile + ".unreadable-1").LinkTarget);
        Assert.Null(store.LoadNotice);
        var error = Assert.Single(m_Log.Errors);
        Assert.Contains("can't be read", error);
        Assert.Contains(".unreadable-1", error);

        store.SetInt("Gen", 3);
        store.Save();
        Assert.Equal(3, Reopen().GetInt("Gen"));
    }

    [Fact]
    public void A_folder_named_like_the_store_file_is_left_alone_and_progress_survives_in_the_stand_in()
    {
        SaveGeneration(1);
        File.Delete(MainFile);
        // File.Delete does nothing when the file is missing, so this works whether or not a single
        // save leaves a backup.
        File.Delete(BackupFile);
        Directory.CreateDirectory(MainFile);
        File.WriteAllText(Path.Combine(MainFile, "keep.txt"), "someone's notes");

        var store = Reopen();
        store.SetInt("Gen", 7);
        store.Save();

        var error = Assert.Single(m_Log.Errors);
        Assert.Contains("is a folder", error);
        Assert.Contains(StandIn, error);
        Assert.Equal("someone's notes", File.ReadAllText(Path.Combine(MainFile, "keep.txt")));

        // The next start, still blocked, reads the stand-in.
        Assert.Equal(7, Reopen().GetInt("Gen"));

        // Once the folder is gone the stand-in is read, and the first save moves it back home.
        Directory.Delete(MainFile, recursive: true);
        var freed = Reopen();
        Assert.Equal(7, freed.GetInt("Gen"));
        // No value is set before this save, so the move home must not depend on there being a
        // changed value.
        freed.Save();
        Assert.True(File.Exists(MainFile));
        Assert.False(File.Exists(StandIn));
        Assert.Equal(7, Reopen().GetInt("Gen"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("unreadable")]
    public void A_store_that_cannot_be_read_with_no_backup_tells_the_player_where_the_old_file_is(string how)
    {
        SaveGeneration(1);
        if (how == "garbage") File.WriteAllText(MainFile, "this is not a store file");
        else { File.Delete(MainFile); File.CreateSymbolicLink(MainFile, MainFile); }

        var store = Reopen();

        Assert.Equal(StoreSource.Empty, store.LoadedFrom);
        Assert.NotNull(store.LoadNotice);
        Assert.Contains(MainFile + (how == "garbage" ? ".corrupt-1" : ".unreadable-1"), store.LoadNotice);
        // The notice belongs to the open that met the bad file. The next open finds none to
        // report, even though nothing was saved in between.
        Assert.Null(Reopen().LoadNotice);
    }
}
