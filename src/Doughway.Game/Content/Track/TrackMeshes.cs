using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The track's meshes: a raised strip with rails, and faint bands across it so speed is felt.</summary>
public static class TrackMeshes
{
    public const float SurfaceThickness = 0.3f;
    public const float RailWidth = 0.18f;

    /// <summary>The surface of a stretch <paramref name="length"/> long, centred, top at y = 0.</summary>
    public static Mesh Surface(float length) => Cached($"TrackSurface{length:0.##}", b =>
        b.AddBox(new Vector3(0f, -SurfaceThickness / 2f, 0f), new Vector3(2f * TrackPiece.HalfWidth, SurfaceThickness, length), Color.White));

    /// <summary>Two rails standing a little above the surface and a skirt under it.</summary>
    public static Mesh Edges(float length) => Cached($"TrackEdges{length:0.##}", b =>
    {
        float x = TrackPiece.HalfWidth + RailWidth / 2f;
        foreach (float side in new[] { -x, x })
            b.AddBeveledBox(new Vector3(side, -0.1f, 0f), new Vector3(RailWidth, 0.42f, length), 0.05f, Color.White, 1);
        b.AddBox(new Vector3(0f, -SurfaceThickness - 0.12f, 0f), new Vector3(2f * TrackPiece.HalfWidth, 0.24f, length), new Color(0.8f, 0.8f, 0.8f));
    });

    /// <summary>Bands across the track one unit apart, drawn as a faint darkening of whatever lies below.</summary>
    public static Mesh Stripes(float length) => Cached($"TrackStripes{length:0.##}", b =>
    {
        int bands = Math.Max(1, (int)MathF.Round(length));
        for (int i = 0; i < bands; i++)
        {
            float z = -length / 2f + (i + 0.5f) * (length / bands);
            b.AddBox(new Vector3(0f, 0.003f, z), new Vector3(2f * TrackPiece.HalfWidth - 0.1f, 0.006f, 0.32f), Color.White);
        }
        // Two thin lane lines along the track mark its thirds.
        foreach (float x in new[] { -TrackPiece.HalfWidth / 3f * 1.2f, TrackPiece.HalfWidth / 3f * 1.2f })
            b.AddBox(new Vector3(x, 0.004f, 0f), new Vector3(0.05f, 0.008f, length), Color.White);
    });

    /// <summary>The faint darkening the stripes are drawn with.</summary>
    public static readonly Material StripeMaterial = new(new Color(0.35f, 0.12f, 0.02f, 0.09f), "TrackStripes") { Transparent = true };


    private static Mesh Cached(string name, Action<MeshBuilder> build) => ObstacleMeshes.Cached(name, build);
}
