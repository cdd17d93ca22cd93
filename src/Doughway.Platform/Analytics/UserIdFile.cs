/*
 * Returns the identifier stored in a text file, or makes a new one and tries to store it, so an
 * I/O or access error costs only persistence.
 */
using Doughway.Engine;

namespace Doughway.Platform;

/// <summary>The analytics identifier of this installation, kept in a small file so it stays the same across runs.</summary>
internal static class UserIdFile
{
    public static string ReadOrCreate(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                var id = File.ReadAllText(path).Trim();
                // A file holding only whitespace counts as empty and is overwritten below.
                if (id.Length > 0) return id;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics user id {path} cannot be read ({e.Message}); using a new one.");
        }
        var fresh = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, fresh);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new identifier is still returned, but it lasts for this run only.
            Log.Warning($"Analytics user id {path} cannot be stored ({e.Message}).");
        }
        return fresh;
    }
}
