using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Builds low-poly meshes in code from boxes, bevelled boxes, cylinders, cones, spheres, tori,
/// capsules, discs, extruded outlines and other meshes. Vertices are shared where a surface is
/// smooth; every added piece goes through <see cref="Transform"/> first. Triangles are turned
/// to face outwards (along their vertex normals), so shapes never show their inside.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> m_Positions = new();
    private readonly List<Vector3> m_Normals = new();
    private readonly List<Color> m_Colors = new();
    private readonly List<Vector2> m_Uvs = new();
    private readonly List<int> m_Indices = new();
    private Matrix4x4 m_Transform = Matrix4x4.Identity;
    private Matrix4x4 m_NormalMatrix = Matrix4x4.Identity;

    public int VertexCount => m_Positions.Count;
    public int TriangleCount => m_Indices.Count / 3;

    /// <summary>Placement applied to everything added from now on (identity by default).</summary>
    public Matrix4x4 Transform
    {
        get => m_Transform;
        set
        {
            m_Transform = value;
            m_NormalMatrix = Matrix4x4.Invert(value, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
        }
    }

    /// <summary>Sets <see cref="Transform"/> from a position, rotation and scale.</summary>
    public MeshBuilder Place(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Transform = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return this;
    }

    public MeshBuilder ResetTransform() { Transform = Matrix4x4.Identity; return this; }

    public void Clear()
    {
        m_Positions.Clear(); m_Normals.Clear(); m_Colors.Clear(); m_Uvs.Clear(); m_Indices.Clear();
        Transform = Matrix4x4.Identity;
    }

    /// <summary>Adds a vertex (in the builder's local space) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        m_Positions.Add(Vector3.Transform(position, m_Transform));
        var n = Vector3.TransformNormal(normal, m_NormalMatrix);
        m_Normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        m_Colors.Add(color);
        m_Uvs.Add(uv);
        return m_Positions.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices, turned to face along their normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = m_Positions[a];
        var face = Vector3.Cross(m_Positions[b] - pa, m_Positions[c] - pa);
        var n = m_Normals[a] + m_Normals[b] + m_Normals[c];
        if (Vector3.Dot(face, n) < 0) (b, c) = (c, b);
        m_Indices.Add(a); m_Indices.Add(b); m_Indices.Add(c);
    }

    /// <summary>Adds a quad a-b-c-d (in order around its edge) as two triangles.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat quad through four corners in order around the edge, facing <paramref name="normal"/>.</summary>
    public MeshBuilder AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color color)
    {
        int a = AddVertex(p0, normal, color, new Vector2(0, 1));
        int b = AddVertex(p1, normal, color, new Vector2(1, 1));
        int c = AddVertex(p2, normal, color, new Vector2(1, 0));
        int d = AddVertex(p3, normal, color, new Vector2(0, 0));
        AddQuad(a, b, c, d);
        return this;
    }

    /// <summary>Adds another mesh placed by <paramref name="transform"/> (after the builder's own), its colours multiplied by <paramref name="tint"/>.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        var saved = m_Transform;
        Transform = transform * saved;
        int start = m_Positions.Count;
        var k = tint ?? Color.White;
        for (int i = 0; i < mesh.VertexCount; i++)
            AddVertex(mesh.Positions[i], mesh.Normals[i], mesh.Colors[i] * k, mesh.Uvs[i]);
        // Indices are copied as they are: a mirroring transform turns faces inside out, so re-check them.
        for (int t = 0; t + 2 < mesh.Indices.Length; t += 3)
            AddTriangle(start + mesh.Indices[t], start + mesh.Indices[t + 1], start + mesh.Indices[t + 2]);
        Transform = saved;
        return this;
    }

    /// <summary>Multiplies the colour of every vertex added so far (from <paramref name="fromVertex"/> on).</summary>
    public MeshBuilder Tint(Color tint, int fromVertex = 0)
    {
        for (int i = fromVertex; i < m_Colors.Count; i++) m_Colors[i] *= tint;
        return this;
    }

    /// <summary>Makes a mesh of everything added so far; the builder keeps its data.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetData(m_Positions.ToArray(), m_Indices.ToArray(), m_Normals.ToArray(), m_Colors.ToArray(), m_Uvs.ToArray());
        return mesh;
    }

    /// <summary>Writes the data into an existing mesh (a mesh whose shape changes at run time).</summary>
    public bool WriteTo(Mesh mesh)
        => mesh.SetData(m_Positions.ToArray(), m_Indices.ToArray(), m_Normals.ToArray(), m_Colors.ToArray(), m_Uvs.ToArray());
}
