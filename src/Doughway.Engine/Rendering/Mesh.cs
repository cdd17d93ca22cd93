using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Indexed triangle data with shared vertices: positions, normals, per-vertex colours and
/// texture coordinates. Front faces wind so that cross(b - a, c - a) points outwards.
/// Each mesh has a stable <see cref="Id"/>; the desktop app uploads it once and again only
/// when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    private static int s_NextId;
    private static readonly Mesh?[] s_Primitives = new Mesh?[(int)MeshKind.Custom];
    private static readonly object s_Gate = new();

    /// <summary>Largest vertex count a mesh may have (the app draws with 16-bit indices).</summary>
    public const int MaxVertices = 65535;

    public Mesh(string name, MeshKind kind = MeshKind.Custom)
    {
        Id = Interlocked.Increment(ref s_NextId);
        Name = name;
        Kind = kind;
    }

    public int Id { get; }
    public string Name { get; }
    public MeshKind Kind { get; }
    /// <summary>Raised by every <see cref="SetData"/>; the app re-uploads when it changes.</summary>
    public int Version { get; private set; }

    public Vector3[] Positions { get; private set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();
    public Color[] Colors { get; private set; } = Array.Empty<Color>();
    public Vector2[] Uvs { get; private set; } = Array.Empty<Vector2>();
    public int[] Indices { get; private set; } = Array.Empty<int>();

    /// <summary>
    /// A simpler version drawn instead beyond <see cref="RenderSettings.LowDetailDistance"/> (far objects are
    /// small on screen; fewer triangles keep a full track fast under software GL). Null: always this one.
    /// The simpler version's own one, if any, is drawn farther still (the desktop renderer: beyond 1.75 times that distance).
    /// </summary>
    public Mesh? LowDetail { get; set; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Axis-aligned bounds of the positions.</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;
    /// <summary>Radius of a sphere around <see cref="BoundsCenter"/> holding every vertex.</summary>
    public float BoundingRadius { get; private set; }

    /// <summary>
    /// Replaces the vertex data. Missing normals, colours or texture coordinates are filled
    /// (normals from the faces, colours white, coordinates zero); a bad index or too many
    /// vertices is logged and the mesh keeps its previous data.
    /// </summary>
    public bool SetData(Vector3[] positions, int[] indices, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uvs = null)
    {
        int n = positions.Length;
        if (n > MaxVertices)
        {
            Log.Error($"Mesh '{Name}' has {n} vertices, more than {MaxVertices}; keeping its previous shape.");
            return false;
        }
        if (indices.Length % 3 != 0)
        {
            Log.Error($"Mesh '{Name}' has {indices.Length} indices, not whole triangles; keeping its previous shape.");
            return false;
        }
        foreach (var i in indices)
            if ((uint)i >= (uint)n)
            {
                Log.Error($"Mesh '{Name}' has index {i} outside its {n} vertices; keeping its previous shape.");
                return false;
            }
        if (normals != null && normals.Length != n) { Log.Warning($"Mesh '{Name}': {normals.Length} normals for {n} vertices; computing them."); normals = null; }
        if (colors != null && colors.Length != n) { Log.Warning($"Mesh '{Name}': {colors.Length} colours for {n} vertices; using white."); colors = null; }
        if (uvs != null && uvs.Length != n) { Log.Warning($"Mesh '{Name}': {uvs.Length} texture coordinates for {n} vertices; using zero."); uvs = null; }

        Positions = positions;
        Indices = indices;
        Normals = normals ?? ComputeNormals(positions, indices);
        Colors = colors ?? Fill(n, Color.White);
        Uvs = uvs ?? new Vector2[n];
        ComputeBounds();
        Version++;
        return true;
    }

    private static T[] Fill<T>(int n, T value) { var a = new T[n]; Array.Fill(a, value); return a; }

    /// <summary>Smooth normals: each vertex averages the faces around it, weighted by area.</summary>
    public static Vector3[] ComputeNormals(Vector3[] positions, int[] indices)
    {
        var normals = new Vector3[positions.Length];
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var fn = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += fn; normals[b] += fn; normals[c] += fn;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    private void ComputeBounds()
    {
        if (Positions.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; BoundingRadius = 0; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        BoundsMin = min; BoundsMax = max;
        var c = (min + max) * 0.5f;
        float r2 = 0;
        foreach (var p in Positions) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, c));
        BoundingRadius = MathF.Sqrt(r2);
    }

    /// <summary>
    /// The shared built-in mesh of a kind, sized like the usual primitives: cube 1, sphere
    /// diameter 1, cylinder and capsule diameter 1 and height 2, quad 1 × 1 in the xy plane
    /// facing -z, cone base diameter 1 and height 1, torus ring radius 0.5 and tube 0.2.
    /// </summary>
    public static Mesh Primitive(MeshKind kind)
    {
        if (kind == MeshKind.Custom) throw new ArgumentException("A custom mesh is built with MeshBuilder.", nameof(kind));
        lock (s_Gate) return s_Primitives[(int)kind] ??= PrimitiveMeshes.Build(kind);
    }

    public static Mesh Cube => Primitive(MeshKind.Cube);
    public static Mesh Cylinder => Primitive(MeshKind.Cylinder);
    public static Mesh Sphere => Primitive(MeshKind.Sphere);
    public static Mesh Torus => Primitive(MeshKind.Torus);
    public static Mesh Quad => Primitive(MeshKind.Quad);
    public static Mesh Capsule => Primitive(MeshKind.Capsule);
    public static Mesh Cone => Primitive(MeshKind.Cone);

    public override string ToString() => $"Mesh '{Name}' #{Id} ({VertexCount} vertices, {TriangleCount} triangles)";
}
