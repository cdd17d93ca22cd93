using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The reward chest built in code: a wooden box with gold bands, a rounded lid hinged at the
/// back, a lock, and a glow inside that shows when it opens. Its animator has "Closed", "Shake"
/// (a wobble, endless), "Progress" (a hop as the bar fills), "Open" (the lid swings up) and
/// "Opened" (the lid held open).
/// </summary>
public static class ChestModels
{
    public static readonly Color Wood = Color.FromHex("#B8682E");
    public static readonly Color Band = Color.FromHex("#FFC22E");

    private static readonly Lazy<Mesh> s_Box = new(() => new MeshBuilder().AddBeveledBox(Vector3.Zero, Vector3.One, 0.06f, Color.White, 2).ToMesh("ChestBox"));
    private static readonly Lazy<Mesh> s_Lid = new(() =>
    {
        // A half cylinder lying along x, flat side down, hinged at its back edge (z = 0).
        var b = new MeshBuilder();
        var half = new MeshBuilder().AddCylinder(Vector3.Zero, 0.5f, 1f, Color.White, 20).ToMesh("tmp");
        b.AddMesh(half, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateScale(1f, 0.55f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 0.5f));
        return b.ToMesh("ChestLid");
    });
    private static readonly Lazy<Mesh> s_Glow = new(() => new MeshBuilder().AddSphere(Vector3.Zero, 1f, Color.White, 6, 12).ToMesh("ChestGlow"));

    /// <summary>The chest template of one look (wood and band colours).</summary>
    public static ITemplate Template(string name, Color wood, Color band) => new Template("Chest_" + name, w => Build(w, wood, band));

    public static readonly ITemplate Wooden = Template("Wooden", Wood, Band);

    public static GameObject Build(World world, Color wood, Color band)
    {
        var go = new GameObject(world, "Chest");
        var body = new GameObject(world, "Body", go.Transform).Transform;
        Part(body, "Box", s_Box.Value, wood, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.6f, 0.8f));
        Part(body, "BandL", s_Box.Value, band, new Vector3(-0.35f, 0.3f, 0f), new Vector3(0.1f, 0.62f, 0.82f));
        Part(body, "BandR", s_Box.Value, band, new Vector3(0.35f, 0.3f, 0f), new Vector3(0.1f, 0.62f, 0.82f));
        Part(body, "Rim", s_Box.Value, band, new Vector3(0f, 0.58f, 0f), new Vector3(1.14f, 0.06f, 0.84f));
        var glow = Part(body, "Glow", s_Glow.Value, new Color(1f, 0.92f, 0.5f), new Vector3(0f, 0.6f, 0f), new Vector3(0.42f, 0.1f, 0.3f));
        glow.GameObject.GetComponent<MeshRenderer>()!.Material.Emission = 1f;
        glow.GameObject.SetActive(false);

        // The hinge sits on the back top edge; the lid turns about it.
        var hinge = new GameObject(world, "Hinge", body).Transform;
        hinge.LocalPosition = new Vector3(0f, 0.6f, 0.4f);
        var lid = new GameObject(world, "Lid", hinge).Transform;
        lid.LocalRotation = Vec.Euler(0f, 180f, 0f);
        Part(lid, "Top", s_Lid.Value, wood, Vector3.Zero, new Vector3(1.1f, 0.8f, 0.8f));
        Part(lid, "TopBandL", s_Lid.Value, band, new Vector3(-0.35f, 0f, 0f), new Vector3(0.1f, 0.83f, 0.82f));
        Part(lid, "TopBandR", s_Lid.Value, band, new Vector3(0.35f, 0f, 0f), new Vector3(0.1f, 0.83f, 0.82f));
        Part(lid, "Lock", s_Box.Value, band, new Vector3(0f, 0f, 0.82f), new Vector3(0.2f, 0.24f, 0.08f));

        var reward = new GameObject(world, "RewardParent", go.Transform).Transform;
        reward.LocalPosition = new Vector3(0f, 0.3f, 0f);
        reward.LocalScale = new Vector3(0.2f);

        var chest = go.AddComponent<Chest>();
        chest.RewardParent = reward;
        chest.ShakeAnimation = "Shake";
        chest.ProgressAnimation = "Progress";
        chest.OpenAnimation = "Open";
        var animator = go.AddComponent<Animator>();
        chest.Animator = animator;
        animator.AddState(Chest.Closed, 1f, true, motion: (_, _) => Pose(body, hinge, glow, 0f, 0f, 0f, 1f));
        animator.AddState("Shake", 0.8f, true, motion: (_, t) =>
        {
            // Two quick side-to-side wiggles, then a pause: something is inside.
            float wiggle = t < 0.5f ? MathF.Sin(t * 4f * MathF.Tau) * (0.5f - t) * 2f : 0f;
            Pose(body, hinge, glow, 0f, wiggle * 8f, 0f, 1f);
        });
        animator.AddState("Progress", 0.5f, false, next: Chest.Closed, motion: (_, t) =>
            Pose(body, hinge, glow, 0.12f * MathF.Sin(t * MathF.PI), 0f, 0f, 1f + 0.08f * MathF.Sin(t * MathF.PI)));
        animator.AddState("Open", 0.6f, false, next: Chest.Opened, motion: (_, t) =>
        {
            float e = 1f - (1f - t) * (1f - t) * (1f - t);
            Pose(body, hinge, glow, 0.05f * MathF.Sin(t * MathF.PI), 0f, 110f * e, 1f, glowing: t > 0.3f);
        });
        animator.AddState(Chest.Opened, 1f, true, motion: (_, _) => Pose(body, hinge, glow, 0f, 0f, 110f, 1f, glowing: true));
        animator.Play(Chest.Closed);
        return go;
    }

    private static void Pose(Transform body, Transform hinge, Transform glow, float lift, float tilt, float lid, float squash, bool glowing = false)
    {
        body.LocalPosition = new Vector3(0f, lift, 0f);
        body.LocalRotation = Vec.Euler(0f, 0f, tilt);
        body.LocalScale = new Vector3(1f / MathF.Sqrt(squash), squash, 1f / MathF.Sqrt(squash));
        hinge.LocalRotation = Vec.Euler(lid, 0f, 0f);
        if (glow.GameObject.ActiveSelf != glowing) glow.GameObject.SetActive(glowing);
    }

    private static Transform Part(Transform parent, string name, Mesh mesh, Color color, Vector3 local, Vector3 scale)
    {
        var go = new GameObject(parent.GameObject.World, name, parent);
        go.Transform.LocalPosition = local;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>().Set(mesh, new Material(color));
        return go.Transform;
    }
}
