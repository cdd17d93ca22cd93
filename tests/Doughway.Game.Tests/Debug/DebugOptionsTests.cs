/*
 * Drives the debug options against a running game and checks that each change reaches the part
 * that owns the value: the event clock, the level, the registry, the money display or the camera.
 * Options are looked up by name on the static DebugOptions.Current and then set or triggered,
 * either directly or through the panel's button. Most tests begin with Started(), which fills a
 * store before the game reads it.
 */
using Doughway.Engine;
using Doughway.Game.Tests.Flow;

namespace Doughway.Game.Tests.Debug;

public sealed class DebugOptionsTests
{
    /// <summary>
    /// Both keys must be stored before the fixture starts, because the game takes its level from
    /// the store at start. The second key marks the starting money as already given, so the game
    /// begins as for a returning player.
    /// </summary>
    private static GameFixture Started(int level = 1)
    {
        var store = new MemoryStore();
        store.SetInt(Registry.CurrentLevelKey, level);
        store.SetInt(Registry.EarnedInitialMoneyKey, 1);
        var game = new GameFixture(store).Started();
        game.Step();
        return game;
    }

    [Theory]
    // start offset (h, min), field, value, resulting offset (h, min)
    [InlineData(2, 30, "Hours", 5, 5, 30)]
    [InlineData(5, 30, "Minutes", 0, 5, 0)]
    [InlineData(0, 0, "Hours", 48, 48, 0)]
    [InlineData(48, 15, "Hours", 1, 1, 15)]
    [InlineData(1, 10, "Minutes", 45, 1, 45)]
    [InlineData(0, 0, "Hours", -3, -3, 0)]
    public void Each_clock_field_changes_only_its_own_part_of_the_offset(int h, int m, string field, int value, int h2, int m2)
    {
        var options = DebugOptions.Current;
        options.FutureTime = new TimeSpan(h, m, 0);
        options.Find(field)!.Set(value);
        Assert.Equal(new TimeSpan(h2, m2, 0), options.FutureTime);
        // Hours has to be the total number of hours. An offset of 48 hours is two days, for which
        // TimeSpan.Hours would give 0 instead of 48.
        Assert.Equal((h2, m2), (options.Hours, options.Minutes));
    }

    [Fact]
    public void The_clock_offset_moves_the_special_events_clock()
    {
        var game = Started();
        var events = Assert.IsType<SpecialEventManager>(game.Manager.SpecialEventManager);
        var before = events.Now;
        DebugOptions.Current.Find("Hours")!.Set(30);
        // Setting the field replaces the hours part, so the difference is 30 hours only if that
        // part was zero when the first time was read. Exact equality also needs a clock that
        // stands still between the two reads.
        Assert.Equal(TimeSpan.FromHours(30), events.Now - before);
        // The options are reached statically, so an offset left here could move the clock of a
        // later test.
        DebugOptions.Current.FutureTime = TimeSpan.Zero;
    }

    [Fact]
    public void Jumping_to_a_level_builds_it_stores_its_number_and_stays_within_the_active_levels()
    {
        var game = Started();
        var level = DebugOptions.Current.Find(DebugOptions.LevelOptionName)!;
        Assert.Equal(new DebugOptionRange(1, game.Manager.Catalogue.Count), level.Range);

        level.Set(4);
        // One Set has to show in four places: the registry, the store, the template the level was
        // built from and the label on screen.
        Assert.Equal(4, Registry.CurrentLevelNo);
        Assert.Equal(4, game.Store.GetInt(Registry.CurrentLevelKey, 0));
        Assert.EndsWith("Level004", game.Manager.CurrentLevel!.SourceTemplate!.Name, StringComparison.Ordinal);
        Assert.Equal(GuiManager.FormatLevelLabel(4), GuiManager.Instance!.LevelText!.Text);

        level.Set(1_000_000);
        // Numbers outside the range end at the nearest level: a million gives the last one and -5
        // gives level 1.
        Assert.Equal(game.Manager.Catalogue.Count, Registry.CurrentLevelNo);
        level.Set(-5);
        Assert.Equal(1, Registry.CurrentLevelNo);
    }

    [Fact]
    public void F1_opens_the_panel_and_its_plus_button_jumps_to_the_next_level()
    {
        var game = Started(level: 2);
        var panel = game.World.FindObjectOfType<DebugPanel>()!;
        Assert.False(panel.IsOpen);
        // The key is held for one step and released for the next, which makes one key press that
        // must open the panel and leave it open.
        game.Host.Input.SetKey(Key.F1, true);
        game.Step();
        game.Host.Input.SetKey(Key.F1, false);
        game.Step();
        Assert.True(panel.IsOpen);
        Assert.Equal(DebugOptions.Current.Options.Count, panel.m_Rows.Count);

        var up = game.World.AllObjects().First(o => o.Name == "LevelNoUp").GetComponent<Button>()!;
        // The button has only just become visible with the panel, so the layout is brought up to
        // date before its centre is used as the tap point.
        game.World.Ui.UpdateLayout();
        game.Host.Tap(up.GetComponent<UiRect>()!.CanvasCenter);
        Assert.Equal(3, Registry.CurrentLevelNo);
        Assert.Equal(GameState.MainMenu, game.Manager.GameState); // the tap stayed in the panel
        // The first row is the level row, and its text must follow the jump from 2 to 3.
        Assert.Equal("3", panel.m_Rows[0].Value.Text);
    }

    [Fact]
    public void Erasing_the_stored_data_also_empties_the_accessory_lists_so_a_save_cannot_bring_them_back()
    {
        var game = Started(level: 5);
        Registry.AddToOwnedAccessories("hand03");
        Registry.AddToEquippedAccessories("hand03");
        Registry.Save();

        DebugOptions.Current.Find(nameof(DebugOptions.ResetData))!.Trigger!();
        // This second save is the point of the test: accessory lists still held in memory would be
        // written back to the erased store here.
        Registry.Save();
        Assert.Empty(Registry.OwnedAccessories);
        Assert.DoesNotContain("hand03", game.Store.GetString(Registry.OwnedAccessoriesKey, ""), StringComparison.Ordinal);
        Assert.False(game.Store.HasKey(Registry.CurrentLevelKey));

        // The next start is a first launch: level 1 and the starting money once.
        new GameFixture(game.Store).Started().Step();
        Assert.Equal(1, Registry.CurrentLevelNo);
        Assert.Equal(ConfigDefaults.InitialMoney, Registry.CoinCount);
        Assert.DoesNotContain("hand03", Registry.OwnedAccessories); // only what a new player is given
    }

    [Fact]
    public void Balance_speed_and_camera_options_go_through_their_owners_and_are_stored()
    {
        var game = Started();
        var options = DebugOptions.Current;
        options.Find(nameof(DebugOptions.Coins))!.Set(500);
        // The registry, the money display and the option itself must agree after one change.
        Assert.Equal((500, 500, 500), (Registry.CoinCount, GuiManager.Instance!.TotalMoney, options.Coins));

        options.Find(nameof(DebugOptions.Speed))!.Set(60);
        Assert.Equal(60, game.Store.GetInt(Registry.SpeedKey, 0));
        options.Find(nameof(DebugOptions.Speed))!.Set(5000);
        // Speed has an upper limit of 200, so 5000 is cut down to it.
        Assert.Equal(200, Registry.Speed);

        bool zoomed = Registry.CameraZoomed;
        options.SwitchCamera();
        Assert.Equal(!zoomed, Registry.CameraZoomed);
    }
}
