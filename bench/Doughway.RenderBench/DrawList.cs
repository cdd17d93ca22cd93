using Raylib_cs;

namespace Doughway.RenderBench;

/// <summary>
/// What the app's sky and interface handed to rlgl in one frame, in order: stretches between two
/// hand-overs of the 2D batch to the driver, each with its clip rectangle and its draws (mode,
/// texture, vertices with texture coordinates and colours, already through the matrix stack).
/// <see cref="Replay"/> draws it again with plain rlgl calls: no layout, no interface code.
/// </summary>
public sealed class DrawList
{
    public sealed class Stretch
    {
        public bool Clipped;
        public int X, Y, W, H;
        // The app handed the batch to the driver after this stretch (false where only the recorder did).
        public bool Flushed;
        public readonly List<(DrawMode Mode, uint Texture, int First, int Count)> Draws = new();
    }

    public readonly List<Stretch> Stretches = new();
    // Stretches before this index come before the 3D view (the sky), the rest after it.
    public int SceneAt;
    public float[] Positions = Array.Empty<float>();
    public float[] TexCoords = Array.Empty<float>();
    public byte[] Colors = Array.Empty<byte>();
    public int VertexCount;

    public int DrawCount => Stretches.Sum(s => s.Draws.Count);
    public int TextureCount => Stretches.SelectMany(s => s.Draws).Select(d => d.Texture).Distinct().Count();

    public void Add(ReadOnlySpan<float> positions, ReadOnlySpan<float> texCoords, ReadOnlySpan<byte> colors, int count)
    {
        if (VertexCount + count > Positions.Length / 3)
        {
            int n = Math.Max(VertexCount + count, Positions.Length / 3 * 2 + 1024);
            Array.Resize(ref Positions, n * 3);
            Array.Resize(ref TexCoords, n * 2);
            Array.Resize(ref Colors, n * 4);
        }
        positions[..(count * 3)].CopyTo(Positions.AsSpan(VertexCount * 3));
        texCoords[..(count * 2)].CopyTo(TexCoords.AsSpan(VertexCount * 2));
        colors[..(count * 4)].CopyTo(Colors.AsSpan(VertexCount * 4));
        VertexCount += count;
    }

    /// <summary>Draws the stretches [from, to) into the active batch, with their clips.</summary>
    public void Replay(int from, int to)
    {
        bool clipped = false;
        int cx = 0, cy = 0, cw = 0, ch = 0;
        for (int i = from; i < to; i++)
        {
            var s = Stretches[i];
            bool same = s.Clipped == clipped && (!s.Clipped || (s.X == cx && s.Y == cy && s.W == cw && s.H == ch));
            // A clip change hands the batch over, as in the app; so does a hand-over the app made.
            if (!same && s.Clipped) Raylib.BeginScissorMode(s.X, s.Y, s.W, s.H);
            else if (!same) Raylib.EndScissorMode();
            else if (i > from && Stretches[i - 1].Flushed) Rlgl.DrawRenderBatchActive();
            (clipped, cx, cy, cw, ch) = (s.Clipped, s.X, s.Y, s.W, s.H);
            foreach (var d in s.Draws)
            {
                // As the library's own texture calls: the texture first, then the primitive.
                Rlgl.SetTexture(d.Texture);
                Rlgl.Begin(d.Mode);
                int r = -1, g = -1, b = -1, a = -1;
                for (int v = d.First, end = d.First + d.Count; v < end; v++)
                {
                    int c = v * 4;
                    if (Colors[c] != r || Colors[c + 1] != g || Colors[c + 2] != b || Colors[c + 3] != a)
                    {
                        r = Colors[c]; g = Colors[c + 1]; b = Colors[c + 2]; a = Colors[c + 3];
                        Rlgl.Color4ub((byte)r, (byte)g, (byte)b, (byte)a);
                    }
                    Rlgl.TexCoord2f(TexCoords[v * 2], TexCoords[v * 2 + 1]);
                    Rlgl.Vertex3f(Positions[v * 3], Positions[v * 3 + 1], Positions[v * 3 + 2]);
                }
                Rlgl.End();
            }
            Rlgl.SetTexture(0);
        }
        if (clipped) Raylib.EndScissorMode();
    }
}
