/*
 * Turns a shop item's look into templates, which hold the recipe for a model and run it when
 * something calls Build with a world. Attach picks the recipes by category, and the build methods
 * assemble the models from pieces made by Part. Preview models are also wrapped by Scaled or
 * ShovelOnStand, which fit them to the stand. The primitive meshes are made once on first use and
 * shared by the pieces, while objects and materials are new for each piece. Attach has to run
 * before the shop previews an item, since PreviewItem shows no model without a PreviewTemplate.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds every accessory's models in code from its look: the hand or shovel the runner wears,
/// the dish skins of each stage, and the model shown on the preview stand and in the chest.
/// </summary>
public static partial class ShopModels
{
    /// <summary>Gives <paramref name="item"/> its templates for its category.</summary>
    public static void Attach(ShopItem item)
    {
        // Copied to locals that the templates capture: giving the item another Look or name later
        // has no effect on them until Attach runs again.
        var look = item.Look;
        string name = item.UniqueName;
        // A category without a case leaves the item's templates as they were.
        switch (item.ItemCategory)
        {
            case ShopItemCategory.Hand:
                item.HandTemplate = new Template("Hand_" + name, w => Named(BuildHand(w, look), "Hand_" + name));
                // The offset is inside the scaled holder, so it grows with it: (0, -0.12, 0.36) at
                // 2.6 puts the hand at about (0, -0.31, 0.94) on the stand.
                item.PreviewTemplate = new Template("Preview_" + name, w => Scaled(BuildHand(w, look), 2.6f, new Vector3(0f, -0.12f, 0.36f)));
                break;
            case ShopItemCategory.Shovel:
                item.ShovelTemplate = new Template("Shovel_" + name, w => Named(BuildShovel(w, look), "Shovel_" + name));
                item.PreviewTemplate = new Template("Preview_" + name, w => ShovelOnStand(BuildShovel(w, look)));
                break;
            case ShopItemCategory.Pizza:
                // The last argument is the bake count, 0 raw, 1 cooked, 2 burnt, and has to match
                // the property it fills.
                item.UncookedModel = PizzaSkin(name, item.Tier, look, 0);
                item.CookedModel = PizzaSkin(name, item.Tier, look, 1);
                item.BurntModel = PizzaSkin(name, item.Tier, look, 2);
                // CookedModel is read when the preview is built, not here, so a model assigned to
                // it later shows on the stand too.
                item.PreviewTemplate = new Template("Preview_" + name, w => Scaled(item.CookedModel.Build(w), DishScale, DishLift));
                break;
            case ShopItemCategory.Donut:
                // Donuts need six models, filled and ring in three bakes; the stand shows the
                // cooked ring.
                item.UncookedModel = new Template("Donut_" + name + "_0", w => BuildDonut(w, look, 0, hole: false));
                item.CookedModel = new Template("Donut_" + name + "_1", w => BuildDonut(w, look, 1, hole: false));
                item.BurntModel = new Template("Donut_" + name + "_2", w => BuildDonut(w, look, 2, hole: false));
                item.UncookedHoleModel = new Template("DonutHole_" + name + "_0", w => BuildDonut(w, look, 0, hole: true));
                item.CookedHoleModel = new Template("DonutHole_" + name + "_1", w => BuildDonut(w, look, 1, hole: true));
                item.BurntHoleModel = new Template("DonutHole_" + name + "_2", w => BuildDonut(w, look, 2, hole: true));
                item.PreviewTemplate = new Template("Preview_" + name, w => Scaled(BuildDonut(w, look, 1, hole: true), DishScale, DishLift));
                break;
            case ShopItemCategory.Hotdog:
                item.UncookedModel = new Template("Hotdog_" + name + "_0", w => BuildHotdog(w, look, 0));
                item.CookedModel = new Template("Hotdog_" + name + "_1", w => BuildHotdog(w, look, 1));
                item.BurntModel = new Template("Hotdog_" + name + "_2", w => BuildHotdog(w, look, 2));
                item.PreviewTemplate = new Template("Preview_" + name, w => Scaled(BuildHotdog(w, look, 1), DishScale, DishLift));
                break;
            case ShopItemCategory.Hamburger:
                item.UncookedModel = new Template("Burger_" + name + "_0", w => BuildBurger(w, look, 0));
                item.CookedModel = new Template("Burger_" + name + "_1", w => BuildBurger(w, look, 1));
                item.BurntModel = new Template("Burger_" + name + "_2", w => BuildBurger(w, look, 2));
                item.PreviewTemplate = new Template("Preview_" + name, w => Scaled(BuildBurger(w, look, 1), DishScale, DishLift));
                break;
        }
    }

    // A dish on the stand fills most of the platform.
    private const float DishScale = 3.6f;
    /// <summary>
    /// Applied before the holder's scale, so the real lift is 0.02 * 3.6 = 0.072.
    /// </summary>
    private static readonly Vector3 DishLift = new(0f, 0.02f, 0f);

    /// <summary>
    /// Returns the object it renames, so it fits in a template's one-line lambda.
    /// </summary>
    private static GameObject Named(GameObject go, string name)
    {
        go.Name = name;
        return go;
    }

    // A holder that sizes and lifts a model for the stand, so the model keeps its own transform.
    private static GameObject Scaled(GameObject model, float scale, Vector3 offset)
    {
        // PreviewItem resets the root's position and rotation after building. The offset and any
        // tilt survive because they sit on the model below this holder.
        var holder = new GameObject(model.World, model.Name + "Preview");
        model.Transform.SetParent(holder.Transform, false);
        model.Transform.LocalPosition = offset;
        holder.Transform.LocalScale = new Vector3(scale);
        return holder;
    }

    // The shovel stands on its blade's back edge, tilted towards the viewer.
    private static GameObject ShovelOnStand(GameObject shovel)
    {
        // Scaled writes the model's position itself, so the tilt and the final place are set after
        // it. At 1.9 the position (0, 0.3, 0.1) becomes (0, 0.57, 0.19).
        var holder = Scaled(shovel, 1.9f, new Vector3(0f, 0.05f, 0f));
        shovel.Transform.LocalRotation = Vec.Euler(-25f, 0f, 0f);
        shovel.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.1f);
        return holder;
    }

    /// <summary>
    /// Adds one coloured piece under the parent, in the parent's space; without a scale it keeps
    /// the default. Each call makes its own material, so recolouring a piece leaves the others
    /// alone. The transform is returned so that callers can turn the piece.
    /// </summary>
    private static Transform Part(GameObject parent, string name, Mesh mesh, Color color, Vector3 local, Vector3? scale = null)
    {
        var go = new GameObject(parent.World, name, parent.Transform);
        go.Transform.LocalPosition = local;
        if (scale is { } s) go.Transform.LocalScale = s;
        go.AddComponent<MeshRenderer>().Set(mesh, new Material(color));
        return go.Transform;
    }

    /// <summary>
    /// For parents found as a transform, such as the hand's Pose.
    /// </summary>
    private static Transform Part(Transform parent, string name, Mesh mesh, Color color, Vector3 local, Vector3? scale = null)
        => Part(parent.GameObject, name, mesh, color, local, scale);

    /// <summary>
    /// Ball, disc and ring have radius 1, so a piece's scale reads as its radius; the cube has
    /// sides of 1, so there it is the full width. The meshes are shared, and changing one would
    /// change the pieces that use it. They are white, leaving the colour to the material.
    /// </summary>
    private static readonly Lazy<Mesh> s_Ball = new(() => new MeshBuilder().AddSphere(Vector3.Zero, 1f, Color.White, 6, 10).ToMesh("ShopBall"));
    private static readonly Lazy<Mesh> s_Cube = new(() => new MeshBuilder().AddBeveledBox(Vector3.Zero, Vector3.One, 0.12f, Color.White, 1).ToMesh("ShopCube"));
    private static readonly Lazy<Mesh> s_Disc = new(() => new MeshBuilder().AddCylinder(Vector3.Zero, 1f, 1f, Color.White, 16).ToMesh("ShopDisc"));
    private static readonly Lazy<Mesh> s_Ring = new(() => new MeshBuilder().AddTorus(Vector3.Zero, 1f, 0.3f, Color.White, 16, 6).ToMesh("ShopRing"));
    private static readonly Lazy<Mesh> s_Star = new(() => new MeshBuilder().AddExtrusion(StarOutline(5, 1f, 0.45f), 0.3f, Color.White).ToMesh("ShopStar"));
    private static readonly Lazy<Mesh> s_Heart = new(() => new MeshBuilder().AddExtrusion(HeartOutline(), 0.3f, Color.White).ToMesh("ShopHeart"));
    /// <summary>
    /// With a radius of 0.5, the x and z scale of a capsule is its thickness, not its radius.
    /// </summary>
    private static readonly Lazy<Mesh> s_Capsule = new(() => new MeshBuilder().AddCapsule(Vector3.Zero, 0.5f, 2f, Color.White, 12, 3).ToMesh("ShopCapsule"));

    /// <summary>
    /// Returns points * 2 corners, switching between the outer and inner radius. Five points give
    /// 10 corners 36 degrees apart.
    /// </summary>
    private static List<Vector2> StarOutline(int points, float outer, float inner)
    {
        var list = new List<Vector2>();
        for (int i = 0; i < points * 2; i++)
        {
            // The added quarter turn puts the first tip straight up: i = 0 gives (0, 1), and i = 1
            // the notch at about (-0.26, 0.36).
            float a = MathF.PI * i / points + MathF.PI / 2f;
            float r = i % 2 == 0 ? outer : inner;
            list.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }
        return list;
    }

    /// <summary>
    /// Samples the well-known heart curve at 24 steps. Dividing by 16 brings x into -1 to 1; i = 0
    /// gives the notch at (0, 0.3125) and i = 12 the tip at (0, -1.0625).
    /// </summary>
    private static List<Vector2> HeartOutline()
    {
        var list = new List<Vector2>();
        for (int i = 0; i < 24; i++)
        {
            float t = MathF.Tau * i / 24f;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            list.Add(new Vector2(x / 16f, y / 16f));
        }
        return list;
    }
}
