namespace Doughway.Platform;

/// <summary>The data folder the player asked for, checked before anything is written there.</summary>
public static class DataFolder
{
    /// <summary>
    /// Makes <paramref name="path"/> when missing and checks that a file can be written in it;
    /// false, with the reason, when it is a file or cannot be made or written.
    /// </summary>
    public static bool TryPrepare(string path, out string problem)
    {
        problem = "";
        try
        {
            if (File.Exists(path)) { problem = "it is a file, not a folder"; return false; }
            Directory.CreateDirectory(path);
            string probe = Path.Combine(path, $".doughway-write-check-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return false;
        }
    }
}
