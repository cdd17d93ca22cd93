using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The hand and the shovel, built in code from rounded low-poly pieces. The hand grips the end
/// of the shovel's handle behind the blade; the blade lies on the track in front of the runner,
/// where the stack starts. The hand's animator has "ShovelIdle" (a gentle bob) and "ThumbsUp".
/// </summary>
public static class RunnerModels
{
    public static readonly Color Skin = new(1f, 0.79f, 0.64f);
    public static readonly Color Cuff = new(0.93f, 0.27f, 0.24f);
    public static readonly Color Sleeve = new(0.27f, 0.55f, 0.93f);
    public static readonly Color Wood = new(0.84f, 0.6f, 0.34f);
    public static readonly Color Blade = new(0.8f, 0.84f, 0.9f);

    /// <summary>Where the hand grips the handle, in the runner's space.</summary>
    public static readonly Vector3 Grip = new(0f, 0.4f, -0.36f);

    private static readonly Lazy<Mesh> s_Palm = new(() => new MeshBuilder().AddBeveledBox(Vector3.Zero, new Vector3(0.27f, 0.2f, 0.2f), 0.08f, Color.White, 2).ToMesh("HandPalm"));
    private static readonly Lazy<Mesh> s_Finger = new(() => Along(new MeshBuilder().AddCapsule(Vector3.Zero, 0.045f, 0.2f, Color.White, 10, 3), Vec.Euler(0f, 0f, 90f)).ToMesh("HandFinger"));
    private static readonly Lazy<Mesh> s_Thumb = new(() => new MeshBuilder().AddCapsule(new Vector3(0f, 0.06f, 0f), 0.048f, 0.16f, Color.White, 10, 3).ToMesh("HandThumb"));
    private static readonly Lazy<Mesh> s_Wrist = new(() => new MeshBuilder().AddCapsule(Vector3.Zero, 0.09f, 0.26f, Color.White, 12, 3).ToMesh("HandWrist"));
    private static readonly Lazy<Mesh> s_Sleeve = new(() => new MeshBuilder().AddFrustum(new Vector3(0f, -0.7f, 0f), 0.17f, 0.115f, 1.4f, Color.White, 14).ToMesh("HandSleeve"));
    private static readonly Lazy<Mesh> s_Cuff = new(() => new MeshBuilder().AddTorus(Vector3.Zero, 0.1f, 0.035f, Color.White, 16, 6).ToMesh("HandCuff"));
    private static readonly Lazy<Mesh> s_BladeMesh = new(() => BuildBlade());
    private static readonly Lazy<Mesh> s_Handle = new(() => new MeshBuilder().AddCylinder(Vector3.Zero, 0.022f, 1f, Color.White, 8).ToMesh("ShovelHandle"));
    private static readonly Lazy<Mesh> s_Knob = new(() => new MeshBuilder().AddSphere(Vector3.Zero, 0.035f, Color.White, 5, 8).ToMesh("ShovelKnob"));

    public static GameObject BuildHand(World world) => BuildHand(world, Skin, Cuff);

    /// <summary>A hand of a skin colour with a cuff colour (the shop's hands differ in these).</summary>
    public static GameObject BuildHand(World world, Color skin, Color cuff)
    {
        var hand = new GameObject(world, "Hand");
        var pose = new GameObject(world, "Pose", hand.Transform).Transform;
        pose.LocalPosition = Grip;

        // A fist round the handle: the back of the hand faces the camera, the knuckles lead.
        Part(world, pose, "Palm", s_Palm.Value, skin, new Vector3(0f, 0.03f, -0.04f));
        for (int i = 0; i < 4; i++)
        {
            var f = Part(world, pose, $"Finger{i}", s_Finger.Value, skin, new Vector3(0.02f, -0.06f + 0.045f * i, 0.075f));
            f.LocalScale = new Vector3(1f - 0.06f * i, 1f, 1f);
        }
        var thumb = Part(world, pose, "Thumb", s_Thumb.Value, skin, new Vector3(-0.12f, 0.05f, 0.05f));
        thumb.LocalRotation = Vec.Euler(0f, 0f, -70f);
        // The forearm leaves downwards and back, so the camera sees the back of the hand, not the arm's end.
        var down = Vec.Euler(50f, 0f, 0f);
        var along = Vector3.Transform(-Vector3.UnitY, down);
        var wristAt = new Vector3(0f, -0.02f, -0.14f);
        Part(world, pose, "Wrist", s_Wrist.Value, skin, wristAt).LocalRotation = down;
        Part(world, pose, "Cuff", s_Cuff.Value, cuff, wristAt + along * 0.1f).LocalRotation = down;
        Part(world, pose, "Sleeve", s_Sleeve.Value, Sleeve, wristAt + along * 0.12f).LocalRotation = down;

        var animator = hand.AddComponent<Animator>();
        animator.AddState(RunnerAnimations.ShovelIdle, 1.2f, true, motion: (_, t) =>
        {
            // A small breathing bob while holding the shovel.
            float s = MathF.Sin(t * MathF.Tau);
            pose.LocalPosition = Grip + new Vector3(0f, 0.008f * s, 0f);
            thumb.LocalRotation = Vec.Euler(0f, 0f, -70f);
        });
        animator.AddState(RunnerAnimations.ThumbsUp, 0.35f, false, motion: (_, t) =>
        {
            float e = 1f - (1f - t) * (1f - t);
            // The fist turns to face the camera and the thumb springs up.
            pose.LocalPosition = Grip + new Vector3(0f, 0.12f * e, -0.05f * e);
            pose.LocalRotation = Vec.Euler(-25f * e, 0f, 0f);
            thumb.LocalRotation = Vec.Euler(0f, 0f, -70f + 70f * e);
            thumb.LocalScale = new Vector3(1f + 0.25f * MathF.Sin(t * MathF.PI));
        });
        animator.Play(RunnerAnimations.ShovelIdle);
        return hand;
    }

    public static GameObject BuildShovel(World world) => BuildShovel(world, Blade, Wood);

    /// <summary>A pizza shovel: a broad flat blade on the track and a handle rising back to the grip.</summary>
    public static GameObject BuildShovel(World world, Color blade, Color handle)
    {
        var shovel = new GameObject(world, "Shovel");
        var b = Part(world, shovel.Transform, "Blade", s_BladeMesh.Value, blade, new Vector3(0f, 0.015f, 0.16f));
        var bladeRenderer = b.GameObject.GetComponent<MeshRenderer>()!;
        bladeRenderer.CastShadowDisc = true;
        bladeRenderer.ShadowScale = 0.9f;

        var from = new Vector3(0f, 0.03f, -0.08f);
        var to = Grip + new Vector3(0f, 0.01f, -0.06f);
        var h = Part(world, shovel.Transform, "Handle", s_Handle.Value, handle, (from + to) * 0.5f);
        var dir = to - from;
        h.LocalRotation = Vec.LookRotation(dir) * Vec.Euler(90f, 0f, 0f);
        h.LocalScale = new Vector3(1f, dir.Length(), 1f);
        Part(world, shovel.Transform, "Knob", s_Knob.Value, handle, to + Vector3.Normalize(dir) * 0.03f);
        return shovel;
    }

    /// <summary>A soft dark disc on the ground under the runner.</summary>
    public static void AddShadow(World world, Transform parent, float radius)
    {
        var go = new GameObject(world, "Shadow", parent);
        go.Transform.LocalPosition = new Vector3(0f, 0.004f, 0.05f);
        go.Transform.LocalScale = new Vector3(radius, 1f, radius * 1.3f);
        var r = go.AddComponent<MeshRenderer>();
        var m = new Material(new Color(0.05f, 0.07f, 0.15f, 0.3f)) { Transparent = true, Unlit = true };
        r.Set(ShadowDisc.Value, m);
    }

    private static readonly Lazy<Mesh> ShadowDisc = new(() => new MeshBuilder()
        .AddDisc(Vector3.Zero, 1f, Color.White, 20, Vector3.UnitY, new Color(1f, 1f, 1f, 0f)).ToMesh("RunnerShadow"));

    private static Transform Part(World world, Transform parent, string name, Mesh mesh, Color color, Vector3 local)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = local;
        go.AddComponent<MeshRenderer>().Set(mesh, new Material(color));
        return go.Transform;
    }

    private static Mesh BuildBlade()
    {
        // A rounded paddle: a flat slab with a rounded front edge and a raised rim at the back.
        var b = new MeshBuilder();
        b.AddBeveledBox(Vector3.Zero, new Vector3(0.52f, 0.024f, 0.36f), 0.011f, Color.White, 1);
        b.AddCylinder(new Vector3(0f, 0f, 0.18f), 0.26f, 0.024f, Color.White, 20);
        b.AddBeveledBox(new Vector3(0f, 0.012f, -0.18f), new Vector3(0.5f, 0.04f, 0.04f), 0.015f, Color.White, 1);
        return b.ToMesh("ShovelBlade");
    }

    private static MeshBuilder Along(MeshBuilder b, Quaternion rotation)
    {
        var turned = new MeshBuilder();
        turned.AddMesh(b.ToMesh("tmp"), Matrix4x4.CreateFromQuaternion(rotation));
        return turned;
    }
}
