using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The donut's meshes: about 0.36 across, so a donut fills the stack's 0.45 spacing. Meshes are
/// made once per tier and look and shared by every donut.
/// </summary>
public static class DonutMeshes
{
    public const float RingRadius = 0.115f, TubeRadius = 0.065f, RingCentreY = 0.065f;

    private static readonly Dictionary<(bool, int, string), Mesh> s_Cache = new();

    /// <summary>The closed dough (a soft flattened ball, about 0.1 high) with the tier's icing blob.</summary>
    public static Mesh Ball(int tier, DishLook look) => Cached(false, tier, look, () =>
    {
        var b = new MeshBuilder();
        b.AddEllipsoid(new Vector3(0, 0.05f, 0), new Vector3(0.15f, 0.05f, 0.15f), look.Dough, 6, 16);
        if (tier >= 1) b.AddEllipsoid(new Vector3(0, 0.088f, 0), new Vector3(0.1f, 0.018f, 0.1f), Icing(tier, look), 4, 14);
        if (tier >= 2) Sprinkles(b, 0.1f, 0.02f, 0.08f, 10, tier);
        return b.ToMesh($"DonutBall{tier}{look.Name}");
    });

    /// <summary>The ring with its hole, iced and topped by tier.</summary>
    public static Mesh Ring(int tier, DishLook look) => Cached(true, tier, look, () =>
    {
        var b = new MeshBuilder();
        b.AddTorus(new Vector3(0, RingCentreY, 0), RingRadius, TubeRadius, look.Dough, 18, 8);
        if (tier >= 1)
        {
            // The icing is a flatter torus over the top half of the ring.
            b.Transform = Matrix4x4.CreateScale(1f, 0.5f, 1f) * Matrix4x4.CreateTranslation(0, RingCentreY + 0.035f, 0);
            b.AddTorus(Vector3.Zero, RingRadius, TubeRadius * 0.92f, Icing(tier, look), 18, 6);
            b.ResetTransform();
        }
        if (tier >= 2) Sprinkles(b, RingCentreY + 0.07f, RingRadius - 0.04f, RingRadius + 0.04f, 18, tier);
        if (tier >= 3)
        {
            // A drizzle across the top and a cherry-like crown in the extra colour.
            for (int i = 0; i < 4; i++)
            {
                b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateRotationY(i * MathF.PI / 4f) * Matrix4x4.CreateTranslation(0, RingCentreY + 0.072f, 0);
                b.AddCapsule(Vector3.Zero, 0.008f, 0.34f, look.Extra, 6, 1);
                b.ResetTransform();
            }
            for (int i = 0; i < 3; i++)
            {
                float a = i * MathF.Tau / 3f + 0.5f;
                b.AddSphere(new Vector3(MathF.Cos(a) * RingRadius, RingCentreY + 0.085f, MathF.Sin(a) * RingRadius), 0.022f, new Color(0.9f, 0.1f, 0.16f), 5, 8);
            }
        }
        return b.ToMesh($"DonutRing{tier}{look.Name}");
    });

    private static Color Icing(int tier, DishLook look) => tier == 1 ? look.Filling : look.Topping;

    // Short bars spread over an annulus in the sprinkle colours, each at its own angle.
    private static void Sprinkles(MeshBuilder b, float y, float inner, float outer, int count, int tier)
    {
        const float golden = 2.39996323f;
        for (int i = 0; i < count; i++)
        {
            float a = i * golden;
            float r = inner + (outer - inner) * ((i * 7 % count) + 0.5f) / count;
            var p = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            var c = DonutPalette.Sprinkles[(i + tier) % DonutPalette.Sprinkles.Length];
            b.Transform = Matrix4x4.CreateRotationY(a * 1.7f) * Matrix4x4.CreateTranslation(p);
            b.AddBox(Vector3.Zero, new Vector3(0.026f, 0.008f, 0.008f), c);
            b.ResetTransform();
        }
    }

    private static Mesh Cached(bool hole, int tier, DishLook look, Func<Mesh> build)
    {
        var key = (hole, tier, look.Name);
        lock (s_Cache)
        {
            if (!s_Cache.TryGetValue(key, out var mesh)) s_Cache[key] = mesh = build();
            return mesh;
        }
    }
}
