using System.Numerics;
using Doughway.Engine;

namespace Doughway.App;

/// <summary>A mesh uploaded to the GPU once: one interleaved vertex buffer and one 16-bit index buffer.</summary>
public sealed class GpuMesh
{
    public const int Stride = 36; // position 12, uv 8, normal 12, colour 4

    public GpuMesh(Mesh source) { Source = source; }

    public Mesh Source { get; }
    public int Version { get; set; } = -1;
    public uint VertexBuffer { get; set; }
    public uint IndexBuffer { get; set; }
    public int IndexCount { get; set; }
    public int VertexCount { get; set; }
    public Vector3 BoundsCenter { get; set; }
    public float BoundingRadius { get; set; }
    /// <summary>Radius of the footprint on the ground (x and z), for shadow discs.</summary>
    public float FootprintRadius { get; set; }
    public float BottomY { get; set; }
    /// <summary>The cache's frame number when this mesh was last drawn.</summary>
    public long LastUsed { get; set; }
}
