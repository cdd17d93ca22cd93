using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The two saved pictures under the data folder's "Saved" folder: "Simple_Quad" (the painting
/// alone) and "overridden" (the logo over its background). Writes go to a temporary file that
/// replaces the old one, so a crash mid-write never leaves half a picture behind.
/// </summary>
public static class LogoFiles
{
    public const string Folder = "Saved";
    public const string PaintingName = "Simple_Quad";
    public const string LogoName = "overridden";

    /// <summary>The full path of a saved picture: the data folder, "Saved", the name and ".png".</summary>
    public static string GetSavePath(string dataFolder, string name) => Path.Combine(dataFolder, Folder, name + ".png");

    /// <summary>Writes <paramref name="png"/> to <paramref name="path"/>; false, with a log line, when the disk refuses.</summary>
    public static bool Write(string path, byte[] png)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // A name of this process's own: two games sharing a data folder never write one temporary file.
            string temp = $"{path}.{Environment.ProcessId}.tmp";
            File.WriteAllBytes(temp, png);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Logo: could not write {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>The file's bytes, or null when it is missing or cannot be read.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Logo: could not read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Moves a file that is no picture out of the way ("name.png.corrupt-N"), keeping it for whoever wants to look.</summary>
    public static string? KeepAside(string path)
    {
        try
        {
            for (int n = 1; n < 1000; n++)
            {
                string aside = $"{path}.corrupt-{n}";
                if (File.Exists(aside)) continue;
                File.Move(path, aside);
                return aside;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Logo: could not move {path} aside: {e.Message}");
        }
        return null;
    }
}
