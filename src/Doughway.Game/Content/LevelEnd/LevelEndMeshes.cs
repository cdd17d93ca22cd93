using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The finish arch and the chequered line across the track.</summary>
public static class LevelEndMeshes
{
    public static readonly Color Dark = new(0.12f, 0.12f, 0.16f);
    public static readonly Color Light = new(0.98f, 0.98f, 0.98f);
    public static readonly Color Post = new(0.95f, 0.35f, 0.25f);
    public static readonly Color Gold = new(1f, 0.8f, 0.22f);

    public const float ArchHeight = 2f;

    /// <summary>Two posts outside the track and a chequered banner across the top.</summary>
    public static readonly Mesh Arch = ObstacleMeshes.Build("FinishArch", b =>
    {
        foreach (float x in new[] { -1.85f, 1.85f })
        {
            b.AddBeveledBox(new Vector3(x, ArchHeight / 2f, 0f), new Vector3(0.2f, ArchHeight, 0.2f), 0.06f, Post, 1);
            b.AddSphere(new Vector3(x, ArchHeight + 0.45f, 0f), 0.14f, Gold, 6, 10);
        }
        Chequer(b, new Vector3(0f, ArchHeight + 0.18f, 0f), 3.5f, 0.44f, 12, 2, vertical: true);
    });

    /// <summary>The chequered finish line lying on the track.</summary>
    public static readonly Mesh Line = ObstacleMeshes.Build("FinishLine", b =>
        Chequer(b, new Vector3(0f, 0.005f, 0f), 2.9f, 0.5f, 12, 2, vertical: false));

    private static void Chequer(MeshBuilder b, Vector3 center, float width, float height, int columns, int rows, bool vertical)
    {
        float w = width / columns, h = height / rows;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                var color = (r + c) % 2 == 0 ? Dark : Light;
                float x = -width / 2f + w * (c + 0.5f);
                float y = -height / 2f + h * (r + 0.5f);
                var at = vertical ? center + new Vector3(x, y, 0f) : center + new Vector3(x, 0f, y);
                var size = vertical ? new Vector3(w, h, 0.08f) : new Vector3(w, 0.01f, h);
                b.AddBox(at, size, color);
            }
    }

    public static readonly Color Deck = new(0.96f, 0.8f, 0.58f);
    public static readonly Color DeckLine = new(0.8f, 0.58f, 0.36f);
    public static readonly Color DeckEdge = new(0.74f, 0.45f, 0.26f);

    /// <summary>Inner and outer edge of the customers' terrace beside the track, and its length along it.</summary>
    public const float DeckInner = 1.72f, DeckOuter = 3.45f, DeckLength = 6.9f;

    /// <summary>
    /// The wooden terraces the customers' tables stand on, one either side of the track, so the
    /// tables sit on a floor rather than in the air; the origin is the front edge's middle.
    /// </summary>
    public static readonly Mesh Terrace = ObstacleMeshes.Build("CustomerTerrace", b =>
    {
        float width = DeckOuter - DeckInner;
        foreach (float side in new[] { -1f, 1f })
        {
            float cx = side * (DeckInner + DeckOuter) / 2f;
            b.AddBeveledBox(new Vector3(cx, -0.17f, DeckLength / 2f), new Vector3(width, 0.32f, DeckLength), 0.05f, Deck, 1);
            b.AddBox(new Vector3(cx, -0.36f, DeckLength / 2f), new Vector3(width - 0.06f, 0.1f, DeckLength - 0.06f), DeckEdge);
            // Planks across the deck.
            for (float z = 0.45f; z < DeckLength - 0.2f; z += 0.45f)
                b.AddBox(new Vector3(cx, -0.008f, z), new Vector3(width - 0.12f, 0.004f, 0.025f), DeckLine);
        }
    });

    /// <summary>A gold star that turns on the arch.</summary>
    public static readonly Mesh Star = ObstacleMeshes.Build("FinishStar", b =>
    {
        var outline = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 0.3f : 0.13f;
            outline.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }
        // Stand the star up: its outline lies in x-y, a little thickness along z.
        b.Place(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f), Vector3.One);
        b.AddExtrusion(outline, 0.08f, Gold, -0.04f);
        b.ResetTransform();
    });
}
