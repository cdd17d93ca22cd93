using System.Numerics;
using Doughway.Engine;
using Raylib_cs;

namespace Doughway.App;

/// <summary>
/// The game's icon, drawn in code: a pizza with its crust, sauce, cheese and pepperoni on a warm
/// orange rounded square. The window shows it; `--write-icon PATH` writes it as a PNG for the
/// desktop entry and the packages.
/// </summary>
public static class GameIcon
{
    public const int Size = 256;

    /// <summary>RGBA bytes, rows top first, four samples a pixel for smooth edges.</summary>
    public static byte[] Render(int size = Size)
    {
        var data = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var sum = Vector4.Zero;
            for (int sy = 0; sy < 2; sy++)
            for (int sx = 0; sx < 2; sx++)
                sum += Sample(new Vector2((x + 0.25f + sx * 0.5f) / size, (y + 0.25f + sy * 0.5f) / size));
            var c = sum / 4f;
            int i = (y * size + x) * 4;
            // Colour is premultiplied while averaging; store it straight.
            float a = c.W;
            data[i] = (byte)(a > 0 ? Math.Clamp(c.X / a, 0, 1) * 255 : 0);
            data[i + 1] = (byte)(a > 0 ? Math.Clamp(c.Y / a, 0, 1) * 255 : 0);
            data[i + 2] = (byte)(a > 0 ? Math.Clamp(c.Z / a, 0, 1) * 255 : 0);
            data[i + 3] = (byte)(Math.Clamp(a, 0, 1) * 255);
        }
        return data;
    }

    private static readonly Vector2[] s_Pepperoni =
    {
        new(0.40f, 0.38f), new(0.61f, 0.42f), new(0.47f, 0.60f), new(0.65f, 0.63f), new(0.33f, 0.55f),
    };

    // One sample in 0..1 space: premultiplied colour and coverage.
    private static Vector4 Sample(Vector2 p)
    {
        // Rounded square badge, corner radius 0.2, with a soft vertical gradient.
        var q = Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(0.5f - 0.2f);
        float box = Vector2.Max(q, Vector2.Zero).Length() - 0.2f;
        if (box > 0f) return Vector4.Zero;
        var top = new Vector3(1.00f, 0.62f, 0.22f);
        var bottom = new Vector3(0.95f, 0.36f, 0.20f);
        var col = Vector3.Lerp(top, bottom, p.Y);

        float d = Vector2.Distance(p, new Vector2(0.5f, 0.5f));
        // A shadow under the pizza.
        float shadow = Vector2.Distance(p, new Vector2(0.5f, 0.53f));
        if (shadow < 0.40f) col *= 0.85f;
        if (d < 0.37f) col = new Vector3(0.91f, 0.67f, 0.30f);            // crust
        if (d < 0.31f) col = new Vector3(0.84f, 0.22f, 0.14f);            // sauce
        if (d < 0.29f && Cheese(p)) col = new Vector3(1.00f, 0.84f, 0.42f); // cheese
        if (d < 0.31f)
            foreach (var c in s_Pepperoni)
                if (Vector2.Distance(p, c) < 0.055f) col = new Vector3(0.62f, 0.12f, 0.10f);
        // A highlight along the crust's top edge.
        if (d is > 0.33f and < 0.37f && p.Y < 0.42f) col = Vector3.Lerp(col, Vector3.One, 0.25f);
        return new Vector4(col, 1f);
    }

    private static bool Cheese(Vector2 p)
    {
        float w = MathF.Sin(p.X * 31f) * MathF.Cos(p.Y * 27f) + MathF.Sin((p.X + p.Y) * 17f) * 0.6f;
        return w > 0.15f;
    }

    /// <summary>Gives the window its icon.</summary>
    public static unsafe void ApplyToWindow()
    {
        var data = Render();
        fixed (byte* ptr = data)
        {
            var image = new Raylib_cs.Image { Data = ptr, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    /// <summary>Writes the icon as a PNG file; false (with the reason on the console) when it cannot.</summary>
    public static bool WritePng(string path)
    {
        try
        {
            var tex = new Doughway.Engine.Texture2D(Size, Size);
            Render().CopyTo(tex.Data, 0);
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, tex.EncodeToPng());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Doughway: cannot write the icon to {path}: {e.Message}");
            return false;
        }
    }
}
