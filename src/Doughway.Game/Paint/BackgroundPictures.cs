using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The background pictures a logo can sit on, drawn in code at the painting size: a sunburst,
/// a checked tablecloth, polka dots and a plate. Index 0 is the default.
/// </summary>
public static class BackgroundPictures
{
    public static readonly string[] Names = { "SUN", "CLOTH", "DOTS", "PLATE" };

    /// <summary>The main colour of each picture, for its button.</summary>
    public static readonly Color[] Swatches =
    {
        Color.FromHex("#FFB22E"), Color.FromHex("#E8453C"), Color.FromHex("#3C8CE8"), Color.FromHex("#4CC38A"),
    };

    private static Texture2D?[]? s_Pictures;

    public static int Count => Names.Length;

    /// <summary>The picture of <paramref name="index"/>; an index out of range gives picture 0.</summary>
    public static Texture2D Get(int index)
    {
        s_Pictures ??= new Texture2D?[Count];
        if (index < 0 || index >= Count) index = 0;
        return s_Pictures[index] ??= Draw(index);
    }

    private static Texture2D Draw(int index)
    {
        int n = PaintCanvas.Size;
        var t = new Texture2D(n, n);
        var light = Color.Lerp(Swatches[index], Color.White, 0.55f);
        var main = Swatches[index];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x + 0.5f - n / 2f, dy = y + 0.5f - n / 2f;
                float r = MathF.Sqrt(dx * dx + dy * dy) / (n / 2f);
                bool a = index switch
                {
                    0 => ((int)((MathF.Atan2(dy, dx) + MathF.PI) / (MathF.PI / 8f)) & 1) == 0,
                    1 => ((x / 64) + (y / 64)) % 2 == 0,
                    2 => Dot(x, y),
                    _ => r < 0.82f && r > 0.74f,
                };
                var c = a ? main : light;
                if (index == 3 && r < 0.74f) c = Color.White;
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    private static bool Dot(int x, int y)
    {
        int cx = x % 64 - 32, cy = y % 64 - 32;
        if (y / 64 % 2 == 1) cx = (x + 32) % 64 - 32;
        return cx * cx + cy * cy < 14 * 14;
    }
}
