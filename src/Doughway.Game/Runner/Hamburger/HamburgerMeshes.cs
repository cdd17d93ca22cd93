using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The burger's meshes, about 0.34 across. Each tier has a closed and an opened shape made by the
/// same steps, so the two blend vertex for vertex: the top bun tilts up like a lid and shows the
/// patty and what lies on it.
/// </summary>
public static class HamburgerMeshes
{
    public const float Radius = 0.16f;

    private static readonly Dictionary<(int, string, bool), Mesh> s_Cache = new();

    public static Mesh Get(int tier, DishLook look, bool open)
    {
        var key = (tier, look.Name, open);
        lock (s_Cache)
        {
            if (!s_Cache.TryGetValue(key, out var mesh)) s_Cache[key] = mesh = Build(tier, look, open);
            return mesh;
        }
    }

    private static Mesh Build(int tier, DishLook look, bool open)
    {
        var b = new MeshBuilder();
        // The bottom bun.
        b.AddCylinder(new Vector3(0, 0.022f, 0), Radius * 0.95f, 0.044f, look.Dough, 14);
        float y = 0.044f;
        // A raw closed bun squeezes its patty thin; opened it shows at full height.
        float patty = open ? 0.034f : 0.012f;
        int patties = tier >= 3 ? 2 : 1;
        for (int i = 0; i < patties; i++)
        {
            b.AddCylinder(new Vector3(0, y + patty / 2f, 0), Radius, patty, look.Filling, 14);
            for (int g = 0; g < 3; g++)
                b.AddBox(new Vector3(0, y + patty + 0.001f, -0.07f + g * 0.07f), new Vector3(Radius * 1.5f, 0.003f, 0.012f), HotDogPalette.GrillMark);
            y += patty;
            if (tier >= 1)
            {
                // Cheese laid square on the round patty, corners hanging over.
                b.Transform = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0, y + 0.004f, 0);
                b.AddBox(Vector3.Zero, new Vector3(Radius * 1.75f, 0.008f, Radius * 1.75f), look.Topping);
                b.ResetTransform();
                y += 0.008f;
            }
        }
        if (tier >= 2)
        {
            b.AddCylinder(new Vector3(0, y + 0.006f, 0), Radius * 1.08f, 0.012f, look.Extra, 14);
            for (int i = 0; i < 2; i++)
                b.AddCylinder(new Vector3(-0.05f + i * 0.1f, y + 0.018f, 0.02f), 0.055f, 0.012f, HamburgerPalette.Tomato, 10);
            y += 0.024f;
        }
        // The top bun: a dome that sits on the filling when closed and, opened, lifts at the near
        // side on a hinge at the far side, so the camera behind the runner sees the filling.
        var hinge = new Vector3(0, y, Radius * 0.9f);
        var lid = open
            ? Matrix4x4.CreateTranslation(-hinge) * Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateTranslation(hinge)
            : Matrix4x4.Identity;
        b.Transform = lid;
        b.AddEllipsoid(new Vector3(0, y + 0.01f, 0), new Vector3(Radius, 0.07f, Radius), look.Dough, 5, 14);
        const float golden = 2.39996323f;
        for (int i = 0; i < 6; i++)
        {
            float r = 0.11f * MathF.Sqrt((i + 0.5f) / 6f);
            float a = i * golden;
            var p = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            float h = 0.07f * MathF.Sqrt(MathF.Max(0f, 1f - (p.X * p.X + p.Z * p.Z) / (Radius * Radius)));
            b.AddEllipsoid(p with { Y = y + 0.01f + h }, new Vector3(0.012f, 0.005f, 0.007f), HamburgerPalette.Seed, 2, 4);
        }
        b.ResetTransform();
        return b.ToMesh($"Burger{tier}{look.Name}{(open ? "Open" : "Closed")}");
    }
}
