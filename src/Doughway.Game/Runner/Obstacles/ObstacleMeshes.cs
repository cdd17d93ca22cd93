/*
 * Turns the dimensions and palette colours of the obstacles into meshes whose colours sit in the
 * vertices. Shapes of one fixed size are static fields, made by Build when the class is
 * initialised. Shapes that depend on a size are methods, which build on first request and hand the
 * same mesh back afterwards, through Cached or, for gantries, a dictionary of their own.
 * ObstacleModels takes the meshes from here and draws them with one shared material, so a callback
 * has to give each part its colour.
 */
using System.Numerics;
using Doughway.Engine;
using static Doughway.Game.ObstaclePalette;

namespace Doughway.Game;

/// <summary>The obstacles' meshes, built once in code with colour per vertex.</summary>
public static class ObstacleMeshes
{
    /// <summary>
    /// Keyed by the exact height, so two heights that differ in the last digit get separate meshes
    /// even when their two-decimal names read the same.
    /// </summary>
    private static readonly Dictionary<float, Mesh> s_Gantries = new();

    /// <summary>Two hazard-striped posts outside the track and a beam across at <paramref name="height"/>.</summary>
    public static Mesh Gantry(float height)
    {
        // Held during the build as well as the lookup, so two threads asking for one height can't
        // both build it.
        lock (s_Gantries)
        {
            if (s_Gantries.TryGetValue(height, out var m)) return m;
            var b = new MeshBuilder();
            foreach (float x in new[] { -1.78f, 1.78f })
            {
                // Bands are about 0.3 high but never fewer than three: a height of 2 gives 6.67,
                // rounded to 7 bands of about 0.29. Centring the post at half its height puts its
                // foot at y = 0.
                Stripes(b, new Vector3(x, height / 2f, 0f), new Vector3(0.16f, height, 0.16f), 1, (int)MathF.Max(3, MathF.Round(height / 0.3f)), Yellow, HazardBlack);
                b.AddCylinder(new Vector3(x, 0.03f, 0f), 0.17f, 0.06f, HazardBlack, 12);
            }
            // The beam is 3.8 wide, so it ends at 1.9 on either side, just past the posts' outer
            // faces at 1.86.
            b.AddBeveledBox(new Vector3(0f, height + 0.05f, 0f), new Vector3(3.8f, 0.16f, 0.2f), 0.05f, SteelDark, 1);
            m = b.ToMesh($"Gantry{height:0.00}");
            s_Gantries[height] = m;
            return m;
        }
    }

    /// <summary>A box cut into bands of two colours along one axis (0 = x, 1 = y, 2 = z).</summary>
    public static void Stripes(MeshBuilder b, Vector3 center, Vector3 size, int axis, int bands, Color a, Color c)
    {
        // Only the chosen axis is divided; the other two sides keep their full size. A height of
        // 0.32 in 4 bands gives steps of 0.08 with centres at -0.12, -0.04, 0.04 and 0.12. The
        // first band takes colour a, so an odd count ends in a on both sides. A count of zero adds
        // nothing.
        var unit = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        float length = axis == 0 ? size.X : axis == 1 ? size.Y : size.Z;
        float step = length / bands;
        var bandSize = size - unit * (length - step);
        for (int i = 0; i < bands; i++)
            b.AddBox(center + unit * (-length / 2f + step * (i + 0.5f)), bandSize, i % 2 == 0 ? a : c);
    }

    /// <summary>
    /// The origin is the pivot: the cylinder's centre lies half the arm's length below it, so the
    /// arm ends at -ArmLength, where the axe prefab puts its blade.
    /// </summary>
    public static readonly Mesh AxeArm = Build("AxeArm", b =>
    {
        b.AddSphere(Vector3.Zero, 0.12f, SteelDark, 6, 10);
        b.AddCylinder(new Vector3(0f, -AxeDimensions.ArmLength / 2f, 0f), 0.05f, AxeDimensions.ArmLength, Steel, 10);
    });

    /// <summary>A double-bit axe head in the x-y plane: red cheeks, steel edges, a striped collar.</summary>
    public static readonly Mesh AxeBlade = Build("AxeBlade", b =>
    {
        // The steel body is wider than the red one but lower and thinner, so it only emerges
        // towards the two x ends, as the cutting edges.
        b.AddEllipsoid(Vector3.Zero, new Vector3(0.5f, 0.24f, 0.035f), Steel, 6, 18);
        b.AddEllipsoid(Vector3.Zero, new Vector3(0.4f, 0.27f, 0.07f), Red, 6, 18);
        Stripes(b, new Vector3(0f, 0f, 0f), new Vector3(0.14f, 0.32f, 0.16f), 1, 4, Yellow, HazardBlack);
    });

    /// <summary>The handle from the pivot straight up, with a steel hub at the pivot.</summary>
    public static readonly Mesh HammerHandle = Build("HammerHandle", b =>
    {
        // Cylinders run along y; a quarter turn about x lays the hub along z, the axis the hammer
        // swings about.
        var across = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        b.Place(Vector3.Zero, across, Vector3.One);
        b.AddCylinder(Vector3.Zero, 0.11f, 0.3f, SteelDark, 12);
        // Without this the handle would be laid along z like the hub.
        b.ResetTransform();
        b.AddCylinder(new Vector3(0f, HammerDimensions.HandleLength / 2f, 0f), 0.065f, HammerDimensions.HandleLength, Wood, 10);
    });

    /// <summary>A low striped post in the middle of the track that carries the hammer's pivot.</summary>
    public static readonly Mesh HammerBase = Build("HammerBase", b =>
    {
        b.AddCylinder(new Vector3(0f, 0.015f, 0f), 0.3f, 0.03f, HazardBlack, 16);
        // The post's top is at 0.2, level with HammerDimensions.PivotHeight; change the two
        // together.
        Stripes(b, new Vector3(0f, 0.1f, 0f), new Vector3(0.16f, 0.2f, 0.4f), 1, 2, Yellow, HazardBlack);
    });

    /// <summary>A big mallet drum across the top of the handle: red with white bands and steel striking faces.</summary>
    public static readonly Mesh HammerHead = Build("HammerHead", b =>
    {
        var across = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // The widths add up to 0.87, and the start at -0.435 is minus half of that, which centres
        // the drum. Change a width and the start and the striking faces must follow.
        float[] widths = { 0.22f, 0.08f, 0.27f, 0.08f, 0.22f };
        float x = -0.435f;
        // Here x is the left edge of the next band: the first is centred at -0.325, the second at
        // -0.175 and the third at 0.
        for (int i = 0; i < widths.Length; i++)
        {
            b.Place(new Vector3(x + widths[i] / 2f, 0f, 0f), across, Vector3.One);
            b.AddCylinder(Vector3.Zero, 0.25f, widths[i], i % 2 == 0 ? Red : White, 18);
            x += widths[i];
        }
        // Each face is 0.07 thick, so its inner side is at 0.47 - 0.035 = 0.435, exactly where the
        // drum ends.
        foreach (float fx in new[] { -0.47f, 0.47f })
        {
            b.Place(new Vector3(fx, 0f, 0f), across, Vector3.One);
            b.AddCylinder(Vector3.Zero, 0.22f, 0.07f, Steel, 18);
        }
        b.ResetTransform();
    });

    public static Mesh SawSlot(float length) => Cached(FormattableString.Invariant($"SawSlot{length:0.###}"), b =>
    {
        b.AddBox(new Vector3(0f, 0.01f, 0f), new Vector3(length, 0.02f, 0.14f), HazardBlack);
        // The "| 1" makes the band count odd, so both ends of a strip are yellow: a length of 2.5
        // gives 12, which becomes 13.
        foreach (float z in new[] { -0.11f, 0.11f })
            Stripes(b, new Vector3(0f, 0.012f, z), new Vector3(length, 0.024f, 0.06f), 0, Math.Max(3, (int)(length / 0.2f)) | 1, Yellow, HazardBlack);
    });

    /// <summary>A round saw blade standing across the track (its face towards the runner).</summary>
    public static readonly Mesh SawDisc = Build("SawDisc", b =>
    {
        var upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        b.Place(Vector3.Zero, upright, Vector3.One);
        b.AddCylinder(Vector3.Zero, 0.3f, 0.035f, Steel, 20);
        b.AddCylinder(Vector3.Zero, 0.09f, 0.07f, Red, 12);
        const int teeth = 14;
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.Tau / teeth;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            // Cones point along y, so turning by the tooth's angle less 90° aims them outwards:
            // the first tooth, at angle 0, turns from +y to +x.
            var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a - MathF.PI / 2f);
            b.Place(dir * 0.33f, rot, Vector3.One);
            b.AddCone(Vector3.Zero, 0.05f, 0.08f, SteelDark, 4);
        }
        b.ResetTransform();
    });

    public static Mesh SpikeBed(float width, float length) => Cached(FormattableString.Invariant($"SpikeBed{width:0.###}x{length:0.###}"), b =>
    {
        b.AddBox(new Vector3(0f, 0.015f, 0f), new Vector3(width, 0.03f, length), DarkRed);
        // Strips 0.08 deep, centred 0.04 in from each end, finish flush with the bed.
        foreach (float z in new[] { -length / 2f + 0.04f, length / 2f - 0.04f })
            Stripes(b, new Vector3(0f, 0.02f, z), new Vector3(width, 0.04f, 0.08f), 0, 7, Orange, HazardBlack);
    });

    public static Mesh SpikeRow(float width, int count) => Cached(FormattableString.Invariant($"SpikeRow{width:0.###}x{count}"), b =>
    {
        float step = width / count;
        for (int i = 0; i < count; i++)
        {
            // Spikes stand in the middle of equal steps: 5 over a width of 1.3 are 0.26 apart,
            // from -0.52 to 0.52.
            float x = -width / 2f + step * (i + 0.5f);
            b.AddCone(new Vector3(x, 0.15f, 0f), 0.085f, 0.3f, Steel, 8);
            // Centred at 0.26 and 0.08 high, the red tip ends at 0.3, level with the steel spike's
            // point.
            b.AddCone(new Vector3(x, 0.26f, 0f), 0.03f, 0.08f, Red, 6, cap: false);
        }
    });

    public static readonly Mesh MoverRail = Build("MoverRail", b =>
    {
        b.AddBox(new Vector3(0f, 0.012f, 0f), new Vector3(3f, 0.024f, 0.22f), HazardBlack);
        Stripes(b, new Vector3(0f, 0.014f, 0f), new Vector3(3f, 0.028f, 0.08f), 0, 15, Yellow, HazardBlack);
    });

    public static Mesh MoverBlock(Vector3 size) => Cached(FormattableString.Invariant($"MoverBlock{size.X:0.###}x{size.Y:0.###}x{size.Z:0.###}"), b =>
    {
        Stripes(b, Vector3.Zero, size, 0, 5, Red, White);
        // The lid rests on the striped box and rises 0.02 above the given size.
        b.AddBox(new Vector3(0f, size.Y / 2f + 0.01f, 0f), new Vector3(size.X * 0.98f, 0.02f, size.Z * 0.98f), DarkRed);
    });

    public static readonly Mesh RotatorPost = Build("RotatorPost", b =>
    {
        b.AddCylinder(new Vector3(0f, 0.02f, 0f), 0.28f, 0.04f, HazardBlack, 16);
        b.AddCylinder(new Vector3(0f, 0.14f, 0f), 0.1f, 0.24f, Yellow, 12);
        b.AddSphere(new Vector3(0f, 0.3f, 0f), 0.13f, Red, 6, 12);
    });

    public static Mesh RotatorBar(float length) => Cached(FormattableString.Invariant($"RotatorBar{length:0.###}"), b =>
    {
        // The stripes give up 0.1 at each end to the balls, so the whole bar measures the given
        // length, which must exceed 0.2.
        Stripes(b, Vector3.Zero, new Vector3(length - 0.2f, 0.16f, 0.14f), 0, 7, Red, White);
        foreach (float x in new[] { -length / 2f + 0.1f, length / 2f - 0.1f })
            b.AddSphere(new Vector3(x, 0f, 0f), 0.1f, Red, 6, 10);
    });

    /// <summary>A unit hole: a dark pit with a rim and hazard edges; the gap scales it to its size.</summary>
    public static readonly Mesh Hole = Build("Hole", b =>
    {
        b.AddBox(new Vector3(0f, 0.008f, 0f), new Vector3(1f, 0.016f, 1f), HoleRim);
        // The pit is a dark plate, not an opening. Its top at 0.019 lies above the rim's 0.016 so
        // that it shows. The class name is needed because Hole alone means this mesh.
        b.AddBox(new Vector3(0f, 0.01f, 0f), new Vector3(0.86f, 0.018f, 0.86f), ObstaclePalette.Hole);
        foreach (float z in new[] { -0.48f, 0.48f })
            Stripes(b, new Vector3(0f, 0.012f, z), new Vector3(1f, 0.024f, 0.04f), 0, 9, Orange, HazardBlack);
        foreach (float x in new[] { -0.49f, 0.49f })
            b.AddBox(new Vector3(x, 0.011f, 0f), new Vector3(0.02f, 0.022f, 1f), HoleRim);
    });

    public static Mesh Build(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.ToMesh(name);
    }

    /// <summary>
    /// Initialised after the mesh fields above, in textual order, so those must use Build: Cached
    /// would still find this null.
    /// </summary>
    private static readonly Dictionary<string, Mesh> s_Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The mesh of <paramref name="key"/> (its name and sizes), built the first time it is asked
    /// for: every level places the same few sizes of an obstacle, and meshes are only read once built.
    /// </summary>
    public static Mesh Cached(string key, Action<MeshBuilder> build)
    {
        lock (s_Cache)
        {
            // On a hit the callback is not run, so everything that shapes the mesh must be in the
            // key. Sizes that agree to three decimals share the mesh built first.
            if (s_Cache.TryGetValue(key, out var m)) return m;
            m = Build(key, build);
            s_Cache[key] = m;
            return m;
        }
    }
}
