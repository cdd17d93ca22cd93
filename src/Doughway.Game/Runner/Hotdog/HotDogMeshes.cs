using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The hot dog's meshes, lying across the track (along x) so its long side faces the camera. Each
/// tier has a closed and an opened shape made by the same steps, so the two blend vertex for
/// vertex: the bun halves part and the sausage rises between them.
/// </summary>
public static class HotDogMeshes
{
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

    // A plain bun is smaller, so the dough-tier sauce (at 0.08) lies on its sausage; the richer
    // hot dogs reach 0.12, where their sauce lies.
    private static Mesh Build(int tier, DishLook look, bool open)
    {
        bool big = tier >= 1;
        float bunR = big ? 0.06f : 0.052f;
        float sausageR = big ? 0.038f : 0.032f;
        float length = tier >= 3 ? 0.42f : 0.36f;
        float sausageLength = length + (tier >= 3 ? 0.1f : 0.06f);
        float part = open ? bunR * 0.95f : bunR * 0.45f;
        float sausageY = open ? (big ? 0.072f : 0.046f) : bunR * 0.9f;

        var b = new MeshBuilder();
        var along = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        foreach (float side in new[] { -1f, 1f })
        {
            // The halves tilt outwards as they part.
            float tilt = open ? side * 0.35f : 0f;
            b.Transform = along * Matrix4x4.CreateScale(1f, 0.85f, 1f) * Matrix4x4.CreateRotationX(tilt) * Matrix4x4.CreateTranslation(0, bunR * 0.85f, side * part);
            b.AddCapsule(Vector3.Zero, bunR, length, look.Dough, 8, 2);
        }
        b.Transform = along * Matrix4x4.CreateTranslation(0, sausageY, 0);
        b.AddCapsule(Vector3.Zero, sausageR, sausageLength, look.Filling, 8, 2);
        b.ResetTransform();
        float top = sausageY + sausageR;
        // Grill lines across the sausage, seen once it is open.
        for (int i = 0; i < 4; i++)
            b.AddBox(new Vector3(-0.12f + i * 0.08f, top - 0.003f, 0), new Vector3(0.012f, 0.006f, sausageR * 1.4f), HotDogPalette.GrillMark);
        if (tier >= 1)
        {
            for (int i = 0; i < 9; i++)
                b.AddBox(new Vector3(-0.15f + i * 0.038f, top + 0.006f, (i % 3 - 1) * 0.012f), new Vector3(0.016f, 0.012f, 0.016f), look.Topping);
        }
        if (tier >= 2)
            b.AddBeveledBox(new Vector3(0, top + 0.004f, 0), new Vector3(length * 0.85f, 0.008f, sausageR * 1.7f), 0.003f, look.Extra, 1);
        if (tier >= 3)
        {
            for (int i = 0; i < 3; i++)
            {
                b.Transform = Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(-0.14f + i * 0.14f, top + 0.012f, 0);
                b.AddBeveledBox(Vector3.Zero, new Vector3(0.11f, 0.012f, 0.03f), 0.004f, HotDogPalette.Bacon, 1);
                b.ResetTransform();
            }
        }
        return b.ToMesh($"HotDog{tier}{look.Name}{(open ? "Open" : "Closed")}");
    }
}
