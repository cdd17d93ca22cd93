using System.Diagnostics;
using System.Numerics;
using Doughway.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Texture2D = Raylib_cs.Texture2D;
using Image = Raylib_cs.Image;

namespace Doughway.App;

/// <summary>
/// The interface font: one TTF file (from --font, the system's font configuration, or the
/// usual font folders) at three pixel sizes (the largest loaded on first use) with smooth filtering and the characters
/// the game's texts use. Text is measured and drawn glyph by glyph at the nearest larger size,
/// so nothing is allocated per frame and text stays crisp when the canvas is scaled down.
/// Outlines come from grown copies of each atlas (made on first use of a thickness), so an
/// outlined glyph is two quads, not a ring of overlapping copies — text was most of the
/// interface's cost under software GL.
/// </summary>
public sealed class FontSet : IDisposable
{
    public static readonly int[] Sizes = { 32, 64, 128 };
    /// <summary>Characters beyond ASCII that labels use (multiply, check, stars, arrows, money, quotes).</summary>
    public const string ExtraCharacters = "×✓✔✗★☆•…€£¥°→←↑↓♥♪–—‘’“”·÷±";

    /// <summary>Atlas pixels kept clear around each glyph, per size: room for the thickest outline grown into it.</summary>
    private static readonly int[] Paddings = { 8, 12, 20 };
    /// <summary>Grown atlases kept at most; beyond that, outlines are drawn from copies.</summary>
    public const int MaxGrownAtlases = 32;

    private readonly Font[] m_Fonts;
    private readonly Dictionary<int, int>[] m_Index;
    private readonly bool m_Loaded;
    private readonly byte[]?[] m_AtlasAlpha;
    private readonly GlyphOutline?[] m_Outlines;
    private readonly Dictionary<int, (Texture2D Texture, long LastFrame)> m_Grown = new();
    private readonly List<int> m_Unused = new();
    private long m_Frame, m_GrownBytes;
    private bool m_GrownFullLogged;

    /// <summary>
    /// Texture memory the grown atlases may take together (world boards seen at many sizes make many
    /// thicknesses); beyond it, those not drawn for <see cref="GrownIdleFrames"/> frames are let go
    /// and made again if they come back.
    /// </summary>
    public const long GrownBudgetBytes = 24L << 20;
    public const int GrownIdleFrames = 120;
    private byte[] m_Scratch = Array.Empty<byte>();
    // Which sizes are loaded; the larger ones load on first use, from this file with these characters.
    private readonly bool[] m_Ready;
    private readonly bool[] m_Failed;
    private readonly string? m_Path;
    private readonly int[] m_Codepoints;

    /// <summary>Sizes loaded with the font; the larger ones load on first use (a big window, a big title).</summary>
    public const int EagerSizes = 2;

    public string Source { get; }
    public bool IsFallback => !m_Loaded;

    private FontSet(string source, Font[] fonts, bool loaded, int ready, int[] codepoints, byte[]?[]? atlasAlpha = null)
    {
        Source = source;
        m_Fonts = fonts;
        m_Loaded = loaded;
        m_Path = loaded ? source : null;
        m_Codepoints = codepoints;
        m_AtlasAlpha = atlasAlpha ?? new byte[]?[fonts.Length];
        m_Outlines = new GlyphOutline?[fonts.Length];
        m_Index = new Dictionary<int, int>[fonts.Length];
        m_Ready = new bool[fonts.Length];
        m_Failed = new bool[fonts.Length];
        for (int f = 0; f < fonts.Length; f++)
        {
            m_Index[f] = new Dictionary<int, int>();
            if (f < ready) MarkReady(f);
        }
    }

    private unsafe void MarkReady(int f)
    {
        for (int g = 0; g < m_Fonts[f].GlyphCount; g++) m_Index[f][m_Fonts[f].Glyphs[g].Value] = g;
        m_Ready[f] = true;
    }

    /// <summary>Finds and loads the font; only the library's small built-in font when nothing else works (logged).</summary>
    public static FontSet Load(string? requestedPath)
    {
        var codepoints = Codepoints();
        foreach (var path in Candidates(requestedPath))
        {
            var fonts = new Font[Sizes.Length];
            bool ok = true;
            for (int i = 0; i < EagerSizes && ok; i++) ok = TryLoadOne(path, i, codepoints, out fonts[i]);
            if (!ok)
            {
                Log.Warning($"Font '{path}' could not be loaded; trying the next one.");
                for (int i = 0; i < EagerSizes; i++) if (fonts[i].Texture.Id != 0 && fonts[i].Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(fonts[i]);
                continue;
            }
            var alpha = new byte[]?[fonts.Length];
            for (int i = 0; i < EagerSizes; i++) alpha[i] = Prepare(ref fonts[i], i);
            Log.Info($"Interface font: {path}");
            return new FontSet(path, fonts, true, EagerSizes, codepoints, alpha);
        }
        Log.Warning("No TTF font found (tried --font, fc-match and the font folders); using the small built-in font. Install a font package such as fonts-dejavu-core.");
        var d = Raylib.GetFontDefault();
        return new FontSet("built-in", new[] { d, d, d }, false, Sizes.Length, codepoints);
    }

    private static bool TryLoadOne(string path, int size, int[] codepoints, out Font font)
    {
        font = Raylib.LoadFontEx(path, Sizes[size], codepoints, codepoints.Length);
        return Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
    }

    // Room around the glyphs for outlines, smooth minification; the atlas's alpha plane comes back.
    private static byte[]? Prepare(ref Font font, int size)
    {
        var alpha = Repack(ref font, Paddings[size]);
        if (alpha != null) return alpha;
        var tex = font.Texture;
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        font.Texture = tex;
        return null;
    }

    /// <summary>Loads a larger size on its first use; false (logged once) where it cannot be.</summary>
    private bool TryLoadSize(int size)
    {
        if (m_Ready[size]) return true;
        if (m_Failed[size] || m_Path == null) return false;
        if (!TryLoadOne(m_Path, size, m_Codepoints, out var font))
        {
            m_Failed[size] = true;
            if (font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
            Log.Warning($"The {Sizes[size]}-pixel size of font '{m_Path}' could not be loaded; the next smaller size is drawn larger.");
            return false;
        }
        m_AtlasAlpha[size] = Prepare(ref font, size);
        m_Fonts[size] = font;
        MarkReady(size);
        return true;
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

    /// <summary>
    /// Lays the font's glyphs out again with <paramref name="padding"/> clear pixels around each, so
    /// an outline can grow into it; returns the atlas's alpha plane, or null (keeping the library's
    /// own atlas, outlines then drawn from copies) when that fails.
    /// </summary>
    private static unsafe byte[]? Repack(ref Font font, int padding)
    {
        // The packer reads one byte (coverage) per pixel; the loaded glyphs carry grey and alpha.
        int count = font.GlyphCount;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (int g = 0; g < count; g++)
        {
            glyphs[g] = font.Glyphs[g];
            var src = font.Glyphs[g].Image;
            int px = src.Width * src.Height;
            var cover = (byte*)Raylib.MemAlloc((uint)Math.Max(px, 1));
            if (px > 0)
            {
                var pixels = Raylib.LoadImageColors(src);
                for (int i = 0; i < px; i++) cover[i] = pixels[i].A;
                Raylib.UnloadImageColors(pixels);
            }
            glyphs[g].Image = new Image { Data = cover, Width = src.Width, Height = src.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, font.BaseSize, padding, 0);
        for (int g = 0; g < count; g++) Raylib.MemFree(glyphs[g].Image.Data);
        Raylib.MemFree(glyphs);
        if (atlas.Data == null || recs == null)
        {
            if (recs != null) Raylib.MemFree(recs);
            if (atlas.Data != null) Raylib.UnloadImage(atlas);
            Log.Warning($"The {font.BaseSize}-pixel font atlas could not be laid out again; its outlines are drawn from copies.");
            return null;
        }
        var colors = Raylib.LoadImageColors(atlas);
        var alpha = new byte[atlas.Width * atlas.Height];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = colors[i].A;
        Raylib.UnloadImageColors(colors);
        var tex = AlphaTexture.Load(alpha, atlas.Width, atlas.Height);
        Raylib.UnloadImage(atlas);
        Raylib.UnloadTexture(font.Texture);
        Raylib.MemFree(font.Recs);
        font.Texture = tex;
        font.Recs = recs;
        font.GlyphPadding = padding;
        return alpha;
    }

    /// <summary>
    /// The atlas of size <paramref name="fi"/> grown by <paramref name="radius"/> atlas pixels (rounded to
    /// half pixels), made on first use; false where it cannot be (no atlas, too thick, too many kept).
    /// </summary>
    private unsafe bool TryGrown(int fi, float radius, out Texture2D texture, out float margin)
    {
        texture = default;
        margin = 0;
        var alpha = m_AtlasAlpha[fi];
        if (alpha == null) return false;
        int steps = Math.Max(1, (int)MathF.Round(radius * 2f));
        float r = steps * 0.5f;
        int padding = m_Fonts[fi].GlyphPadding;
        if (r > padding - 3) return false;
        margin = MathF.Min(padding, MathF.Ceiling(r + 2f));
        int key = fi * 10000 + steps;
        if (m_Grown.TryGetValue(key, out var kept))
        {
            texture = kept.Texture;
            m_Grown[key] = (texture, m_Frame);
            return true;
        }
        LetIdleGrownGo();
        if (m_Grown.Count >= MaxGrownAtlases)
        {
            if (!m_GrownFullLogged) Log.Warning($"More than {MaxGrownAtlases} outline thicknesses in use; further ones are drawn from copies.");
            m_GrownFullLogged = true;
            return false;
        }
        var tex = m_Fonts[fi].Texture;
        var outline = m_Outlines[fi] ??= new GlyphOutline(alpha, tex.Width, tex.Height);
        // One scratch plane for every grown atlas: it is uploaded at once and not kept.
        if (m_Scratch.Length < alpha.Length) m_Scratch = new byte[alpha.Length];
        outline.Grow(r, m_Scratch);
        texture = AlphaTexture.Load(m_Scratch, tex.Width, tex.Height);
        m_Grown[key] = (texture, m_Frame);
        m_GrownBytes += TextureBytes(tex.Width, tex.Height);
        return true;
    }

    /// <summary>Counts frames, for letting grown atlases that are no longer drawn go. Call once a frame.</summary>
    public void EndFrame() => m_Frame++;

    // One byte a pixel and a third more for the smaller levels.
    private static long TextureBytes(int width, int height) => (long)width * height * 4 / 3;

    // Over the budget, the grown atlases idle longest go first; none drawn in the last frames (their
    // texture may still be queued in this frame's batch).
    private void LetIdleGrownGo()
    {
        if (m_GrownBytes < GrownBudgetBytes) return;
        m_Unused.Clear();
        foreach (var (key, kept) in m_Grown) if (kept.LastFrame < m_Frame - GrownIdleFrames) m_Unused.Add(key);
        m_Unused.Sort((a, b) => m_Grown[a].LastFrame.CompareTo(m_Grown[b].LastFrame));
        foreach (int key in m_Unused)
        {
            if (m_GrownBytes < GrownBudgetBytes) break;
            var t = m_Grown[key].Texture;
            m_GrownBytes -= TextureBytes(t.Width, t.Height);
            Raylib.UnloadTexture(t);
            m_Grown.Remove(key);
        }
    }

    /// <summary>
    /// Works out the distance fields the outlines of the smaller sizes are grown from, one size a
    /// call, ahead of their first use (the start-up does it while it waits for the game).
    /// </summary>
    public void PrepareOutlines()
    {
        for (int fi = 0; fi < m_Fonts.Length - 1; fi++)
        {
            if (!m_Ready[fi] || m_Outlines[fi] != null || m_AtlasAlpha[fi] is not { } alpha) continue;
            m_Outlines[fi] = new GlyphOutline(alpha, m_Fonts[fi].Texture.Width, m_Fonts[fi].Texture.Height);
            return;
        }
    }

    private int Pick(float pixelSize)
    {
        int i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < pixelSize * 0.9f) i++;
        // A size not loaded yet loads now; one that cannot be gives way to the next smaller.
        while (i > 0 && !TryLoadSize(i)) i--;
        return i;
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
        if (!m_Loaded)
        {
            DrawWithLibrary(fi, text, pos, pixelSize, color, spacing);
            return;
        }
        // One pixel around the glyph's box is enough for its smooth edge.
        DrawGlyphs(fi, m_Fonts[fi].Texture, 1f, text, pos, pixelSize, color, spacing);
    }

    /// <summary>Draws text with a dark outline (and a drop shadow below it), so white text reads on anything.</summary>
    public void DrawOutlined(ReadOnlySpan<char> text, Vector2 pos, float pixelSize, RlColor color, RlColor outline, float thickness, bool shadow = true)
    {
        if (shadow)
        {
            var sc = new RlColor(outline.R, outline.G, outline.B, (byte)(outline.A * 0.45f));
            Draw(text, pos + new Vector2(0, thickness * 1.6f + 1), pixelSize, sc);
        }
        if (thickness > 0.2f)
        {
            int fi = Pick(pixelSize);
            float scale = pixelSize / m_Fonts[fi].BaseSize;
            if (m_Loaded && TryGrown(fi, thickness / scale, out var grown, out float margin))
                DrawGlyphs(fi, grown, margin, text, pos, pixelSize, outline, 0f);
            else DrawOutlineCopies(text, pos, pixelSize, outline, thickness);
        }
        Draw(text, pos, pixelSize, color);
    }

    private unsafe void DrawGlyphs(int fi, Texture2D texture, float margin, ReadOnlySpan<char> text, Vector2 pos, float pixelSize, RlColor color, float spacing)
    {
        var font = m_Fonts[fi];
        float scale = pixelSize / font.BaseSize;
        var index = m_Index[fi];
        float x = pos.X;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = Next(text, ref i);
            if (cp != ' ' && cp != '\t' && (index.TryGetValue(cp, out int g) || index.TryGetValue('?', out g)))
            {
                var rec = font.Recs[g];
                var glyph = font.Glyphs[g];
                var src = new Rectangle(rec.X - margin, rec.Y - margin, rec.Width + 2f * margin, rec.Height + 2f * margin);
                var dst = new Rectangle(x + (glyph.OffsetX - margin) * scale, pos.Y + (glyph.OffsetY - margin) * scale, src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, color);
            }
            x += Advance(fi, cp, scale) + spacing;
        }
    }

    // The library's small built-in font, when no TTF font was found.
    private void DrawWithLibrary(int fi, ReadOnlySpan<char> text, Vector2 pos, float pixelSize, RlColor color, float spacing)
    {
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

    /// <summary>The outline as a ring of shifted copies: for the built-in font and thicknesses no grown atlas covers.</summary>
    private void DrawOutlineCopies(ReadOnlySpan<char> text, Vector2 pos, float pixelSize, RlColor outline, float thickness)
    {
        if (outline.A < 250)
        {
            // A fading label: the outline's copies overlap, so each gets less, or the outline would
            // stay dark while the letters fade and the text would smear.
            float a = outline.A / 255f;
            float each = 1f - MathF.Pow(1f - a, 0.25f);
            outline = new RlColor(outline.R, outline.G, outline.B, (byte)MathF.Round(255f * each));
        }
        // Thin outlines need only the four diagonals; thick ones a ring of sixteen copies and
        // an inner ring of eight, so corners stay round instead of stepping.
        if (thickness < 2.5f)
        {
            for (int k = 1; k < 8; k += 2) Draw(text, pos + Dir(k, 8) * thickness, pixelSize, outline);
            return;
        }
        int outer = thickness >= 5f ? 16 : 12;
        for (int k = 0; k < outer; k++) Draw(text, pos + Dir(k, outer) * thickness, pixelSize, outline);
        for (int k = 0; k < 8; k++) Draw(text, pos + Dir(k, 8) * (thickness * 0.55f), pixelSize, outline);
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
        foreach (var t in m_Grown.Values) Raylib.UnloadTexture(t.Texture);
        m_Grown.Clear();
        if (!m_Loaded) return;
        for (int f = 0; f < m_Fonts.Length; f++) if (m_Ready[f]) Raylib.UnloadFont(m_Fonts[f]);
    }
}
