using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace Doughway.Engine;

/// <summary>
/// An RGBA32 picture in memory with pixel access and PNG encoding and decoding, no window needed.
/// Pixel (0, 0) is the bottom-left corner, as texture coordinates count; <see cref="Data"/> holds
/// the rows top first, as a PNG stores them and as the renderer uploads them.
/// </summary>
public sealed class Texture2D
{
    /// <summary>Larger pictures are refused when decoding (a broken or hostile file could ask for gigabytes).</summary>
    public const int MaxSize = 8192;

    private byte[] m_Data;

    public Texture2D(int width, int height)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        m_Data = new byte[width * height * 4];
    }

    private Texture2D(int width, int height, byte[] rgbaTopFirst)
    {
        Width = width;
        Height = height;
        m_Data = rgbaTopFirst;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Raw RGBA bytes, rows top first. Call <see cref="Apply"/> after changing them.</summary>
    public byte[] Data => m_Data;

    /// <summary>Rises on every <see cref="Apply"/> and decode, so the renderer knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the pixel changes as done (the renderer picks them up).</summary>
    public void Apply() => Version++;

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return Color.FromBytes(m_Data[i], m_Data[i + 1], m_Data[i + 2], m_Data[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        int i = Index(x, y);
        m_Data[i] = ToByte(color.R);
        m_Data[i + 1] = ToByte(color.G);
        m_Data[i + 2] = ToByte(color.B);
        m_Data[i + 3] = ToByte(color.A);
    }

    /// <summary>Every pixel, bottom row first, left to right.</summary>
    public Color[] GetPixels()
    {
        var pixels = new Color[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                pixels[y * Width + x] = GetPixel(x, y);
        return pixels;
    }

    /// <summary>Sets every pixel from a bottom-row-first array of exactly Width × Height colours.</summary>
    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != Width * Height)
            throw new ArgumentException($"Expected {Width * Height} pixels for {Width}x{Height}, got {pixels.Length}.", nameof(pixels));
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                SetPixel(x, y, pixels[y * Width + x]);
    }

    public void Fill(Color color)
    {
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), a = ToByte(color.A);
        for (int i = 0; i < m_Data.Length; i += 4)
        {
            m_Data[i] = r;
            m_Data[i + 1] = g;
            m_Data[i + 2] = b;
            m_Data[i + 3] = a;
        }
    }

    /// <summary>A fresh, independent copy.</summary>
    public Texture2D Clone() => new(Width, Height, (byte[])m_Data.Clone());

    public byte[] EncodeToPng()
    {
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(m_Data, Width, Height, WriteComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Decodes a PNG (or another picture stb reads) into a new texture; null, with a log line, when the bytes are not a picture.</summary>
    public static Texture2D? LoadPng(byte[] data, string? source = null)
    {
        var texture = TryLoadPng(data, source, out var problem);
        if (texture == null) Log.Error(problem!);
        return texture;
    }

    /// <summary>As <see cref="LoadPng"/>, but says what is wrong in <paramref name="problem"/> instead of logging it.</summary>
    public static Texture2D? TryLoadPng(byte[]? data, string? source, out string? problem)
    {
        var what = source ?? "image data";
        problem = null;
        if (data is null || data.Length == 0)
        {
            problem = $"Texture: {what} is empty; not a PNG.";
            return null;
        }
        try
        {
            using (var probe = new MemoryStream(data, writable: false))
            {
                var info = StbImageSharp.ImageInfo.FromStream(probe);
                if (info is null)
                {
                    problem = $"Texture: {what} ({data.Length} bytes) is not a PNG or other known picture.";
                    return null;
                }
                if (info.Value.Width <= 0 || info.Value.Height <= 0 || info.Value.Width > MaxSize || info.Value.Height > MaxSize)
                {
                    problem = $"Texture: {what} claims {info.Value.Width}x{info.Value.Height} pixels; refusing sizes beyond {MaxSize}x{MaxSize}.";
                    return null;
                }
            }
            var image = StbImageSharp.ImageResult.FromMemory(data, ReadComponents.RedGreenBlueAlpha);
            if (image?.Data is null || image.Data.Length != image.Width * image.Height * 4)
            {
                problem = $"Texture: {what} could not be decoded.";
                return null;
            }
            return new Texture2D(image.Width, image.Height, image.Data);
        }
        catch (Exception e)
        {
            // The decoder reports broken data by throwing; anything it throws means "not a picture".
            problem = $"Texture: {what} ({data.Length} bytes) could not be decoded: {e.Message}";
            return null;
        }
    }

    /// <summary>Replaces size and pixels with a decoded picture; false (texture unchanged) on bad data.</summary>
    public bool LoadImage(byte[] data, string? source = null)
    {
        var decoded = LoadPng(data, source);
        if (decoded is null) return false;
        Width = decoded.Width;
        Height = decoded.Height;
        m_Data = decoded.m_Data;
        Apply();
        return true;
    }

    /// <summary>Copies another texture's pixels; sizes must match.</summary>
    public void CopyFrom(Texture2D other)
    {
        if (other.Width != Width || other.Height != Height)
            throw new ArgumentException($"Texture sizes differ: {other.Width}x{other.Height} into {Width}x{Height}.", nameof(other));
        Buffer.BlockCopy(other.m_Data, 0, m_Data, 0, m_Data.Length);
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width}x{Height}.");
        return ((Height - 1 - y) * Width + x) * 4;
    }

    // Halves round down, so a colour of exactly 0.5 stays at or below one half (127/255).
    private static byte ToByte(float v)
    {
        if (!(v > 0f)) return 0;
        if (v >= 1f) return 255;
        return (byte)MathF.Ceiling(v * 255f - 0.5f);
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > MaxSize || height > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture size {width}x{height} must be 1..{MaxSize} on each side.");
    }
}
