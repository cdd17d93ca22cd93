/*
 * Checks how a LogFile replaces or continues the log of the run before, and how DataFolder reports
 * a folder it cannot use. While a LogFile is open, messages sent through the static Log end up in
 * it, so the tests write through Log and read the files back after the LogFile is disposed.
 */
using Doughway.Engine;
using Doughway.Platform;

namespace Doughway.Game.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own empty folder and
    /// Dispose removes it.
    /// </summary>
    private readonly string m_Dir = Directory.CreateTempSubdirectory("doughway-log-").FullName;

    public void Dispose() => Directory.Delete(m_Dir, recursive: true);

    private string LogPath => Path.Combine(m_Dir, LogFile.FileName);

    [Fact]
    public void A_new_run_keeps_the_last_runs_log_as_old_and_starts_a_fresh_one()
    {
        File.WriteAllText(LogPath, "last run\n");

        // The using statement closes the log at the end of this line, before the files are read.
        using (new LogFile(m_Dir, echoInfo: false)) Log.Info("this run");

        Assert.Equal("last run\n", File.ReadAllText(LogPath + LogFile.OldSuffix));
        Assert.Contains("this run", File.ReadAllText(LogPath));
        Assert.DoesNotContain("last run", File.ReadAllText(LogPath));
    }

    [Fact]
    public void When_the_new_log_cannot_be_opened_the_old_one_is_kept_whole_and_this_run_follows_it()
    {
        File.WriteAllText(LogPath, "last run\n");
        File.WriteAllText(LogPath + LogFile.OldSuffix, "the run before\n");
        // Something that is not a file sits where the new log would be made.
        Directory.CreateDirectory(LogPath + ".new");

        using (var log = new LogFile(m_Dir, echoInfo: false))
        {
            Log.Info("this run");
            Assert.Equal(LogPath, log.FilePath);
        }

        Assert.Equal("the run before\n", File.ReadAllText(LogPath + LogFile.OldSuffix));
        string text = File.ReadAllText(LogPath);
        // The old text must still come first, which shows that this run was appended and did not
        // overwrite it.
        Assert.StartsWith("last run\n", text);
        Assert.Contains("this run", text);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_or_cannot_be_made_is_named_with_its_reason()
    {
        string file = Path.Combine(m_Dir, "a-file");
        File.WriteAllText(file, "");

        Assert.False(DataFolder.TryPrepare(file, out string asFile));
        Assert.Contains("is a file", asFile);
        // A folder cannot be made beneath a file. The wording of this reason is left open; it just
        // may not be empty.
        Assert.False(DataFolder.TryPrepare(Path.Combine(file, "below"), out string below));
        Assert.NotEqual("", below);
        Assert.True(DataFolder.TryPrepare(Path.Combine(m_Dir, "fresh", "folder"), out _));
        // Preparing a folder must leave no file behind in it.
        Assert.Empty(Directory.GetFiles(Path.Combine(m_Dir, "fresh", "folder")));
    }
}
