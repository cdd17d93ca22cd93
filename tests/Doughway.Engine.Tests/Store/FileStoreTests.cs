/*
 * Tests FileStore on real files: exact values, saving, the backup copy, recovery from damaged
 * files and a disk that refuses. The usual path is to set values on one store, Save, and open a
 * second store with Reopen, which can only know what reached the disk. Recovery tests first write
 * two generations, leaving the older in the backup, and then damage or remove files. They check
 * LoadedFrom, the file names in the folder and the captured log, since telling the user what
 * happened is part of the behaviour.
 */
namespace Doughway.Engine.Tests.Store;

public sealed class FileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so folder and log start empty and no
    /// test sees another's files.
    /// </summary>
    private readonly TempFolder m_Folder = new();
    private readonly LogCapture m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_Folder.Dispose();
    }

    /// <summary>
    /// Stands for a restart of the program: the new store shares nothing with an earlier one except
    /// the folder.
    /// </summary>
    private FileStore Reopen() => FileStore.Open(m_Folder.Path);

    private string MainFile => m_Folder.File(FileStore.FileName);
    private string BackupFile => MainFile + FileStore.BackupSuffix;

    public static TheoryData<float> EdgeFloats => new()
    {
        0f, -0f, 1.5f, 0.1f, float.MaxValue, float.MinValue,
        float.Epsilon,                       // the smallest subnormal
        1.17549435E-38f,                     // the smallest normal
        float.PositiveInfinity, float.NegativeInfinity, float.NaN,
    };

    [Theory]
    [MemberData(nameof(EdgeFloats))]
    public void Floats_read_back_bit_for_bit(float value)
    {
        var store = Reopen();
        store.SetFloat("F", value);
        store.Save();

        // The default 42 is not among the tested values, so a key that was lost cannot pass for a
        // correct read.
        var read = Reopen().GetFloat("F", 42f);

        // Bits are compared because 0f == -0f is true and NaN == NaN is false; ordinary equality
        // would miss a lost sign and reject a correct NaN.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void A_nan_with_its_own_payload_keeps_it()
    {
        // float.NaN has the bits 0xFFC0_0000. The extra 0x1234 would be lost if the store replaced
        // any NaN by the standard one. The literal is too large for an int, hence unchecked.
        var oddNan = BitConverter.Int32BitsToSingle(unchecked((int)0xFFC0_1234));
        var store = Reopen();
        store.SetFloat("F", oddNan);
        store.Save();

        Assert.Equal(unchecked((int)0xFFC0_1234), BitConverter.SingleToInt32Bits(Reopen().GetFloat("F")));
    }

    [Fact]
    public void Ints_and_texts_round_trip_with_their_types()
    {
        // Covers the empty text, separators, characters outside ASCII, a long text and an embedded
        // nul. The lone surrogate has no valid UTF-8 form, and a default UTF-8 encoder would
        // silently replace it.
        var texts = new[] { "", "plain", "c1-2;c2-5;c3-1", "ünïcødé ✓ 🍕", "\ud800 lone surrogate", new string('x', 100_000), "line\nbreak\0nul" };
        var store = Reopen();
        store.SetInt("Min", int.MinValue);
        store.SetInt("Max", int.MaxValue);
        store.SetInt("Zero", 0);
        for (int i = 0; i < texts.Length; i++) store.SetString("T" + i, texts[i]);
        store.SetString("", "empty key");
        store.Save();

        var read = Reopen();

        Assert.Equal(StoreSource.Main, read.LoadedFrom);
        Assert.Equal(int.MinValue, read.GetInt("Min"));
        Assert.Equal(int.MaxValue, read.GetInt("Max"));
        // GetInt also gives 0 for a missing key, so only HasKey shows that the zero was stored.
        Assert.True(read.HasKey("Zero"));
        for (int i = 0; i < texts.Length; i++) Assert.Equal(texts[i], read.GetString("T" + i, "<missing>"));
        Assert.Equal("empty key", read.GetString(""));
        // Three ints, seven texts and the value under the empty key make 11.
        Assert.Equal(3 + texts.Length + 1, read.Keys.Count);
    }

    [Fact]
    public void Reads_give_the_default_for_missing_keys_and_other_types()
    {
        var store = Reopen();
        store.SetInt("I", 7);
        store.SetFloat("F", 2.5f);
        store.SetString("S", "text");

        Assert.Equal(1, store.GetInt("Nothing", 1));
        // A value of another type is not converted: 2.5 read as an int gives the default 38, not
        // 2.
        Assert.Equal(38, store.GetInt("F", 38));
        Assert.Equal(-1f, store.GetFloat("I", -1f));
        Assert.Equal("none", store.GetString("I", "none"));
        Assert.Equal(0, store.GetInt("S"));
        // Writing another type replaces the value under the key.
        store.SetString("I", "now text");
        // The int 7 is gone from under this key, so reading an int falls back to the default
        // again.
        Assert.Equal(5, store.GetInt("I", 5));
        Assert.Equal("now text", store.GetString("I"));
    }

    [Fact]
    public void Writes_are_visible_at_once_and_only_durable_after_save()
    {
        var store = Reopen();
        store.SetInt("CoinCountKey", 150);
        Assert.Equal(150, store.GetInt("CoinCountKey"));
        Assert.False(File.Exists(MainFile));

        store.Save();

        Assert.Equal(150, Reopen().GetInt("CoinCountKey"));
    }

    [Fact]
    public void Delete_key_and_delete_all_reach_the_file()
    {
        var store = Reopen();
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        store.Save();
        store.DeleteKey("A");
        store.Save();
        Assert.False(Reopen().HasKey("A"));
        Assert.True(Reopen().HasKey("B"));

        store.DeleteAll();
        Assert.False(store.HasKey("B"));
        store.Save();

        var read = Reopen();
        Assert.Empty(read.Keys);
        // An empty store that was saved still counts as loaded from the main file; Empty is
        // reported when no file could be used.
        Assert.Equal(StoreSource.Main, read.LoadedFrom);
        // The snapshot before the reset is still the backup.
        File.Copy(BackupFile, MainFile, overwrite: true);
        // Putting the backup in the main file's place brings back the state of the save before the
        // reset, where only B was left.
        Assert.Equal(2, Reopen().GetInt("B"));
    }

    [Fact]
    public void Saving_with_nothing_new_writes_nothing()
    {
        var store = Reopen();
        store.Save();
        Assert.Equal(0, store.WriteCount);
        Assert.False(File.Exists(MainFile));

        store.SetInt("A", 1);
        store.Save();
        store.Save();
        store.SetInt("A", 1);       // the same value again
        store.DeleteKey("Never there");
        store.Save();
        // Of the four saves so far only one had something to write: the first came before any
        // value, the third followed directly on a save, and the last had only the same value and
        // the deletion of a missing key behind it.
        Assert.Equal(1, store.WriteCount);

        // Zero equals the default of a read, but the key is new, so it counts as a change.
        store.SetFloat("B", 0f);
        store.Save();
        Assert.Equal(2, store.WriteCount);
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void Each_save_keeps_the_previous_snapshot_as_backup_and_leaves_no_temporary_file()
    {
        var store = Reopen();
        store.SetInt("Gen", 1);
        store.Save();
        store.SetInt("Gen", 2);
        store.Save();

        Assert.Equal(new[] { FileStore.FileName, FileStore.FileName + FileStore.BackupSuffix }, m_Folder.Names());
        // Without the main file the store has to open the backup, which shows that it holds
        // generation 1 and not a second copy of 2.
        File.Delete(MainFile);
        Assert.Equal(1, Reopen().GetInt("Gen"));
    }

    public static TheoryData<string> Corruptions => new() { "flip", "truncate", "empty", "garbage", "append", "zero-tail" };

    /// <summary>
    /// The cases damage the file in different ways: "flip" and "zero-tail" keep its length,
    /// "truncate" and "empty" shorten it, and "append" leaves the stored bytes intact but adds four
    /// after them. A name not handled here would write the file back unchanged, so a new entry in
    /// Corruptions needs its own case.
    /// </summary>
    private void Corrupt(string path, string how)
    {
        var bytes = File.ReadAllBytes(path);
        switch (how)
        {
            case "flip": bytes[bytes.Length / 2] ^= 0x40; break;
            case "truncate": bytes = bytes[..(bytes.Length - 5)]; break;
            case "empty": bytes = []; break;
            case "garbage": bytes = "this is not a store at all, just some text"u8.ToArray(); break;
            case "append": bytes = [.. bytes, 0, 0, 0, 0]; break;
            case "zero-tail": Array.Clear(bytes, bytes.Length - 8, 8); break;
        }
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Leaves Gen 2 with "second" in the main file and Gen 1 with "first" in the backup, so a value
    /// read later tells which file it came from.
    /// </summary>
    private void WriteTwoGenerations()
    {
        var store = Reopen();
        store.SetInt("Gen", 1);
        store.SetString("Name", "first");
        store.Save();
        store.SetInt("Gen", 2);
        store.SetString("Name", "second");
        store.Save();
    }

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void A_corrupt_store_file_is_kept_aside_and_the_backup_is_used(string how)
    {
        WriteTwoGenerations();
        Corrupt(MainFile, how);
        // Read after the damage, to prove that the file kept aside is the damaged one, byte for
        // byte.
        var corruptBytes = File.ReadAllBytes(MainFile);

        var store = Reopen();

        Assert.Equal(StoreSource.Backup, store.LoadedFrom);
        Assert.Equal(1, store.GetInt("Gen"));
        Assert.Equal("first", store.GetString("Name"));
        var aside = MainFile + ".corrupt-1";
        Assert.Equal(corruptBytes, File.ReadAllBytes(aside));
        // One error must name the file, the place it was moved to and the fact that the backup was
        // used, so that a user can find both.
        var error = Assert.Single(m_Log.Errors);
        Assert.Contains(MainFile, error);
        Assert.Contains(aside, error);
        Assert.Contains("backup", error);

        // The next save writes a fresh store file even with nothing new.
        store.Save();
        Assert.Equal(1, FileStore.Open(m_Folder.Path).GetInt("Gen"));
        Assert.Equal(StoreSource.Main, Reopen().LoadedFrom);
    }

    [Fact]
    public void Both_files_corrupt_start_empty_keep_both_aside_and_say_so()
    {
        WriteTwoGenerations();
        Corrupt(MainFile, "flip");
        Corrupt(BackupFile, "truncate");

        var store = Reopen();

        Assert.Equal(StoreSource.Empty, store.LoadedFrom);
        Assert.Empty(store.Keys);
        // Damaged files do not make the folder unusable: the store starts empty but can still
        // save, as the end of the test shows.
        Assert.True(store.IsPersistent);
        Assert.Equal(new[] { "store.dat.bak.corrupt-1", "store.dat.corrupt-1" }, m_Folder.Names());
        var errors = m_Log.Errors;
        Assert.Equal(2, errors.Count);
        // The message depends on the damage: a flipped bit is reported through the checksum,
        // missing bytes as a file cut short.
        Assert.Contains(errors, e => e.Contains("checksum", StringComparison.Ordinal) && e.Contains(MainFile + ".corrupt-1", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("cut short", StringComparison.Ordinal) && e.Contains(BackupFile + ".corrupt-1", StringComparison.Ordinal));

        store.SetInt("Gen", 3);
        store.Save();
        Assert.Equal(3, Reopen().GetInt("Gen"));
    }

    [Fact]
    public void A_file_kept_aside_never_replaces_an_earlier_one()
    {
        File.WriteAllText(MainFile, "broken once");
        // Opened only for its side effect of moving the broken file aside, which frees the name
        // for the second one.
        Reopen();
        File.WriteAllText(MainFile, "broken twice");
        Reopen();

        Assert.Equal("broken once", File.ReadAllText(MainFile + ".corrupt-1"));
        Assert.Equal("broken twice", File.ReadAllText(MainFile + ".corrupt-2"));
    }

    [Fact]
    public void A_missing_store_file_falls_back_to_the_backup()
    {
        WriteTwoGenerations();
        File.Delete(MainFile);     // as after a crash between the two renames of a save

        var store = Reopen();

        Assert.Equal(StoreSource.Backup, store.LoadedFrom);
        Assert.Equal(1, store.GetInt("Gen"));
        // A missing file is not a damaged one, so it is logged as a warning and nothing is kept
        // aside.
        Assert.Empty(m_Log.Errors);
        Assert.Contains(m_Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(MainFile, StringComparison.Ordinal));
    }

    [Fact]
    public void Stale_temporary_files_are_removed_when_opening_and_other_files_are_left_alone()
    {
        WriteTwoGenerations();
        File.WriteAllText(m_Folder.File("store.dat.0123abcd.tmp"), "half a save");
        File.WriteAllText(m_Folder.File("store.dat.ffff.tmp"), "");
        // Shares only its extension with the store's temporary files. The clean-up must go by the
        // store's name in front, or it would delete files that belong to others.
        File.WriteAllText(m_Folder.File("notes.tmp"), "not ours");

        var store = Reopen();

        Assert.Equal(2, store.GetInt("Gen"));
        Assert.Equal(new[] { "notes.tmp", "store.dat", "store.dat.bak" }, m_Folder.Names());
    }

    [Fact]
    public void A_folder_that_cannot_be_made_keeps_the_store_in_memory_with_one_log_line()
    {
        // A folder cannot be created below a plain file, so opening fails without any need to
        // change access rights.
        File.WriteAllText(m_Folder.File("blocker"), "a file where the folder should be");
        var folder = Path.Combine(m_Folder.File("blocker"), "Doughway");

        var store = FileStore.Open(folder);
        store.SetInt("CoinCountKey", 10);
        store.Save();
        store.SetInt("CoinCountKey", 20);
        store.Save();

        Assert.False(store.IsPersistent);
        Assert.Equal(20, store.GetInt("CoinCountKey"));
        // Two saves follow the failed opening, yet only one line is logged, so a game that saves
        // often does not flood its log.
        var error = Assert.Single(m_Log.Errors);
        Assert.Contains(folder, error);
    }

    [Fact]
    public void A_save_that_fails_logs_once_keeps_the_values_and_succeeds_later()
    {
        var store = Reopen();
        store.SetInt("A", 1);
        store.Save();
        // The store file's place is taken by a folder: renaming over it fails.
        File.Delete(MainFile);
        // The folder blocks only the final rename. The temporary file can still be written before
        // that, which is why the test also checks that none is left behind.
        Directory.CreateDirectory(MainFile);

        store.SetInt("A", 2);
        store.Save();
        store.SetInt("A", 3);
        store.Save();

        Assert.Single(m_Log.Errors);
        // A failed save must keep the store marked as changed, or the later Save would find
        // nothing to do and the value would be lost.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(3, store.GetInt("A"));
        Assert.Empty(m_Folder.Names("*.tmp"));

        Directory.Delete(MainFile);
        store.Save();
        Assert.False(store.HasUnsavedChanges);
        // The save that succeeds writes the latest value, 3, and not the 2 from the first failed
        // attempt.
        Assert.Equal(3, Reopen().GetInt("A"));
    }

    [Fact]
    public void A_data_folder_removed_while_playing_is_made_again_at_the_next_save()
    {
        var store = Reopen();
        store.SetInt("A", 1);
        store.Save();
        // Takes the main file and the backup along with the folder, so the next save has to create
        // the folder and cannot count on an older file to keep as backup.
        Directory.Delete(m_Folder.Path, recursive: true);

        store.SetInt("A", 2);
        store.Save();

        Assert.Empty(m_Log.Errors);
        Assert.Equal(2, Reopen().GetInt("A"));
    }

    [Fact]
    public void The_same_contents_always_give_the_same_file()
    {
        var a = Reopen();
        a.SetInt("Z", 1);
        a.SetString("A", "x");
        a.Save();
        var first = File.ReadAllBytes(MainFile);

        var b = Reopen();
        // The same two values go back in the opposite order, so equal bytes show that the file
        // depends neither on the order of writing nor on what the store held before.
        b.DeleteAll();
        b.SetString("A", "x");
        b.SetInt("Z", 1);
        b.Save();

        Assert.Equal(first, File.ReadAllBytes(MainFile));
    }
}
