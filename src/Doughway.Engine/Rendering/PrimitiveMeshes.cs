/*
 * Turns a built-in mesh kind into geometry centred on the origin, using a fresh MeshBuilder for
 * each level of detail. The one-argument Build calls the private one per level and links the
 * results through LowDetail, near to low to far. No state is kept, so each call makes new meshes.
 */
using System.Numerics;

namespace Doughway.Engine;

/// <summary>The built-in shapes, low-poly (tens of triangles, so a thousand draw fast under software GL) and with shared vertices.</summary>
internal static class PrimitiveMeshes
{
    public static Mesh Build(MeshKind kind)
    {
        var mesh = Build(kind, Detail.Near);
        // Both have the same geometry at every level, so they get no LowDetail chain.
        if (kind is MeshKind.Cube or MeshKind.Quad) return mesh;
        mesh.LowDetail = Build(kind, Detail.Low);
        mesh.LowDetail.LowDetail = Build(kind, Detail.Far);
        return mesh;
    }

    private enum Detail { Near, Low, Far }

    private static Mesh Build(MeshKind kind, Detail detail)
    {
        // Far sets both flags, so the choices below must test far before low: a cylinder gets 5, 7
        // or 12.
        bool low = detail != Detail.Near, far = detail == Detail.Far;
        var b = new MeshBuilder();
        var w = Color.White;
        switch (kind)
        {
            case MeshKind.Cube: b.AddBox(Vector3.Zero, Vector3.One, w); break;
            case MeshKind.Cylinder: b.AddCylinder(Vector3.Zero, 0.5f, 2f, w, far ? 5 : low ? 7 : 12); break;
            case MeshKind.Sphere: b.AddSphere(Vector3.Zero, 0.5f, w, far ? 3 : low ? 4 : 6, far ? 5 : low ? 6 : 10); break;
            case MeshKind.Torus: b.AddTorus(Vector3.Zero, 0.5f, 0.2f, w, far ? 6 : low ? 8 : 12, far ? 3 : low ? 4 : 6); break;
            // These corners wind towards +Z, against the -Z normal, so AddTriangle swaps two
            // indices of each triangle.
            case MeshKind.Quad: b.AddQuad(new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0), -Vector3.UnitZ, w); break;
            case MeshKind.Capsule: b.AddCapsule(Vector3.Zero, 0.5f, 2f, w, far ? 5 : low ? 6 : 10, low ? 1 : 2); break;
            case MeshKind.Cone: b.AddCone(Vector3.Zero, 0.5f, 1f, w, far ? 5 : low ? 7 : 12); break;
            // Custom ends here, as it has no built-in shape.
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
        var data = b.ToMesh(kind.ToString());
        // ToMesh passes only a name, so the data moves to a mesh that also carries its kind.
        var mesh = new Mesh(far ? kind + "Far" : low ? kind + "Low" : kind.ToString(), kind);
        mesh.SetData(data.Positions, data.Indices, data.Normals, data.Colors, data.Uvs);
        return mesh;
    }
}
