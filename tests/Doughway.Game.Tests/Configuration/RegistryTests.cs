/*
 * Pins down how the static Registry turns settings and progress into entries of a key-value store
 * and back. Plain properties read and write the store directly under fixed keys. The accessory
 * lists and video counts live in memory instead: Init parses them from the store, and Save writes
 * them back as text and flushes. A test that seeds collection text must therefore call
 * Registry.Init(Store) before it reads, while one that seeds a plain value can read at once.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Configuration;

public sealed class RegistryTests : ConfigFixture
{
    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        Assert.Equal(1, Registry.CurrentLevelNo);
        Assert.Equal(38, Registry.Speed);
        Assert.True(Registry.CameraZoomed);
        Assert.False(Registry.VibrationEnabled);
        // Null is a third state beside true and false, so a caller must handle a sound choice that
        // was not made yet.
        Assert.Null(Registry.SoundEnabled);
        Assert.Equal(0, Registry.CoinCount);
        Assert.Equal(0, Registry.ExtendedLevelLastIndex);
        Assert.Equal(-1, Registry.LastOpenedCustomerIndex);
        Assert.Equal("", Registry.CustomerData);
        Assert.Equal(0f, Registry.PassedTime);
        Assert.Null(Registry.LastWatchAndRewardCoinTime);
        Assert.Null(Registry.NotificationEventState);
        Assert.Equal(Clock.LocalNow, Registry.PauseDate);
        Assert.Equal(DateTime.MinValue, Registry.SpecialEventStartDate);
        Assert.Empty(Registry.OwnedAccessories);
    }

    [Fact]
    public void Writes_reach_the_store_at_once_under_their_keys()
    {
        Registry.CurrentLevelNo = 7;
        Registry.CoinCount = 1234;
        Registry.CameraZoomed = false;
        Registry.TutorialPassed = true;
        Registry.PassedTime = 42.5f;
        Registry.SpecialEventId = "food";

        // The keys are spelled out because a changed key would cut existing saves off from their
        // values.
        Assert.Equal(7, Store.GetInt("CurrentLevelKey"));
        Assert.Equal(1234, Store.GetInt("CoinCountKey"));
        // The default of -1 tells a stored 0 from a missing key, so this proves that false was
        // really written.
        Assert.Equal(0, Store.GetInt("CameraKey", -1));
        Assert.Equal(1, Store.GetInt("TutorialPassedKey"));
        Assert.Equal(42.5f, Store.GetFloat("PassedTimeKey"));
        Assert.Equal("food", Store.GetString("SpecialEventIdKey"));
        // These setters change the store without flushing it; the flush is left to Save.
        Assert.Equal(0, Store.SaveCount);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-4, false)]
    public void A_stored_switch_is_true_when_above_zero(int stored, bool expected)
    {
        // The raw integer reaches values that the setter for a switch does not produce: true is
        // written as 1 and false as 0, yet 2 must read as true and -4 as false.
        Store.SetInt("BurntCanEndKey", stored);
        Assert.Equal(expected, Registry.BurntCanEnd);
    }

    /// <summary>
    /// A negative number counts as no choice here, whereas an ordinary switch reads it as false.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(-1, null)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_sound_choice_is_optional(int? stored, bool? expected)
    {
        // The null row leaves the key unset, which covers a missing entry as well as a stored -1.
        if (stored is { } s) Store.SetInt("SoundPrefKey", s);
        Assert.Equal(expected, Registry.SoundEnabled);
    }

    [Theory]
    [InlineData(0, "06/15/2024 13:45:30Z")]
    [InlineData(2, "06/15/2024 11:45:30Z")]
    [InlineData(-5, "06/15/2024 18:45:30Z")]
    public void A_pause_date_is_stored_in_the_neutral_general_format_in_universal_time_and_reads_back_to_the_second(int zoneHours, string stored)
    {
        // The zone offset comes from this clock and not from the machine: 13:45:30 local becomes
        // 11:45:30Z at +2 hours and 18:45:30Z at -5.
        Registry.Clock = new ManualRealClock(new DateTime(2024, 6, 15, 14, 0, 0, DateTimeKind.Local), TimeSpan.FromHours(zoneHours));
        // The 250 milliseconds have no place in the stored format, so the value read back ends at
        // second 30.
        var date = new DateTime(2024, 6, 15, 13, 45, 30, 250, DateTimeKind.Local);

        Registry.PauseDate = date;

        Assert.Equal(stored, Store.GetString("PauseDateKey"));
        var read = Registry.PauseDate;
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own assertion.
        Assert.Equal(DateTimeKind.Utc, read.Kind);
        Assert.Equal(new DateTime(2024, 6, 15, 13, 45, 30).AddHours(-zoneHours), read);
        // A local date of an earlier version reads the same.
        Store.SetString("PauseDateKey", "06/15/2024 13:45:30");
        // Text without a trailing Z is taken as local time in the clock's zone: at +2 hours,
        // 13:45:30 gives the same 11:45:30 UTC as above.
        Assert.Equal(read, Registry.PauseDate);
    }

    /// <summary>
    /// The last row has the right shape but an impossible month, day and hour, so matching the
    /// pattern alone is not enough to accept a date.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("13/45/2024 99:00:00")]
    public void An_unreadable_date_reads_as_now_for_the_pause_and_the_earliest_date_for_the_event(string stored)
    {
        Store.SetString("PauseDateKey", stored);
        Store.SetString("SpecialEventStartDateKey", stored);

        Assert.Equal(Clock.LocalNow, Registry.PauseDate);
        Assert.Equal(DateTime.MinValue, Registry.SpecialEventStartDate);
    }

    [Fact]
    public void The_video_for_coins_time_is_stored_as_ticks_since_1970()
    {
        // One day and one second is 86,401 seconds, which at ten million ticks a second is stored
        // as 864010000000.
        var when = new DateTime(1970, 1, 2, 0, 0, 1, DateTimeKind.Local);

        Registry.LastWatchAndRewardCoinTime = when;
        Assert.Equal((TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1)).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), Store.GetString("LastWatchAndRewardCoinKey"));
        Assert.Equal(when, Registry.LastWatchAndRewardCoinTime);

        // Assigning null is ignored and does not clear the entry: the earlier time stays.
        Registry.LastWatchAndRewardCoinTime = null;
        Assert.Equal(when, Registry.LastWatchAndRewardCoinTime);

        // The third text overflows a long. The last one fits a long, but added to 1970 it passes
        // the latest DateTime, so the reader has to check the range after parsing too.
        foreach (string bad in new[] { "x", "", "99999999999999999999", long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture) })
        {
            Store.SetString("LastWatchAndRewardCoinKey", bad);
            Assert.Null(Registry.LastWatchAndRewardCoinTime);
        }
    }

    [Fact]
    public void The_notification_state_ignores_none_and_negative_writes_and_flushes_others()
    {
        Registry.NotificationEventState = 3;
        Assert.Equal(3, Registry.NotificationEventState);
        // This setter flushes by itself, unlike the plain ones.
        Assert.Equal(1, Store.SaveCount);

        Registry.NotificationEventState = -1;
        Registry.NotificationEventState = null;

        Assert.Equal(3, Registry.NotificationEventState);
        Assert.Equal(1, Store.SaveCount);

        // Zero is a real state and the lowest one accepted; only values below it are ignored.
        Registry.NotificationEventState = 0;
        Assert.Equal(0, Registry.NotificationEventState);
        // The setter refuses -1, so it is put in the store directly to show that a negative entry
        // reads as null.
        Store.SetInt("NotificationEventSentKey", -1);
        Assert.Null(Registry.NotificationEventState);
    }

    [Fact]
    public void Owned_accessories_are_saved_with_a_final_separator_and_read_back_in_order()
    {
        Registry.AddToOwnedAccessories("hand03");
        Registry.AddToOwnedAccessories("shovel10");
        // The repeated name is dropped on adding, which is why the saved text holds hand03 once.
        Registry.AddToOwnedAccessories("hand03");
        // Adding touches only the list in memory; the stored text changes at Save.
        Assert.Equal("", Store.GetString("OwnedAccessoriesKey"));

        Registry.Save();

        Assert.Equal("hand03;shovel10;", Store.GetString("OwnedAccessoriesKey"));
        Assert.Equal(1, Store.SaveCount);
        // Init rebuilds the list from the store, so the next assertion tests the parsed text and
        // not the list left in memory.
        Registry.Init(Store);
        Assert.Equal(new[] { "hand03", "shovel10" }, Registry.OwnedAccessories);
    }

    [Fact]
    public void Save_writes_all_four_collections_and_empty_ones_as_empty_texts()
    {
        Registry.AddToOwnedAccessories("hat");
        Registry.AddToEquippedAccessories("hat");
        Registry.AddToLoseItAccessories("cap");
        Registry.UpdateAdWatch("hat", 2);
        Registry.UpdateAdWatch("cap", 5);

        Registry.Save();

        Assert.Equal("hat;", Store.GetString("OwnedAccessoriesKey"));
        Assert.Equal("hat;", Store.GetString("EquippedAccessoriesKey"));
        Assert.Equal("cap;", Store.GetString("LoseItAccessoriesKey"));
        // Counts are joined without a final separator, whereas name lists end with one.
        Assert.Equal("hat:2;cap:5", Store.GetString("AdWatchAccessoriesKey"));

        Registry.ClearOwnedAccessories();
        Registry.ClearEquippedAccessories();
        Registry.RemoveAdWatch("hat");
        Registry.RemoveAdWatch("cap");
        // The emptied collections must overwrite the earlier texts, or the next Init would bring
        // the names back.
        Registry.Save();
        Assert.Equal("", Store.GetString("OwnedAccessoriesKey"));
        Assert.Equal("", Store.GetString("AdWatchAccessoriesKey"));
    }

    /// <summary>
    /// Parsing keeps repeats, as "a;b;a;" shows, although adding a name twice does not create one.
    /// </summary>
    [Theory]
    [InlineData(";;hand03;;", "hand03")]
    [InlineData("a;b;a;", "a,b,a")]
    [InlineData("", "")]
    public void Stored_name_lists_drop_empty_pieces(string stored, string expected)
    {
        Store.SetString("OwnedAccessoriesKey", stored);
        Registry.Init(Store);
        Assert.Equal(expected, string.Join(",", Registry.OwnedAccessories));
    }

    /// <summary>
    /// A piece counts only if it has exactly a name and a number once empty fields are dropped:
    /// ":hat::4:" leaves hat and 4, while "bad", "x:y:3" and "cap:x" are skipped. A repeated name
    /// takes the last count but keeps its first position.
    /// </summary>
    [Theory]
    [InlineData("hat:2;bad;x:y:3", "hat=2")]
    [InlineData("hat:2;hat:5;cap:1", "hat=5,cap=1")]
    [InlineData(":hat::4:;;cap:x", "hat=4")]
    public void Stored_video_counts_keep_whole_pairs_and_the_last_of_a_repeated_name(string stored, string expected)
    {
        Store.SetString("AdWatchAccessoriesKey", stored);

        Registry.Init(Store);

        Assert.Equal(expected, string.Join(",", Registry.AdWatchAccessories.Select(p => $"{p.Key}={p.Value}")));
    }

    [Fact]
    public void Video_counts_are_set_read_and_removed()
    {
        Registry.UpdateAdWatch("hat", 1);
        Registry.UpdateAdWatch("hat", 2);
        Registry.UpdateAdWatch("cap", -3);

        Assert.Equal(2, Registry.GetAdWatch("hat"));
        // A negative count reads as 0, the same answer as for an unknown name, so GetAdWatch
        // cannot tell the two apart.
        Assert.Equal(0, Registry.GetAdWatch("cap"));
        Assert.Equal(0, Registry.GetAdWatch("none"));
        // The result says whether an entry was there, hence false the second time.
        Assert.True(Registry.RemoveAdWatch("hat"));
        Assert.False(Registry.RemoveAdWatch("hat"));
    }

    [Fact]
    public void Equipping_twice_keeps_one_entry_and_removing_takes_it_out_completely()
    {
        Registry.AddToEquippedAccessories("hand03");
        Registry.AddToEquippedAccessories("hand03");
        Assert.Equal(new[] { "hand03" }, Registry.EquippedAccessories);

        Registry.RemoveFromEquippedAccessories("hand03");
        Assert.False(Registry.IsEquippedAccessory("hand03"));
        Assert.Empty(Registry.EquippedAccessories);
    }

    [Fact]
    public void Removing_an_owned_name_removes_every_stored_copy()
    {
        // The repeat is seeded through the store because AddToOwnedAccessories would refuse it.
        Store.SetString("OwnedAccessoriesKey", "a;b;a;");
        Registry.Init(Store);

        Registry.RemoveFromOwnedAccessories("a");

        Assert.Equal(new[] { "b" }, Registry.OwnedAccessories);
    }

    [Fact]
    public void A_stored_equipped_name_that_is_not_owned_is_taken_off_on_load()
    {
        Store.SetString("OwnedAccessoriesKey", "hand03;");
        Store.SetString("EquippedAccessoriesKey", "hand03;shovel10;");

        // Init checks the equipped names against the owned ones, so shovel10 is dropped with one
        // warning.
        Registry.Init(Store);

        Assert.Equal(new[] { "hand03" }, Registry.EquippedAccessories);
        Assert.Single(LogLines.Warnings, l => l.Contains("not owned", StringComparison.Ordinal));
    }

    [Fact]
    public void Given_up_accessories_are_kept_once()
    {
        Registry.AddToLoseItAccessories("hat");
        Registry.AddToLoseItAccessories("hat");

        Assert.True(Registry.IsLoseItAccessories("hat"));
        Assert.False(Registry.IsLoseItAccessories("cap"));
        Assert.Single(Registry.LoseItAccessories);
    }

    /// <summary>
    /// Neither name would survive a save and a load: empty pieces are dropped, and "a;b" would come
    /// back as two names.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a;b")]
    public void A_name_that_cannot_be_stored_is_refused_with_a_log_line(string name)
    {
        Registry.AddToOwnedAccessories(name);

        Assert.Empty(Registry.OwnedAccessories);
        Assert.Single(LogLines.Warnings);
    }

    [Fact]
    public void The_debug_reset_erases_the_store_and_the_collections_so_a_save_cannot_bring_them_back()
    {
        Registry.CurrentLevelNo = 9;
        Registry.AddToOwnedAccessories("hat");
        Registry.UpdateAdWatch("cap", 2);
        Registry.Save();

        Registry.DeleteAll();
        // Save writes whatever is in memory, so a reset that erased only the store would let this
        // call restore "hat" and "cap:2".
        Registry.Save();

        Assert.Equal(1, Registry.CurrentLevelNo);
        Assert.Empty(Registry.OwnedAccessories);
        Assert.Equal("", Store.GetString("OwnedAccessoriesKey"));
        Assert.Equal("", Store.GetString("AdWatchAccessoriesKey"));
    }

    [Fact]
    public void Init_with_another_store_reads_that_store()
    {
        Registry.AddToOwnedAccessories("hat");
        var other = new MemoryStore();
        other.SetInt("CurrentLevelKey", 12);

        // Init replaces the collections and does not merge them, so the unsaved "hat" does not
        // leak into the other store.
        Registry.Init(other);

        Assert.Equal(12, Registry.CurrentLevelNo);
        Assert.Empty(Registry.OwnedAccessories);
    }
}
