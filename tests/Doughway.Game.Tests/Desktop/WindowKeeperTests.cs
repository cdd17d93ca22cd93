/*
 * Checks that WindowKeeper stores a window's place, size and fullscreen state in a folder and
 * gives them back to a new window. A restart is played by making a second FakeWindow and a second
 * keeper on the same folder. Update has to run after the window moves and before Save, as that is
 * how the keeper learns of the new place. Other tests write the state file themselves, to see how
 * Restore treats values that do not fit or cannot be read.
 */
using Doughway.Game.Tests.Configuration;
using Doughway.Platform;

namespace Doughway.Game.Tests.Desktop;

public sealed class WindowKeeperTests : IDisposable
{
    /// <summary>
    /// Only a path: the folder is not created here, so the keeper must cope with one that does not
    /// exist yet.
    /// </summary>
    private readonly string m_Dir = Path.Combine(Path.GetTempPath(), "doughway-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that stored nothing has no folder to delete. The DirectoryNotFoundException this
        // raises is an IOException, so it is swallowed here.
        try { Directory.Delete(m_Dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_size_place_and_fullscreen_state_come_back_at_the_next_start()
    {
        var window = new FakeWindow();
        var keeper = new WindowKeeper(window, m_Dir);
        window.MoveTo(300, 120, 450, 800);
        keeper.Update();
        Assert.True(keeper.HandleKeys(f11Pressed: true, enterPressed: false, altHeld: false));
        Assert.True(window.IsFullscreen);
        // The fake window now reports the monitor's 1920 by 1080 at 0, 0. This update must not
        // replace the remembered windowed place with that.
        keeper.Update();
        keeper.Save(); // on quit

        var next = new FakeWindow();
        var again = new WindowKeeper(next, m_Dir);
        Assert.True(again.Restore());
        Assert.True(next.IsFullscreen);

        again.ToggleFullscreen();
        Assert.False(next.IsFullscreen);
        // Leaving fullscreen gives the place from before the switch, though the new window never
        // had it.
        Assert.Equal((300, 120, 450, 800), (next.X, next.Y, next.Width, next.Height));
    }

    [Fact]
    public void A_windowed_start_comes_back_windowed_where_it_was_left()
    {
        var window = new FakeWindow();
        var keeper = new WindowKeeper(window, m_Dir);
        window.MoveTo(40, 30, 360, 640);
        keeper.Update();
        keeper.Save();

        var next = new FakeWindow();
        new WindowKeeper(next, m_Dir).Restore();
        Assert.False(next.IsFullscreen);
        Assert.Equal((40, 30, 360, 640), (next.X, next.Y, next.Width, next.Height));
        // The fake counts only real changes of state, so zero means that the window did not flash
        // through fullscreen on its way.
        Assert.Equal(0, next.Switches);
    }

    [Theory]
    [InlineData(true, false, false, true)]   // F11
    [InlineData(false, true, true, true)]    // Alt+Enter
    [InlineData(false, true, false, false)]  // Enter alone presses buttons, it does not switch
    public void F11_and_Alt_Enter_switch_fullscreen(bool f11, bool enter, bool alt, bool switched)
    {
        var window = new FakeWindow();
        var keeper = new WindowKeeper(window, m_Dir);
        Assert.Equal(switched, keeper.HandleKeys(f11, enter, alt));
        Assert.Equal(switched, window.IsFullscreen);
        // The switch is stored at once, without a call to Save, and a key press that switches
        // nothing writes no file.
        Assert.Equal(switched, File.Exists(Path.Combine(m_Dir, WindowStateFile.FileName)));
    }

    [Fact]
    public void A_window_stored_on_a_bigger_monitor_fits_the_one_it_opens_on()
    {
        WindowStateFile.Save(m_Dir, new WindowState(3000, -200, 2000, 4000, Fullscreen: false));
        var window = new FakeWindow(monitor: (1280, 720));
        new WindowKeeper(window, m_Dir).Restore();
        Assert.Equal((1280, 720), (window.Width, window.Height));
        // The width of 2000 is cut to 1280 and the height of 4000 to 720. X, stored as 3000, must
        // end between 0 and 1216, and Y goes from -200 to 0.
        Assert.InRange(window.X, 0, 1280 - 64);
        Assert.Equal(0, window.Y);
    }

    [Fact]
    public void A_size_given_on_the_command_line_wins_over_the_stored_one()
    {
        WindowStateFile.Save(m_Dir, new WindowState(10, 20, 720, 1280, Fullscreen: false));
        var window = new FakeWindow(270, 480);
        new WindowKeeper(window, m_Dir).Restore(keepSize: true);
        // keepSize holds back only the size; the stored position is still applied.
        Assert.Equal((10, 20, 270, 480), (window.X, window.Y, window.Width, window.Height));
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1, 2]")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": \"wide\", \"height\": 3}")]
    public void An_unreadable_state_file_leaves_the_default_window_with_one_log_line(string text)
    {
        // Needed because the file is written directly, without the keeper.
        Directory.CreateDirectory(m_Dir);
        File.WriteAllText(Path.Combine(m_Dir, WindowStateFile.FileName), text);
        var window = new FakeWindow();
        using var log = new LogCapture();
        Assert.False(new WindowKeeper(window, m_Dir).Restore());
        Assert.Single(log.Warnings);
        // These are the values a FakeWindow starts with, so nothing from the file was applied, not
        // even the readable x and y of the third case.
        Assert.Equal((100, 50, 540, 960), (window.X, window.Y, window.Width, window.Height));
    }
}
