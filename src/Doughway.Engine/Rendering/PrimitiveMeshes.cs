using System.Numerics;

namespace Doughway.Engine;

/// <summary>The built-in shapes, low-poly and with shared vertices.</summary>
internal static class PrimitiveMeshes
{
    public static Mesh Build(MeshKind kind)
    {
        var b = new MeshBuilder();
        var w = Color.White;
        switch (kind)
        {
            case MeshKind.Cube: b.AddBox(Vector3.Zero, Vector3.One, w); break;
            case MeshKind.Cylinder: b.AddCylinder(Vector3.Zero, 0.5f, 2f, w, 16); break;
            case MeshKind.Sphere: b.AddSphere(Vector3.Zero, 0.5f, w, 8, 14); break;
            case MeshKind.Torus: b.AddTorus(Vector3.Zero, 0.5f, 0.2f, w, 18, 8); break;
            case MeshKind.Quad: b.AddQuad(new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0), -Vector3.UnitZ, w); break;
            case MeshKind.Capsule: b.AddCapsule(Vector3.Zero, 0.5f, 2f, w, 14, 3); break;
            case MeshKind.Cone: b.AddCone(Vector3.Zero, 0.5f, 1f, w, 16); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
        var data = b.ToMesh(kind.ToString());
        var mesh = new Mesh(kind.ToString(), kind);
        mesh.SetData(data.Positions, data.Indices, data.Normals, data.Colors, data.Uvs);
        return mesh;
    }
}
