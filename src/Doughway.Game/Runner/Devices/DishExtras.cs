/*
 * Supplies templates for the toppings and the wrap that machines give to dishes. The meshes are
 * built once and shared by the objects made from them, while sauce, fruit and flag cloth get a new
 * material in the caller's colour for each object. MachineModels calls these factories while it
 * builds a machine and stores the templates on the machine's component.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// What the topping machines of the other dishes hand out: sauce zig-zags, fruits, flag picks and
/// the donut's paper wrap (the dishes themselves come later; their machines are ready).
/// </summary>
public static class DishExtras
{
    /// <summary>
    /// The array length sets how many fruits the machine builds. FruitMachineBehaviour's default
    /// m_Indexes is 0, 1, 2, so a fourth colour would not come on show until that list grows too.
    /// </summary>
    public static readonly Color[] FruitColors = { new(0.9f, 0.12f, 0.2f), new(1f, 0.86f, 0.25f), new(0.45f, 0.8f, 0.25f) };
    public static readonly Color[] FlagColors = { new(0.9f, 0.15f, 0.15f), new(0.2f, 0.45f, 0.95f), new(0.2f, 0.8f, 0.3f) };

    private static readonly Material s_Plain = new(Color.White, "DishExtra");
    private static readonly Mesh s_Zigzag = BuildZigzag();
    private static readonly Mesh s_Pick = new MeshBuilder().AddCylinder(new Vector3(0, 0.12f, 0), 0.006f, 0.24f, new Color(0.85f, 0.7f, 0.45f), 6).ToMesh("FlagPick");
    private static readonly Mesh s_Paper = new MeshBuilder().AddFrustum(new Vector3(0, 0.05f, 0), 0.19f, 0.22f, 0.1f, PizzaBoxModel.Paper, 16, true, false).ToMesh("DonutPaper");

    public static ITemplate Sauce(Color color, bool doughVersion) => new Template(doughVersion ? "SauceDough" : "Sauce", world =>
    {
        var go = new GameObject(world, "Sauce");
        // On dough the sauce sits 0.04 lower than on the other version.
        go.Transform.LocalPosition = new Vector3(0f, doughVersion ? 0.08f : 0.12f, 0f);
        go.AddComponent<MeshRenderer>().Set(s_Zigzag, new Material(color, "Sauce"));
        return go;
    });

    public static ITemplate Fruit(Color color) => new Template("Fruit", world =>
    {
        var go = new GameObject(world, "Fruit");
        go.Transform.LocalScale = new Vector3(0.09f);
        go.AddComponent<MeshRenderer>().Set(Mesh.Sphere, new Material(color, "Fruit"));
        return go;
    });

    public static ITemplate Flag(Color color) => new Template("Flag", world =>
    {
        var go = new GameObject(world, "Flag");
        go.AddComponent<MeshRenderer>().Set(s_Pick, s_Plain);
        var cloth = new GameObject(world, "Cloth", go.Transform);
        // The offset is half the cloth's 0.08 width, so one edge meets the pick at x 0. The cloth
        // spans y 0.175 to 0.225, just under the pick's tip at 0.24.
        cloth.Transform.LocalPosition = new Vector3(0.04f, 0.2f, 0f);
        cloth.Transform.LocalScale = new Vector3(0.08f, 0.05f, 0.005f);
        cloth.AddComponent<MeshRenderer>().Set(Mesh.Cube, new Material(color, "Flag"));
        return go;
    });

    public static readonly ITemplate Paper = new Template("DonutPaper", world =>
    {
        var go = new GameObject(world, "DonutPaper");
        go.AddComponent<MeshRenderer>().Set(s_Paper, s_Plain);
        go.AddComponent<DeformableModel>().PressedScale = new Vector3(1f, 1f, 1f);
        return go;
    });

    private static Mesh BuildZigzag()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 5; i++)
        {
            // Five strokes, at z -0.12, -0.06, 0, 0.06 and 0.12.
            float z = -0.12f + i * 0.06f;
            float dir = (i & 1) == 0 ? 1f : -1f;
            // The leftmost matrix applies first: lay the stroke along x, yaw it by 0.5 radians one
            // way or the other, then move it to its z. Translating first would swing the strokes
            // around the origin.
            b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateRotationY(dir * 0.5f) * Matrix4x4.CreateTranslation(0f, 0f, z);
            b.AddCapsule(Vector3.Zero, 0.012f, 0.2f, Color.White, 6, 1);
        }
        return b.ToMesh("SauceZigzag");
    }
}
