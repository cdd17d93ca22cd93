/*
 * Builds the visible parts of two track obstacles in code and adds no colliders. The meshes are
 * built once into static fields and shared; ThiefHand and Police hang new objects that use them
 * under the given root. Each method also adds an Animator whose motions pose captured transforms
 * as a function of t. Both models start in "Idle", and the "Get" trigger set by StealerHand and
 * StealerPolice moves them on.
 */
using System.Numerics;
using Doughway.Engine;
using static Doughway.Game.ObstaclePalette;

namespace Doughway.Game;

/// <summary>The thief's gloved hand with its striped sleeve, and the policeman, with their animations.</summary>
public static class StealerModels
{
    public const float HandHeight = 0.32f;
    public const float SleeveLength = 3.4f;

    private static readonly Mesh s_Palm = ObstacleMeshes.Build("ThiefPalm", b =>
    {
        b.AddEllipsoid(Vector3.Zero, new Vector3(0.2f, 0.075f, 0.2f), Glove, 6, 14);
        b.AddEllipsoid(new Vector3(0f, 0.05f, 0.08f), new Vector3(0.12f, 0.04f, 0.1f), GloveDark, 4, 10);
    });

    /// <summary>
    /// Turns the capsule's length onto z and shifts it towards −z, so the origin stays at the
    /// knuckle end and rotating the finger's object curls it from there.
    /// </summary>
    private static readonly Mesh s_Finger = ObstacleMeshes.Build("ThiefFinger", b =>
    {
        b.Place(new Vector3(0f, 0f, -0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Vector3.One);
        b.AddCapsule(Vector3.Zero, 0.045f, 0.2f, Glove, 8, 2);
        b.ResetTransform();
    });

    private static readonly Mesh s_Sleeve = ObstacleMeshes.Build("ThiefSleeve", b =>
    {
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        const int bands = 9;
        float step = SleeveLength / bands;
        for (int i = 0; i < bands; i++)
        {
            // Bands meet edge to edge: with step 3.4 / 9 ≈ 0.378, band 0 is centred at x ≈ −0.37
            // and band 8 at x ≈ −3.39, covering −0.18 to −3.58.
            b.Place(new Vector3(-0.18f - step * (i + 0.5f), 0f, 0f), along, Vector3.One);
            // The radius widens from 0.11 at the hand to 0.19 at the far end; with nine bands,
            // both end bands are black.
            b.AddCylinder(Vector3.Zero, 0.11f + 0.01f * i, step, i % 2 == 0 ? HazardBlack : White, 12, caps: i == 0);
        }
        // The cuff is given in the mesh's own axes, so the last band's placement has to be cleared
        // first.
        b.ResetTransform();
        b.AddCylinder(new Vector3(-0.2f, 0f, 0f), 0.13f, 0.06f, GloveDark, 12);
    });

    /// <summary>The thief's hand under <paramref name="root"/>: its animated model with the hold point.</summary>
    public static (Transform Hand, Transform HoldPoint, Transform Sleeve) ThiefHand(GameObject root)
    {
        var world = root.World;
        var hand = new GameObject(world, "HandModel", root.Transform);
        hand.Transform.LocalPosition = new Vector3(0f, HandHeight, 0f);
        hand.AddComponent<MeshRenderer>().Set(s_Palm, VertexColored).CastShadowDisc = true;

        var fingers = new List<Transform>();
        for (int i = 0; i < 4; i++)
        {
            var f = new GameObject(world, $"Finger{i}", hand.Transform);
            f.Transform.LocalPosition = new Vector3(-0.12f + 0.08f * i, 0f, -0.15f);
            f.AddComponent<MeshRenderer>().Set(s_Finger, VertexColored);
            fingers.Add(f.Transform);
        }
        var thumb = new GameObject(world, "Thumb", hand.Transform);
        thumb.Transform.LocalPosition = new Vector3(0.19f, 0f, -0.02f);
        thumb.Transform.LocalRotation = Vec.Euler(0f, -55f, 0f);
        thumb.AddComponent<MeshRenderer>().Set(s_Finger, VertexColored);
        // The thumb must be added last: both motions recognise it as index 4 and give it its −55°
        // yaw again, because they overwrite the whole rotation.
        fingers.Add(thumb.Transform);

        // StealerHand finds this object by the name "Sleeve" and turns it half round for a
        // right-sided hand, so the name must stay.
        var sleeve = new GameObject(world, "Sleeve", hand.Transform);
        sleeve.AddComponent<MeshRenderer>().Set(s_Sleeve, VertexColored);

        var hold = new GameObject(world, "HoldPoint", hand.Transform);
        // Just under the palm and a child of the hand, so a held item rises with the grab.
        hold.Transform.LocalPosition = new Vector3(0f, -0.09f, -0.05f);

        var animator = hand.AddComponent<Animator>();
        var restY = HandHeight;
        var handT = hand.Transform;
        // Waiting: the fingers wiggle and the hand bobs, so it reads as alive a second ahead.
        animator.AddState("Idle", 1.2f, loop: true, motion: (_, t) =>
        {
            float w = MathF.Sin(t * MathF.Tau);
            // Each finger swings between −26° and 2°, 0.15 of a cycle ahead of the one before,
            // which makes the wiggle travel across the hand.
            for (int i = 0; i < fingers.Count; i++)
                fingers[i].LocalRotation = Vec.Euler(-12f - 14f * MathF.Sin((t + i * 0.15f) * MathF.Tau), i == 4 ? -55f : 0f, 0f);
            // Only y is written, measured from the captured rest height, so the bob cannot drift
            // and x and z are kept.
            handT.LocalPosition = handT.LocalPosition with { Y = restY + 0.04f * w };
        });
        // The grab: the fingers close into a fist and the hand pulls up with its prize.
        animator.AddState("Get", 0.5f, loop: false, motion: (_, t) =>
        {
            // The fist is fully closed at t = 0.4, with the fingers at −90°; the lift below begins
            // at t = 0.3 and reaches 0.7 above rest at t = 1.
            float close = Mathf.Clamp01(t * 2.5f);
            for (int i = 0; i < fingers.Count; i++)
                fingers[i].LocalRotation = Vec.Euler(-12f - 78f * close, i == 4 ? -55f : 0f, 0f);
            handT.LocalPosition = handT.LocalPosition with { Y = restY + 0.7f * Mathf.SmoothStep(0f, 1f, (t - 0.3f) / 0.7f) };
        });
        // The first name is the trigger StealerHand.GetPizza sets, the second the state it starts.
        animator.AddTransition("Get", "Get");
        animator.Play("Idle");
        return (hand.Transform, hold.Transform, sleeve.Transform);
    }

    /// <summary>
    /// Badge, cap peak and cap emblem sit at negative z, which makes −z his front.
    /// </summary>
    private static readonly Mesh s_PoliceBody = ObstacleMeshes.Build("PoliceBody", b =>
    {
        b.AddCapsule(new Vector3(0f, 0.5f, 0f), 0.24f, 0.75f, PoliceBlue, 12, 3);
        b.AddBox(new Vector3(0f, 0.52f, -0.23f), new Vector3(0.1f, 0.1f, 0.03f), Gold);
        b.AddBox(new Vector3(0f, 0.33f, 0f), new Vector3(0.5f, 0.06f, 0.5f), HazardBlack);
        b.AddSphere(new Vector3(0f, 1.0f, 0f), 0.19f, Skin, 8, 12);
        b.AddCylinder(new Vector3(0f, 1.17f, 0f), 0.19f, 0.12f, PoliceBlue, 14);
        b.AddCylinder(new Vector3(0f, 1.12f, -0.06f), 0.23f, 0.02f, HazardBlack, 14);
        b.AddBox(new Vector3(0f, 1.18f, -0.19f), new Vector3(0.07f, 0.07f, 0.02f), Gold);
    });

    /// <summary>
    /// The shoulder is at the origin and the arm runs along −z, so rotating the object about x
    /// raises or lowers the whole arm.
    /// </summary>
    private static readonly Mesh s_PoliceArm = ObstacleMeshes.Build("PoliceArm", b =>
    {
        b.Place(new Vector3(0f, 0f, -0.45f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Vector3.One);
        b.AddCapsule(Vector3.Zero, 0.08f, 0.8f, PoliceBlue, 10, 2);
        b.ResetTransform();
        b.AddSphere(new Vector3(0f, 0f, -0.9f), 0.1f, White, 6, 10);
    });

    /// <summary>The policeman under <paramref name="root"/>, his arm reaching towards −x: his model, the arm's hand and hold point.</summary>
    public static (GameObject Model, Transform HandPart, Transform HoldPoint) Police(GameObject root)
    {
        var world = root.World;
        var model = new GameObject(world, "PoliceModel", root.Transform);
        // A quarter turn about y takes the model's −z front, and the arm with it, to −x.
        model.Transform.LocalRotation = Vec.Euler(0f, 90f, 0f);
        model.AddComponent<MeshRenderer>().Set(s_PoliceBody, VertexColored).CastShadowDisc = true;

        var shoulder = new GameObject(world, "Shoulder", model.Transform);
        shoulder.Transform.LocalPosition = new Vector3(0f, 0.72f, -0.15f);
        shoulder.AddComponent<MeshRenderer>().Set(s_PoliceArm, VertexColored);
        var hand = new GameObject(world, "HandPart", shoulder.Transform);
        // Matches the centre of the white hand sphere in the arm mesh; change both together.
        hand.Transform.LocalPosition = new Vector3(0f, 0f, -0.9f);
        var hold = new GameObject(world, "HoldPoint", hand.Transform);
        hold.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);

        var animator = model.AddComponent<Animator>();
        // Around −38° the hand is about 0.9 × sin 38° ≈ 0.55 below the shoulder, near y = 0.17;
        // the catch raises it to 50°, near y = 1.41, and then hands back to "Idle".
        var arm = shoulder.Transform;
        // On watch: the arm hangs low over the track and sways.
        animator.AddState("Idle", 1.6f, loop: true, motion: (_, t) =>
            arm.LocalRotation = Vec.Euler(-38f + 6f * MathF.Sin(t * MathF.Tau), 0f, 0f));
        // The catch: the arm snaps up holding the dish high.
        animator.AddState("Catch", 0.6f, loop: false, next: "Idle", motion: (_, t) =>
            arm.LocalRotation = Vec.Euler(Mathf.Lerp(-38f, 50f, Mathf.SmoothStep(0f, 1f, t * 1.6f)), 0f, 0f));
        animator.AddTransition("Get", "Catch");
        animator.Play("Idle");
        return (model, hand.Transform, hold.Transform);
    }
}
