using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Bold block letters built as meshes: the words and values over the gates and machines. Each
/// letter is a 5 x 7 grid of raised blocks in front of a darker outline, so a sign is one mesh
/// that costs nothing per frame. Meshes are made once per text and colour and shared.
/// </summary>
public static class BlockFont
{
    public const int GlyphWidth = 5, GlyphHeight = 7;

    private static readonly Dictionary<char, string[]> s_Glyphs = new()
    {
        ['A'] = new[] { ".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#" },
        ['B'] = new[] { "####.", "#...#", "#...#", "####.", "#...#", "#...#", "####." },
        ['C'] = new[] { ".####", "#....", "#....", "#....", "#....", "#....", ".####" },
        ['D'] = new[] { "####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####." },
        ['E'] = new[] { "#####", "#....", "#....", "####.", "#....", "#....", "#####" },
        ['F'] = new[] { "#####", "#....", "#....", "####.", "#....", "#....", "#...." },
        ['G'] = new[] { ".####", "#....", "#....", "#.###", "#...#", "#...#", ".###." },
        ['H'] = new[] { "#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#" },
        ['I'] = new[] { "#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####" },
        ['J'] = new[] { "..###", "...#.", "...#.", "...#.", "...#.", "#..#.", ".##.." },
        ['K'] = new[] { "#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#" },
        ['L'] = new[] { "#....", "#....", "#....", "#....", "#....", "#....", "#####" },
        ['M'] = new[] { "#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#" },
        ['N'] = new[] { "#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#" },
        ['O'] = new[] { ".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###." },
        ['P'] = new[] { "####.", "#...#", "#...#", "####.", "#....", "#....", "#...." },
        ['Q'] = new[] { ".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#" },
        ['R'] = new[] { "####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#" },
        ['S'] = new[] { ".####", "#....", "#....", ".###.", "....#", "....#", "####." },
        ['T'] = new[] { "#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.." },
        ['U'] = new[] { "#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###." },
        ['V'] = new[] { "#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.." },
        ['W'] = new[] { "#...#", "#...#", "#...#", "#.#.#", "#.#.#", "##.##", "#...#" },
        ['X'] = new[] { "#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#" },
        ['Y'] = new[] { "#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.." },
        ['Z'] = new[] { "#####", "....#", "...#.", "..#..", ".#...", "#....", "#####" },
        ['0'] = new[] { ".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###." },
        ['1'] = new[] { "..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###." },
        ['2'] = new[] { ".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####" },
        ['3'] = new[] { "####.", "....#", "....#", ".###.", "....#", "....#", "####." },
        ['4'] = new[] { "...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#." },
        ['5'] = new[] { "#####", "#....", "####.", "....#", "....#", "#...#", ".###." },
        ['6'] = new[] { ".###.", "#....", "#....", "####.", "#...#", "#...#", ".###." },
        ['7'] = new[] { "#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..." },
        ['8'] = new[] { ".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###." },
        ['9'] = new[] { ".###.", "#...#", "#...#", ".####", "....#", "....#", ".###." },
        ['+'] = new[] { ".....", "..#..", "..#..", "#####", "..#..", "..#..", "....." },
        ['-'] = new[] { ".....", ".....", ".....", "#####", ".....", ".....", "....." },
        ['$'] = new[] { "..#..", ".####", "#.#..", ".###.", "..#.#", "####.", "..#.." },
        ['x'] = new[] { ".....", ".....", "#...#", ".#.#.", "..#..", ".#.#.", "#...#" },
        [' '] = new[] { ".....", ".....", ".....", ".....", ".....", ".....", "....." },
    };

    private static readonly Dictionary<(string, Color, Color, float), Mesh> s_Cache = new();

    public static bool Knows(char c) => s_Glyphs.ContainsKey(c);

    /// <summary>The rows of a letter, top first ('#' a block, '.' none); null for a character it does not know.</summary>
    public static IReadOnlyList<string>? Rows(char c) => s_Glyphs.TryGetValue(c, out var rows) ? rows : null;

    /// <summary>Width of a text in blocks (letters and the gaps between them).</summary>
    public static int WidthInBlocks(string text) => text.Length == 0 ? 0 : text.Length * (GlyphWidth + 1) - 1;

    /// <summary>
    /// The mesh of a text centred on the origin in the xy plane, facing -z, each block
    /// <paramref name="block"/> units; unknown characters show as gaps (with one log line).
    /// </summary>
    public static Mesh Text(string text, float block, Color face, Color outline)
    {
        var key = (text, face, outline, block);
        if (s_Cache.TryGetValue(key, out var mesh)) return mesh;
        var b = new MeshBuilder();
        AppendLine(b, text, block, 0f, face, outline);
        mesh = b.ToMesh("Sign " + text);
        s_Cache[key] = mesh;
        return mesh;
    }

    /// <summary>Tallest a sign's value ("+1", "x2", "$") may be drawn, per block.</summary>
    public const float MaxValueBlock = 0.062f;

    /// <summary>
    /// A gate's sign: when the text ends in a value ("THICK +1", "SELL $"), the value is drawn big
    /// on its own line under a smaller word, so the gain reads at a glance; other texts are one
    /// line. No line is wider than <paramref name="maxWidth"/>. The bottom of the sign lies a
    /// little below the origin, as a one-line sign's does.
    /// </summary>
    public static Mesh Sign(string text, float maxWidth, float maxBlock, Color face, Color outline)
    {
        var (word, value) = SplitValue(text);
        if (value == null || word.Length == 0)
        {
            int width = WidthInBlocks(text);
            return Text(text, width == 0 ? maxBlock : MathF.Min(maxBlock, maxWidth / width), face, outline);
        }
        float wordBlock = MathF.Min(maxBlock * 0.75f, maxWidth / WidthInBlocks(word));
        float valueBlock = MathF.Min(MaxValueBlock, maxWidth / WidthInBlocks(value));
        var key = (text, face, outline, -valueBlock - wordBlock);
        if (s_Cache.TryGetValue(key, out var mesh)) return mesh;
        var b = new MeshBuilder();
        float bottom = -GlyphHeight * maxBlock / 2f;
        float valueY = bottom + GlyphHeight * valueBlock / 2f;
        float wordY = valueY + GlyphHeight * valueBlock / 2f + 1.6f * wordBlock + GlyphHeight * wordBlock / 2f;
        AppendLine(b, value, valueBlock, valueY, face, outline);
        AppendLine(b, word, wordBlock, wordY, face, outline);
        mesh = b.ToMesh("Sign " + text);
        s_Cache[key] = mesh;
        return mesh;
    }

    /// <summary>Splits off a trailing value word: "+1", "-2", "x2", "$" (null when there is none).</summary>
    public static (string Word, string? Value) SplitValue(string text)
    {
        int space = text.LastIndexOf(' ');
        if (space <= 0 || space == text.Length - 1) return (text, null);
        var last = text[(space + 1)..];
        bool value = last == "$" || (last.Length >= 2 && (last[0] == '+' || last[0] == '-' || last[0] == 'x') && char.IsDigit(last[1]));
        return value ? (text[..space].TrimEnd(), last) : (text, null);
    }

    // One line of block letters centred on x = 0 and y = centerY, facing -z: a darker outline behind raised letters.
    private static void AppendLine(MeshBuilder b, string text, float block, float centerY, Color face, Color outline)
    {
        int width = WidthInBlocks(text);
        float x0 = -width * block / 2f;
        float y0 = centerY + GlyphHeight * block / 2f;
        float depth = block * 0.8f;
        for (int pass = 0; pass < 2; pass++)
        {
            bool front = pass == 1;
            for (int ci = 0; ci < text.Length; ci++)
            {
                if (!s_Glyphs.TryGetValue(text[ci], out var rows))
                {
                    if (!front) Log.Warning($"BlockFont: no letter '{text[ci]}' in \"{text}\"; it shows as a gap.");
                    continue;
                }
                float gx = x0 + ci * (GlyphWidth + 1) * block;
                for (int r = 0; r < GlyphHeight; r++)
                {
                    // Runs of blocks in a row become one bar.
                    int c = 0;
                    while (c < GlyphWidth)
                    {
                        if (rows[r][c] != '#') { c++; continue; }
                        int start = c;
                        while (c < GlyphWidth && rows[r][c] == '#') c++;
                        float cx = gx + (start + c) * block / 2f;
                        float cy = y0 - (r + 0.5f) * block;
                        float w = (c - start) * block;
                        if (front) b.AddBox(new Vector3(cx, cy, -depth / 2f), new Vector3(w + block * 0.25f, block * 1.25f, depth), face);
                        else b.AddBox(new Vector3(cx, cy, depth * 0.3f), new Vector3(w + block * 1.2f, block * 2.2f, depth), outline);
                    }
                }
            }
        }
    }
}
