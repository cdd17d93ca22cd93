using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The pizza's shapes, built once in code: the dough ball and its pressed shape, the four crusts,
/// the topping layers of each tier for each outline, the tomato layer and the saver. A pizza is
/// about 0.42 across.
/// </summary>
public static class PizzaMeshes
{
    /// <summary>Height of the sauce on a round crust and on a raised (heart, square) one.</summary>
    public const float RoundTop = 0.025f, RaisedTop = 0.05f;

    public static readonly Mesh DoughBall = new MeshBuilder().AddEllipsoid(new Vector3(0, 0.095f, 0), new Vector3(0.13f, 0.095f, 0.13f), PizzaPalette.Dough, 6, 12).ToMesh("DoughBall");
    // The ball's own vertices spread flat with a soft raised edge: the deformation blends between them.
    public static readonly Mesh PressedDough = Pressed(DoughBall);

    public static readonly Vector2[] RoundOutline = CrustOutlines.Round(0.19f, 20);
    public static readonly Vector2[] HeartOutline = CrustOutlines.Heart(0.22f, 28);
    public static readonly Vector2[] SquareOutline = CrustOutlines.Square(0.19f, 0.05f, 3);

    /// <summary>Crusts by crust type from Thick on: thick, thin, heart, square.</summary>
    public static readonly Mesh[] Crusts = { ThickCrust(), ThinCrust(), RaisedCrust(HeartOutline, "HeartCrust"), RaisedCrust(SquareOutline, "SquareCrust") };

    /// <summary>Topping layers by tier (Type1..Type3), each [round, heart, square].</summary>
    public static readonly Mesh[][] Toppings = { Layers(1), Layers(2), Layers(3) };

    /// <summary>The tomato layer [round, heart, square], built small: it grows to 1.6 on the pizza.</summary>
    public static readonly Mesh[] Tomato =
    {
        TomatoLayer(CrustOutlines.Scaled(RoundOutline, 0.84f), RoundTop, "TomatoRound"),
        TomatoLayer(CrustOutlines.Scaled(HeartOutline, 0.8f), RaisedTop, "TomatoHeart"),
        TomatoLayer(CrustOutlines.Scaled(SquareOutline, 0.8f), RaisedTop, "TomatoSquare"),
    };

    public static readonly Mesh Saver = BuildSaver();

    private static Mesh Pressed(Mesh ball)
    {
        var src = ball.Positions;
        var pts = new Vector3[src.Length];
        for (int i = 0; i < src.Length; i++)
        {
            var p = src[i];
            float r = MathF.Min(1f, MathF.Sqrt(p.X * p.X + p.Z * p.Z) / 0.13f);
            float h = Math.Clamp((p.Y - 0.095f) / 0.095f, -1f, 1f);
            const float scale = 0.18f / 0.13f;
            float top = 0.022f + 0.018f * r * r * r * r;
            pts[i] = new Vector3(p.X * scale, 0.004f + (h + 1f) * 0.5f * top, p.Z * scale);
        }
        var mesh = new Mesh("PressedDough");
        mesh.SetData(pts, ball.Indices, null, ball.Colors, ball.Uvs);
        return mesh;
    }

    private static Mesh ThickCrust()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, 0.012f, 0), 0.19f, 0.024f, PizzaPalette.DoughTop, 20);
        b.AddTorus(new Vector3(0, 0.028f, 0), 0.182f, 0.032f, PizzaPalette.Crust, 20, 6);
        return b.ToMesh("ThickCrust");
    }

    private static Mesh ThinCrust()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, 0.01f, 0), 0.205f, 0.02f, PizzaPalette.DoughTop, 20);
        b.AddTorus(new Vector3(0, 0.02f, 0), 0.203f, 0.011f, PizzaPalette.Crust, 20, 5);
        return b.ToMesh("ThinCrust");
    }

    // A raised rim in the crust colour around a lighter dough top.
    private static Mesh RaisedCrust(Vector2[] outline, string name)
    {
        var b = new MeshBuilder();
        b.AddExtrusion(outline, 0.045f, PizzaPalette.Crust);
        b.AddExtrusion(CrustOutlines.Scaled(outline, 0.86f), 0.004f, PizzaPalette.DoughTop, 0.045f);
        return b.ToMesh(name);
    }

    private static Mesh[] Layers(int tier) => new[]
    {
        ToppingLayer(tier, CrustOutlines.Scaled(RoundOutline, 0.86f), RoundTop, "Round"),
        ToppingLayer(tier, CrustOutlines.Scaled(HeartOutline, 0.8f), RaisedTop, "Heart"),
        ToppingLayer(tier, CrustOutlines.Scaled(SquareOutline, 0.8f), RaisedTop, "Square"),
    };

    // Sauce, melted cheese and the toppings of a tier: each tier carries visibly more than the one before.
    private static Mesh ToppingLayer(int tier, Vector2[] sauce, float top, string shape)
    {
        var b = new MeshBuilder();
        b.AddExtrusion(sauce, 0.006f, PizzaPalette.Tomato, top);
        // Cheese in soft patches, so the red shows between them.
        var cheese = Spots(CrustOutlines.Scaled(sauce, 0.8f), 9, 0.4f);
        foreach (var p in cheese)
            b.AddEllipsoid(new Vector3(p.X, top + 0.007f, p.Y), new Vector3(0.048f, 0.006f, 0.042f), PizzaPalette.Cheese, 3, 10);
        float y = top + 0.014f;
        int pepperoni = tier == 1 ? 5 : tier == 2 ? 8 : 9;
        int olives = tier == 1 ? 0 : tier == 2 ? 8 : 8;
        int peppers = tier == 3 ? 7 : 0;
        int mushrooms = tier == 3 ? 5 : 0;
        foreach (var p in Spots(CrustOutlines.Scaled(sauce, 0.86f), pepperoni, 0.1f))
        {
            b.AddCylinder(new Vector3(p.X, y, p.Y), 0.037f, 0.009f, PizzaPalette.Pepperoni, 12);
            b.AddCylinder(new Vector3(p.X + 0.012f, y + 0.005f, p.Y - 0.008f), 0.007f, 0.002f, PizzaPalette.PepperoniDot, 5);
            b.AddCylinder(new Vector3(p.X - 0.01f, y + 0.005f, p.Y + 0.01f), 0.006f, 0.002f, PizzaPalette.PepperoniDot, 5);
        }
        foreach (var p in Spots(CrustOutlines.Scaled(sauce, 0.84f), olives, 1.7f))
            b.AddTorus(new Vector3(p.X, y + 0.004f, p.Y), 0.016f, 0.008f, PizzaPalette.Olive, 8, 4);
        int k = 0;
        foreach (var p in Spots(CrustOutlines.Scaled(sauce, 0.84f), peppers, 2.6f))
        {
            b.Transform = Matrix4x4.CreateRotationY(k++ * 1.1f) * Matrix4x4.CreateTranslation(new Vector3(p.X, y + 0.004f, p.Y));
            b.AddBeveledBox(Vector3.Zero, new Vector3(0.062f, 0.01f, 0.016f), 0.004f, PizzaPalette.Pepper, 1);
            b.ResetTransform();
        }
        foreach (var p in Spots(CrustOutlines.Scaled(sauce, 0.8f), mushrooms, 3.3f))
        {
            b.AddEllipsoid(new Vector3(p.X, y + 0.006f, p.Y), new Vector3(0.027f, 0.011f, 0.022f), PizzaPalette.Mushroom, 3, 8);
            b.AddBox(new Vector3(p.X, y + 0.006f, p.Y - 0.012f), new Vector3(0.012f, 0.012f, 0.02f), PizzaPalette.Mushroom);
        }
        if (tier == 3)
        {
            // A few basil leaves crown the richest pizza.
            foreach (var p in Spots(CrustOutlines.Scaled(sauce, 0.5f), 3, 4.1f))
                b.AddEllipsoid(new Vector3(p.X, y + 0.012f, p.Y), new Vector3(0.026f, 0.005f, 0.013f), PizzaPalette.Basil, 3, 6);
        }
        return b.ToMesh($"Toppings{tier}{shape}");
    }

    // Spots spread evenly over an outline (a sunflower spiral turned by a phase), all inside it.
    private static List<Vector2> Spots(Vector2[] outline, int count, float phase)
    {
        var list = new List<Vector2>();
        if (count <= 0) return list;
        float maxR = 0;
        foreach (var p in outline) maxR = MathF.Max(maxR, p.Length());
        const float golden = 2.39996323f;
        for (int n = count; list.Count < count && n < count * 4; n++)
        {
            list.Clear();
            for (int i = 0; i < n && list.Count < count; i++)
            {
                float r = maxR * 0.92f * MathF.Sqrt((i + 0.5f) / n);
                float a = i * golden + phase;
                var p = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                if (CrustOutlines.Contains(outline, p)) list.Add(p);
            }
        }
        return list;
    }

    private static Mesh TomatoLayer(Vector2[] outline, float top, string name)
    {
        const float k = 1f / TomatoAdjuster.GrownScale;
        var b = new MeshBuilder();
        b.AddExtrusion(CrustOutlines.Scaled(outline, k), 0.008f * k, PizzaPalette.Tomato, (top + 0.001f) * k);
        return b.ToMesh(name);
    }

    private static Mesh BuildSaver()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            b.AddCylinder(new Vector3(MathF.Cos(a) * 0.03f, 0.045f, MathF.Sin(a) * 0.03f), 0.007f, 0.05f, PizzaPalette.Saver, 6);
        }
        b.AddCylinder(new Vector3(0, 0.072f, 0), 0.05f, 0.008f, PizzaPalette.Saver, 12);
        return b.ToMesh("PizzaSaver");
    }
}
