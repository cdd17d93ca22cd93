/*
 * Assembles a guest from shared meshes and materials and wires up its animation. Templates wraps
 * Build once per look, so a guest is only made when a template is instantiated. Build hangs the
 * torso and head under a Body object and the heart and cloud directly under the root, then gives
 * the root an Animator whose state callbacks pose those parts. The customer triggers start the two
 * reactions, which name Idle as their follow-up state.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The guests at the customers' tables: friendly capsule people with round faces, in six looks
/// (shirt, skin, hair or hat). Each has an animator: "Idle" sways gently, the "Positive" trigger
/// makes it hop with a heart, the "Negative" trigger makes it shake its head under a grey cloud.
/// </summary>
public static class GuestBuilder
{
    public const string IdleState = "Idle";
    public const string PositiveState = "Positive";
    public const string NegativeState = "Negative";
    public const int LookCount = 6;

    private static readonly Lazy<List<ITemplate>> s_Templates = new(() =>
    {
        var list = new List<ITemplate>();
        for (int i = 0; i < LookCount; i++)
        {
            // The copy gives each lambda its own number; capturing i itself would make all the
            // templates build look 6, the value i holds after the loop.
            int look = i;
            list.Add(new Template($"Guest{look}", w => Build(w, look)));
        }
        return list;
    });

    /// <summary>One template per look.</summary>
    public static IReadOnlyList<ITemplate> Templates => s_Templates.Value;

    /// <summary>A guest seated at its origin, facing +z.</summary>
    public static GameObject Build(World world, int look)
    {
        var root = new GameObject(world, "Guest");
        // The reactions move and tilt Body alone, so the root keeps the place its owner gave it
        // and the heart and cloud don't tilt along.
        var body = new GameObject(world, "Body", root.Transform);
        WorldBoards.Model(world, body.Transform, "Torso", RestaurantMeshes.Body, RestaurantMaterials.Shirt(look), Vector3.Zero).CastShadowDisc = true;
        // Looks 0 to 5 give indices 0, 1, 1, 2, 2, 3, and the last wraps to skin 0, so looks that
        // share a hair style differ in skin.
        var head = WorldBoards.Model(world, body.Transform, "Head", RestaurantMeshes.Head, RestaurantMaterials.Skin(look / 2 + look % 2), new Vector3(0, 0.5f, 0.01f));
        AddHair(world, head.Transform, look);

        // Heart and cloud start at scale 0 and are shown by scale alone, so each state callback
        // has to write both scales or a symbol from an interrupted reaction would stay visible.
        var heart = WorldBoards.Model(world, root.Transform, "Heart", RestaurantMeshes.Heart, RestaurantMaterials.White, new Vector3(0, 0.9f, 0), null, 0f);
        var cloud = WorldBoards.Model(world, root.Transform, "Cloud", RestaurantMeshes.Cloud, RestaurantMaterials.White, new Vector3(0, 0.9f, 0), null, 0f);

        var animator = root.AddComponent<Animator>();
        var b = body.Transform;
        var h = heart.Transform;
        var c = cloud.Transform;
        float phase = look * 0.37f;
        animator.AddState(IdleState, 2.4f, true, null, (_, t) =>
        {
            // The sine repeats whenever t grows by 1, so the loop has no jump at its seam, and
            // phase only shifts where in the sway a look begins.
            float s = MathF.Sin((t + phase) * MathF.Tau);
            b.LocalPosition = new Vector3(0, 0.008f * s, 0);
            b.LocalRotation = Vec.Euler(0f, 0f, 2.5f * s);
            h.LocalScale = Vector3.Zero;
            c.LocalScale = Vector3.Zero;
        });
        animator.AddState(PositiveState, 0.9f, false, IdleState, (_, t) =>
        {
            // The clamp reaches 1 at t = 0.625: the hop peaks near t = 0.31, lands at 0.625 and
            // the body then rests while the heart finishes.
            float hop = MathF.Sin(MathF.PI * Mathf.Clamp01(t * 1.6f));
            b.LocalPosition = new Vector3(0, 0.12f * hop, 0);
            b.LocalRotation = Vec.Euler(-8f * hop, 0f, 0f);
            float pop = MathF.Sin(MathF.PI * t);
            // The factor 1.6 with the cap makes a plateau: the heart is at full size 1.4 from
            // about t = 0.21 to 0.79 and shrinks to nothing at both ends.
            h.LocalScale = new Vector3(1.4f * MathF.Min(1f, pop * 1.6f));
            h.LocalPosition = new Vector3(0, 0.85f + 0.3f * t, 0);
            c.LocalScale = Vector3.Zero;
        });
        animator.AddState(NegativeState, 1.1f, false, IdleState, (_, t) =>
        {
            b.LocalPosition = Vector3.Zero;
            // Three full swings, damped by 1 - t, so the yaw is back at zero when Idle takes over.
            b.LocalRotation = Vec.Euler(0f, 14f * MathF.Sin(t * MathF.Tau * 3f) * (1f - t), 0f);
            float pop = MathF.Sin(MathF.PI * t);
            c.LocalScale = new Vector3(1.5f * MathF.Min(1f, pop * 1.6f));
            c.LocalPosition = new Vector3(0.03f * MathF.Sin(t * 20f), 0.9f, 0);
            h.LocalScale = Vector3.Zero;
        });
        animator.AddTransition(CustomerBehaviour.PositiveTrigger, PositiveState, null, 0.05f);
        animator.AddTransition(CustomerBehaviour.NegativeTrigger, NegativeState, null, 0.05f);
        animator.Play(IdleState, (look * 0.19f) % 1f);
        return root;
    }

    private static void AddHair(World world, Transform head, int look)
    {
        var hair = RestaurantMaterials.Hair(look);
        switch (look % 3)
        {
            case 0: // short hair: a cap over the top and back of the head
                WorldBoards.Model(world, head, "Hair", Mesh.Sphere, hair, new Vector3(0, 0.06f, -0.04f)).Transform.LocalScale = new Vector3(0.28f, 0.2f, 0.27f);
                break;
            case 1: // a bun on top
                WorldBoards.Model(world, head, "Hair", Mesh.Sphere, hair, new Vector3(0, 0.06f, -0.04f)).Transform.LocalScale = new Vector3(0.275f, 0.19f, 0.27f);
                WorldBoards.Model(world, head, "Bun", Mesh.Sphere, hair, new Vector3(0, 0.15f, -0.05f)).Transform.LocalScale = new Vector3(0.11f);
                break;
            default: // a little chef's hat
                WorldBoards.Model(world, head, "Hat", RestaurantMeshes.ChefHat, RestaurantMaterials.White, new Vector3(0, 0.13f, 0), null, 0.55f);
                break;
        }
    }
}
