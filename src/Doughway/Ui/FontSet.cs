using System.Diagnostics;
using System.Numerics;
using Doughway.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Doughway.App;

/// <summary>
/// The interface font: one TTF file (from --font, the system's font configuration, or the
/// usual font folders) loaded at three pixel sizes with smooth filtering and the characters
/// the game's texts use. Text is measured and drawn glyph by glyph at the nearest larger size,
/// so nothing is allocated per frame and text stays crisp when the canvas is scaled down.
/// </summary>
public sealed class FontSet : IDisposable
{
    public static readonly int[] Sizes = { 32, 64, 128 };
    /// <summary>Characters beyond ASCII that labels use (multiply, check, stars, arrows, money, quotes).</summary>
    public const string ExtraCharacters = "×✓✔✗★☆•…€£¥°→←↑↓♥♪–—‘’“”·÷±";

    private readonly Font[] m_Fonts;
    private readonly Dictionary<int, int>[] m_Index;
    private readonly bool m_Loaded;

    public string Source { get; }
    public bool IsFallback => !m_Loaded;

    private FontSet(string source, Font[] fonts, bool loaded)
    {
        Source = source;
        m_Fonts = fonts;
        m_Loaded = loaded;
        m_Index = new Dictionary<int, int>[fonts.Length];
        for (int f = 0; f < fonts.Length; f++)
        {
            m_Index[f] = new Dictionary<int, int>();
            unsafe
            {
                for (int g = 0; g < fonts[f].GlyphCount; g++) m_Index[f][fonts[f].Glyphs[g].Value] = g;
            }
        }
    }

    /// <summary>Finds and loads the font; only the library's small built-in font when nothing else works (logged).</summary>
    public static FontSet Load(string? requestedPath)
    {
        var codepoints = Codepoints();
        foreach (var path in Candidates(requestedPath))
        {
            var fonts = new Font[Sizes.Length];
            bool ok = true;
            for (int i = 0; i < Sizes.Length && ok; i++)
            {
                fonts[i] = Raylib.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
                ok = Raylib.IsFontValid(fonts[i]) && fonts[i].GlyphCount > 0 && fonts[i].Texture.Id != Raylib.GetFontDefault().Texture.Id;
            }
            if (!ok)
            {
                Log.Warning($"Font '{path}' could not be loaded; trying the next one.");
                for (int i = 0; i < Sizes.Length; i++) if (fonts[i].Texture.Id != 0 && fonts[i].Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(fonts[i]);
                continue;
            }
            foreach (var f in fonts)
            {
                var tex = f.Texture;
                Raylib.GenTextureMipmaps(ref tex);
                Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            }
            Log.Info($"Interface font: {path}");
            return new FontSet(path, fonts, true);
        }
        Log.Warning("No TTF font found (tried --font, fc-match and the font folders); using the small built-in font. Install a font package such as fonts-dejavu-core.");
        var d = Raylib.GetFontDefault();
        return new FontSet("built-in", new[] { d, d, d }, false);
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        foreach (var ch in ExtraCharacters) list.Add(ch);
        return list.Distinct().ToArray();
    }

    private static IEnumerable<string> Candidates(string? requested)
    {
        if (!string.IsNullOrWhiteSpace(requested))
        {
            if (File.Exists(requested)) yield return requested;
            else Log.Warning($"--font '{requested}' does not exist; looking for a system font.");
        }
        var fc = FcMatch();
        if (fc != null) yield return fc;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] folders = { "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".fonts"), Path.Combine(home, ".local/share/fonts"), "/Library/Fonts", "/System/Library/Fonts", @"C:\Windows\Fonts" };
        string[] preferred = { "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf", "Ubuntu-B.ttf", "OpenSans-Bold.ttf", "Roboto-Bold.ttf", "arialbd.ttf", "Arial Bold.ttf" };
        var found = new List<string>();
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder)) continue;
            try { found.AddRange(Directory.EnumerateFiles(folder, "*.ttf", SearchOption.AllDirectories)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        foreach (var name in preferred)
            foreach (var f in found)
                if (string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase)) yield return f;
        foreach (var f in found)
            if (Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase) && !f.Contains("Mono", StringComparison.OrdinalIgnoreCase)) yield return f;
        foreach (var f in found) yield return f;
    }

    private static string? FcMatch()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", "sans:bold" })
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            return output.Length > 0 && File.Exists(output) && output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private int Pick(float pixelSize)
    {
        for (int i = 0; i < Sizes.Length; i++) if (Sizes[i] >= pixelSize * 0.9f) return i;
        return Sizes.Length - 1;
    }

    private unsafe float Advance(int fi, int cp, float scale)
    {
        var font = m_Fonts[fi];
        if (!m_Index[fi].TryGetValue(cp, out int g) && !m_Index[fi].TryGetValue('?', out g)) return font.BaseSize * 0.5f * scale;
        var glyph = font.Glyphs[g];
        return (glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[g].Width) * scale;
    }

    /// <summary>Width and height of one line of text at a pixel size.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float pixelSize, float spacing = 0f)
    {
        int fi = Pick(pixelSize);
        float scale = pixelSize / m_Fonts[fi].BaseSize;
        float w = 0;
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = Next(text, ref i);
            w += Advance(fi, cp, scale);
            count++;
        }
        if (count > 1) w += spacing * (count - 1);
        return new Vector2(w, pixelSize);
    }

    /// <summary>Draws one line with its top-left at <paramref name="pos"/> (window pixels).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 pos, float pixelSize, RlColor color, float spacing = 0f)
    {
        int fi = Pick(pixelSize);
        var font = m_Fonts[fi];
        float scale = pixelSize / font.BaseSize;
        float x = pos.X;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = Next(text, ref i);
            if (cp != ' ' && cp != '\t')
                Raylib.DrawTextCodepoint(font, m_Index[fi].ContainsKey(cp) ? cp : '?', new Vector2(x, pos.Y), pixelSize, color);
            x += Advance(fi, cp, scale) + spacing;
        }
    }

    /// <summary>Draws text with a dark outline (and a drop shadow below it), so white text reads on anything.</summary>
    public void DrawOutlined(ReadOnlySpan<char> text, Vector2 pos, float pixelSize, RlColor color, RlColor outline, float thickness, bool shadow = true)
    {
        if (shadow)
        {
            var sc = new RlColor(outline.R, outline.G, outline.B, (byte)(outline.A * 0.45f));
            Draw(text, pos + new Vector2(0, thickness * 1.6f + 1), pixelSize, sc);
        }
        if (outline.A < 250)
        {
            // A fading label: the outline's copies overlap, so each gets less, or the outline would
            // stay dark while the letters fade and the text would smear.
            float a = outline.A / 255f;
            float each = 1f - MathF.Pow(1f - a, 0.25f);
            outline = new RlColor(outline.R, outline.G, outline.B, (byte)MathF.Round(255f * each));
        }
        if (thickness > 0.2f)
        {
            // Thin outlines need only the four diagonals; thick ones a ring of sixteen copies and
            // an inner ring of eight, so corners stay round instead of stepping.
            if (thickness < 2.5f)
            {
                for (int k = 1; k < 8; k += 2) Draw(text, pos + Dir(k, 8) * thickness, pixelSize, outline);
            }
            else
            {
                int outer = thickness >= 5f ? 16 : 12;
                for (int k = 0; k < outer; k++) Draw(text, pos + Dir(k, outer) * thickness, pixelSize, outline);
                for (int k = 0; k < 8; k++) Draw(text, pos + Dir(k, 8) * (thickness * 0.55f), pixelSize, outline);
            }
        }
        Draw(text, pos, pixelSize, color);
    }

    private static Vector2 Dir(int k, int count)
    {
        float a = k * MathF.Tau / count;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private static int Next(ReadOnlySpan<char> s, ref int i)
    {
        char c = s[i];
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; return char.ConvertToUtf32(c, s[i]); }
        return c;
    }

    public void Dispose()
    {
        if (!m_Loaded) return;
        foreach (var f in m_Fonts) Raylib.UnloadFont(f);
    }
}
