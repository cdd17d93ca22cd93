/*
 * Appends boxes, round solids, flat discs and extruded outlines to the mesh under construction, as
 * coloured vertices with normals plus the triangles joining them. Most shapes note VertexCount,
 * add vertices in a fixed order and then compute indices from that start, so the vertex loop and
 * the index arithmetic after it must change together. Vertices shared by neighbouring triangles
 * shade smoothly, while flat faces and caps bring their own to keep a hard edge. Cylinders and
 * spheres are special cases of frustums and ellipsoids, and cones and frustums are capped with
 * discs. The public methods return the builder for chaining.
 */
using System.Numerics;

namespace Doughway.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Both box methods walk these normals. They must stay unit vectors along the axes, because
    /// face axes and half sizes are picked out by component.
    /// </summary>
    private static readonly Vector3[] s_FaceNormals =
    {
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    };

    // Two axes spanning each face of a box, in the order of s_FaceNormals.
    private static (Vector3 U, Vector3 V) FaceAxes(Vector3 n)
    {
        // Components are 0 or ±1, so 0.5 separates them and opposite faces get the same axes. The
        // axes are positive, which lets AddBeveledBox read a half size as Dot(h, u).
        if (MathF.Abs(n.X) > 0.5f) return (Vector3.UnitZ, Vector3.UnitY);
        if (MathF.Abs(n.Y) > 0.5f) return (Vector3.UnitX, Vector3.UnitZ);
        return (Vector3.UnitX, Vector3.UnitY);
    }

    /// <summary>A box with flat faces (four vertices per face).</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        foreach (var n in s_FaceNormals)
        {
            var (u, v) = FaceAxes(n);
            // The component-wise products each pick one half size: size (2, 4, 6) with normal +X
            // puts c 1 along x from the centre, with du (0, 0, 3) and dv (0, 2, 0).
            var c = center + n * h;
            var du = u * h; var dv = v * h;
            AddQuad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n, color);
        }
        return this;
    }

    /// <summary>
    /// A box with rounded edges and corners of radius <paramref name="bevel"/> (clamped to half
    /// the smallest side), <paramref name="segments"/> steps per quarter round (1 = a chamfer).
    /// </summary>
    public MeshBuilder AddBeveledBox(Vector3 center, Vector3 size, float bevel, Color color, int segments = 2)
    {
        var h = size * 0.5f;
        // A larger radius would turn the inner box inside out: a 1 × 0.4 × 1 box takes at most
        // 0.2. A zero or negative bevel ends up as a plain box.
        float r = Mathf.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        if (r <= 1e-5f) return AddBox(center, size, color);
        segments = Math.Max(1, segments);
        // The rounded surface is the set of points at distance r from this inner box; the vertices
        // below are found by stepping out from it.
        var inner = h - new Vector3(r);
        foreach (var n in s_FaceNormals)
        {
            var (u, v) = FaceAxes(n);
            var us = BevelSteps(Vector3.Dot(h, u), r, segments);
            var vs = BevelSteps(Vector3.Dot(h, v), r, segments);
            float hn = Vector3.Dot(h, Vector3.Abs(n));
            int start = VertexCount;
            for (int j = 0; j < vs.Length; j++)
                for (int i = 0; i < us.Length; i++)
                {
                    // p lies on the unrounded face, and clamping gives the nearest point of the
                    // inner box. Over the middle of the face the step out runs along n. At an edge
                    // it is as long along u or v as along n, so the normal leans 45 degrees; the
                    // neighbouring face ends in the same place, which closes the box.
                    var p = u * us[i] + v * vs[j] + n * hn;
                    var core = Vector3.Clamp(p, -inner, inner);
                    var d = p - core;
                    var dn = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                    AddVertex(center + core + dn * r, dn, color, new Vector2((float)i / (us.Length - 1), 1f - (float)j / (vs.Length - 1)));
                }
            int w = us.Length;
            for (int j = 0; j + 1 < vs.Length; j++)
                for (int i = 0; i + 1 < w; i++)
                {
                    // Vertices lie row by row, w to a row, so a + w is the same column one step
                    // further along v.
                    int a = start + j * w + i;
                    AddQuad(a, a + 1, a + w + 1, a + w);
                }
        }
        return this;
    }

    // Coordinates across one face: the rounded band at each end, flat in between.
    private static float[] BevelSteps(float half, float r, int segments)
    {
        // Filled from both ends to come out in ascending order. With half 1, r 0.2 and one
        // segment, the cosines 1 and 0 give x = 1 and 0.8, so the list is -1, -0.8, 0.8, 1.
        var list = new float[2 * (segments + 1)];
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.PI * 0.5f / segments;
            float x = (half - r) + r * MathF.Cos(a);
            list[i] = -x;
            list[list.Length - 1 - i] = x;
        }
        return list;
    }

    /// <summary>A cylinder along y, centred on <paramref name="center"/>; smooth sides, flat caps.</summary>
    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, Color color, int segments = 12, bool caps = true)
        => AddFrustum(center, radius, radius, height, color, segments, caps, caps);

    /// <summary>A cone along y: base circle at the bottom, tip at the top, centred on <paramref name="center"/>.</summary>
    public MeshBuilder AddCone(Vector3 center, float radius, float height, Color color, int segments = 12, bool cap = true)
    {
        segments = Math.Max(3, segments);
        float hh = height * 0.5f;
        // How far the side normal leans upwards: radius 1 and height 1 give 1, a 45-degree lean.
        // The floor on height avoids dividing by zero.
        float slope = radius / MathF.Max(height, 1e-5f);
        int ring = VertexCount;
        // One vertex more than there are sides: the first and last share a position but have u = 0
        // and u = 1, so the texture does not run backwards over the last side, and ring + i + 1
        // needs no wrapping.
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var n = Vector3.Normalize(dir + Vector3.UnitY * slope);
            AddVertex(center + dir * radius - Vector3.UnitY * hh, n, color, new Vector2((float)i / segments, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            // One tip vertex per side, normal between the two edges, so the sides shade smoothly.
            float a = (i + 0.5f) * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            int tip = AddVertex(center + Vector3.UnitY * hh, Vector3.Normalize(dir + Vector3.UnitY * slope), color, new Vector2((i + 0.5f) / segments, 0));
            AddTriangle(ring + i, ring + i + 1, tip);
        }
        if (cap) AddDisc(center - Vector3.UnitY * hh, radius, color, segments, -Vector3.UnitY);
        return this;
    }

    /// <summary>A truncated cone along y (bottom and top radius), smooth sides.</summary>
    public MeshBuilder AddFrustum(Vector3 center, float bottomRadius, float topRadius, float height, Color color, int segments = 12, bool bottomCap = true, bool topCap = true)
    {
        segments = Math.Max(3, segments);
        float hh = height * 0.5f;
        // Equal radii give 0 and level normals, as a cylinder needs; a wider top gives a negative
        // slope, and the normals lean down.
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-5f);
        int start = VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var n = Vector3.Normalize(dir + Vector3.UnitY * slope);
            float u = (float)i / segments;
            AddVertex(center + dir * bottomRadius - Vector3.UnitY * hh, n, color, new Vector2(u, 1));
            AddVertex(center + dir * topRadius + Vector3.UnitY * hh, n, color, new Vector2(u, 0));
        }
        for (int i = 0; i < segments; i++)
        {
            // Each column is a bottom vertex followed by its top one, so a and a + 1 are this
            // column and a + 2 and a + 3 the next. The extra column added above ends the last
            // side.
            int a = start + i * 2;
            AddQuad(a, a + 2, a + 3, a + 1);
        }
        // An end of radius zero is a point, so it gets no cap even when one is asked for.
        if (bottomCap && bottomRadius > 0) AddDisc(center - Vector3.UnitY * hh, bottomRadius, color, segments, -Vector3.UnitY);
        if (topCap && topRadius > 0) AddDisc(center + Vector3.UnitY * hh, topRadius, color, segments, Vector3.UnitY);
        return this;
    }

    /// <summary>
    /// A flat round disc facing <paramref name="normal"/> (up by default). With <paramref name="rimColor"/>
    /// the colour fades from the centre to the rim (a soft shadow blob).
    /// </summary>
    public MeshBuilder AddDisc(Vector3 center, float radius, Color color, int segments = 12, Vector3? normal = null, Color? rimColor = null)
    {
        segments = Math.Max(3, segments);
        var n = Vector3.Normalize(normal ?? Vector3.UnitY);
        var (u, v) = Basis(n);
        int c = AddVertex(center, n, color, new Vector2(0.5f, 0.5f));
        int ring = VertexCount;
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var d = u * MathF.Cos(a) + v * MathF.Sin(a);
            // Maps the disc to the circle inscribed in the texture, so no seam is needed and the
            // rim has no doubled vertex.
            AddVertex(center + d * radius, n, rimColor ?? color, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f - 0.5f * MathF.Sin(a)));
        }
        // The modulo closes the fan: with 12 segments the last triangle joins rim vertices 11 and
        // 0.
        for (int i = 0; i < segments; i++) AddTriangle(c, ring + i, ring + (i + 1) % segments);
        return this;
    }

    /// <summary>A ring (a disc with a hole) facing <paramref name="normal"/>.</summary>
    public MeshBuilder AddRing(Vector3 center, float innerRadius, float outerRadius, Color color, int segments = 16, Vector3? normal = null)
    {
        segments = Math.Max(3, segments);
        var n = Vector3.Normalize(normal ?? Vector3.UnitY);
        var (u, v) = Basis(n);
        int start = VertexCount;
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var d = u * MathF.Cos(a) + v * MathF.Sin(a);
            AddVertex(center + d * innerRadius, n, color);
            AddVertex(center + d * outerRadius, n, color);
        }
        for (int i = 0; i < segments; i++)
        {
            // The column is wrapped before it is doubled: with 16 segments, i = 15 gives a = start
            // + 30 and b = start.
            int a = start + i * 2, b = start + (i + 1) % segments * 2;
            AddQuad(a, a + 1, b + 1, b);
        }
        return this;
    }

    /// <summary>A sphere of <paramref name="rings"/> bands and <paramref name="segments"/> slices, shared vertices.</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, Color color, int rings = 8, int segments = 12)
        => AddEllipsoid(center, new Vector3(radius), color, rings, segments);

    /// <summary>A sphere stretched to three radii (a blob of dough, a bun).</summary>
    public MeshBuilder AddEllipsoid(Vector3 center, Vector3 radii, Color color, int rings = 8, int segments = 12)
    {
        // Two rings is the least that leaves a row of vertices between the poles.
        rings = Math.Max(2, rings); segments = Math.Max(3, segments);
        int top = AddVertex(center + new Vector3(0, radii.Y, 0), Vector3.UnitY, color, new Vector2(0.5f, 0));
        // The order is top pole, rings - 1 rows of segments vertices, bottom pole: 2 + 7 × 12 = 86
        // with the default counts.
        int first = VertexCount;
        for (int r = 1; r < rings; r++)
        {
            float phi = r * MathF.PI / rings;
            for (int s = 0; s < segments; s++)
            {
                float th = s * MathF.Tau / segments;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                // Dividing by the radii, not multiplying, keeps the normal at right angles to a
                // stretched surface: a flattened blob has normals that lean more towards y. With
                // equal radii it is just the unit direction.
                var n = Vector3.Normalize(unit / radii);
                AddVertex(center + unit * radii, n, color, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        int bottom = AddVertex(center - new Vector3(0, radii.Y, 0), -Vector3.UnitY, color, new Vector2(0.5f, 1));
        for (int s = 0; s < segments; s++) AddTriangle(top, first + s, first + (s + 1) % segments);
        // The rings - 1 rows have rings - 2 bands between them. With two rings this loop is
        // skipped, and both pole fans use the single row.
        for (int r = 0; r < rings - 2; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = first + r * segments + s, b = first + r * segments + (s + 1) % segments;
                AddQuad(a, b, b + segments, a + segments);
            }
        int last = first + (rings - 2) * segments;
        for (int s = 0; s < segments; s++) AddTriangle(bottom, last + (s + 1) % segments, last + s);
        return this;
    }

    /// <summary>A torus lying in the xz plane (a donut on a table), shared vertices.</summary>
    public MeshBuilder AddTorus(Vector3 center, float ringRadius, float tubeRadius, Color color, int ringSegments = 16, int tubeSegments = 8)
    {
        ringSegments = Math.Max(3, ringSegments); tubeSegments = Math.Max(3, tubeSegments);
        int start = VertexCount;
        for (int i = 0; i < ringSegments; i++)
        {
            float a = i * MathF.Tau / ringSegments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            for (int j = 0; j < tubeSegments; j++)
            {
                float b = j * MathF.Tau / tubeSegments;
                // Angle b runs around the tube: 0 is the outermost point, a quarter turn the top,
                // half a turn the side facing the hole.
                var n = dir * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                AddVertex(center + dir * ringRadius + n * tubeRadius, n, color, new Vector2((float)i / ringSegments, (float)j / tubeSegments));
            }
        }
        for (int i = 0; i < ringSegments; i++)
            for (int j = 0; j < tubeSegments; j++)
            {
                // Both directions wrap, so the last ring step joins the first and the last tube
                // step closes the tube.
                int i2 = (i + 1) % ringSegments, j2 = (j + 1) % tubeSegments;
                AddQuad(start + i * tubeSegments + j, start + i2 * tubeSegments + j, start + i2 * tubeSegments + j2, start + i * tubeSegments + j2);
            }
        return this;
    }

    /// <summary>A capsule along y of total <paramref name="height"/> (at least its diameter), shared vertices.</summary>
    public MeshBuilder AddCapsule(Vector3 center, float radius, float height, Color color, int segments = 12, int capRings = 3)
    {
        segments = Math.Max(3, segments); capRings = Math.Max(1, capRings);
        // Half the straight part between the round ends. Radius 0.5 and height 2 give 0.5; a
        // height below the diameter gives 0, which leaves a sphere.
        float half = MathF.Max(0, height * 0.5f - radius);
        int top = AddVertex(center + Vector3.UnitY * (half + radius), Vector3.UnitY, color, new Vector2(0.5f, 0));
        int first = VertexCount;
        int bands = capRings * 2; // rings of vertices: capRings on the top half (without the pole), capRings on the bottom
        for (int r = 1; r <= bands; r++)
        {
            bool upper = r <= capRings;
            // The r - 1 repeats the equator: with three cap rings the rows lie at 30, 60 and 90
            // degrees, then 90, 120 and 150. The two 90-degree rows sit at +half and -half, and
            // the band between them is the straight wall.
            float phi = upper ? r * MathF.PI * 0.5f / capRings : (r - 1) * MathF.PI * 0.5f / capRings;
            float y = upper ? half : -half;
            for (int s = 0; s < segments; s++)
            {
                float th = s * MathF.Tau / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                AddVertex(center + new Vector3(0, y, 0) + n * radius, n, color, new Vector2((float)s / segments, (float)r / (bands + 1)));
            }
        }
        int bottom = AddVertex(center - Vector3.UnitY * (half + radius), -Vector3.UnitY, color, new Vector2(0.5f, 1));
        for (int s = 0; s < segments; s++) AddTriangle(top, first + s, first + (s + 1) % segments);
        for (int r = 0; r < bands - 1; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = first + r * segments + s, b = first + r * segments + (s + 1) % segments;
                AddQuad(a, b, b + segments, a + segments);
            }
        int last = first + (bands - 1) * segments;
        for (int s = 0; s < segments; s++) AddTriangle(bottom, last + (s + 1) % segments, last + s);
        return this;
    }

    /// <summary>
    /// An outline in the xz plane (points in order around it, convex or not, no crossings)
    /// extruded upwards by <paramref name="height"/> from <paramref name="baseY"/>: flat walls, flat caps.
    /// </summary>
    public MeshBuilder AddExtrusion(IReadOnlyList<Vector2> outline, float height, Color color, float baseY = 0, bool caps = true)
    {
        if (outline.Count < 3) { Log.Warning("MeshBuilder: an extrusion needs at least three outline points; nothing added."); return this; }
        // Works on a copy, so reversing it leaves the caller's outline as it was. The wall normals
        // and the ear clipping both rely on counter-clockwise order.
        var pts = outline.ToArray();
        if (SignedArea(pts) < 0) Array.Reverse(pts);
        int n = pts.Length;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i]; var b = pts[(i + 1) % n];
            // For the unit square from (0, 0), the first edge (1, 0) gives the normal (0, 0, -1),
            // away from the square.
            var edge = b - a;
            // Counter-clockwise in (x, z) means the outside lies to the right of each edge.
            var nrm = Vector3.Normalize(new Vector3(edge.Y, 0, -edge.X));
            AddQuad(new Vector3(a.X, baseY, a.Y), new Vector3(b.X, baseY, b.Y), new Vector3(b.X, baseY + height, b.Y), new Vector3(a.X, baseY + height, a.Y), nrm, color);
        }
        if (!caps) return this;
        // Indices into pts, worked out once and shifted by start for each cap. The caps add the
        // outline points again, so their vertical normals do not mix with those of the walls.
        var tris = Triangulate(pts);
        foreach (var (y, nrm) in new[] { (baseY + height, Vector3.UnitY), (baseY, -Vector3.UnitY) })
        {
            int start = VertexCount;
            foreach (var p in pts) AddVertex(new Vector3(p.X, y, p.Y), nrm, color, p);
            for (int t = 0; t < tris.Count; t += 3) AddTriangle(start + tris[t], start + tris[t + 1], start + tris[t + 2]);
        }
        return this;
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise order in (x, z): the unit square sums to 2 and
    /// returns 1, and the same points reversed return -1.
    /// </summary>
    private static float SignedArea(Vector2[] pts)
    {
        float a = 0;
        for (int i = 0; i < pts.Length; i++) { var p = pts[i]; var q = pts[(i + 1) % pts.Length]; a += p.X * q.Y - q.X * p.Y; }
        return a * 0.5f;
    }

    // Ear clipping of a counter-clockwise simple polygon.
    private static List<int> Triangulate(Vector2[] pts)
    {
        // A fully cut polygon of n points yields n - 2 triangles, three indices each: an L of six
        // points gives 12 entries.
        var result = new List<int>();
        var idx = Enumerable.Range(0, pts.Length).ToList();
        // Only a backstop: each pass cuts off one corner or leaves the loop, so n - 3 passes are
        // enough.
        int guard = pts.Length * pts.Length;
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int ia = idx[(i + idx.Count - 1) % idx.Count], ib = idx[i], ic = idx[(i + 1) % idx.Count];
                var a = pts[ia]; var b = pts[ib]; var c = pts[ic];
                // Zero is skipped too, so a point in the middle of a straight side is not cut off
                // as a triangle without area.
                if (Cross(b - a, c - b) <= 0) continue; // reflex corner
                bool inside = false;
                // A triangle holding another remaining corner would cover ground outside the
                // outline. In the L (0,0) (2,0) (2,1) (1,1) (1,2) (0,2), the corner at (0,0) is
                // refused because (1,1) lies on its cut, and the one at (2,0) is taken.
                foreach (var j in idx)
                    if (j != ia && j != ib && j != ic && InTriangle(pts[j], a, b, c)) { inside = true; break; }
                if (inside) continue;
                result.Add(ia); result.Add(ib); result.Add(ic);
                // Removal gives both neighbours a new corner, so the search starts again from the
                // front.
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            // With no ear left to cut, the triangles found so far are returned and the remaining
            // corners add none.
            if (!clipped) break;
        }
        if (idx.Count == 3) { result.Add(idx[0]); result.Add(idx[1]); result.Add(idx[2]); }
        return result;
    }

    /// <summary>
    /// Positive when b turns counter-clockwise from a, negative when clockwise, zero when they are
    /// parallel.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Needs a, b, c counter-clockwise, which the convex-corner test has ensured. Points on the
    /// border count as inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        => Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;

    private static (Vector3 U, Vector3 V) Basis(Vector3 n)
    {
        // Near the vertical the cross product with UnitY shrinks towards zero and could not be
        // normalized reliably, so the x axis takes over there.
        var u = MathF.Abs(n.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n)) : Vector3.UnitX;
        // This order makes cross(u, v) point along n, so angles grow counter-clockwise seen from
        // the side n faces.
        var v = Vector3.Cross(n, u);
        return (u, v);
    }
}
