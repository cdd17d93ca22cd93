using Doughway.Engine;
using Raylib_cs;

namespace Doughway.App;

/// <summary>Reads the finished frame from the back buffer and writes it as a PNG; counts its colours for the window check.</summary>
public static class ScreenshotWriter
{
    /// <summary>Writes the current back buffer (call after everything is drawn, before the frame ends). Returns the number of distinct colours, or -1 on failure.</summary>
    public static unsafe int Write(string path, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        if (pixels == null) { Log.Error("Screenshot: the frame could not be read."); return -1; }
        try
        {
            int distinct = CountColours(pixels, width, height);
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Opaque: the window's alpha channel is meaningless in a picture.
            for (int i = 3; i < width * height * 4; i += 4) pixels[i] = 255;
            var image = new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (!Raylib.ExportImage(image, full)) { Log.Error($"Screenshot: could not write {full}."); return -1; }
            Log.Info($"Screenshot: {full} ({width}x{height}, {distinct} distinct colours)");
            return distinct;
        }
        finally { Raylib.MemFree(pixels); }
    }

    private static unsafe int CountColours(byte* px, int w, int h)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < w * h; i++)
        {
            byte* p = px + i * 4;
            seen.Add(p[0] << 16 | p[1] << 8 | p[2]);
            if (seen.Count > 100000) break;
        }
        return seen.Count;
    }
}
