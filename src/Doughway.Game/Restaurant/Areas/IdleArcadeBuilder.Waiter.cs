/*
 * Assembles the waiter from simple meshes and wires it to its behaviour. The root carries the
 * collision capsule and is what moves through the world, while the animator poses only the Body
 * object beneath it, so bouncing and swaying never shift the collision. The shadow, money board
 * and tutorial arrow hang from the root and stay steady; the tray and its food point hang from the
 * body and move with it. The behaviour is added last, when the parts it refers to exist, and the
 * waiter is returned switched off.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The waiter: a chef in a red shirt and white apron with a tray held out in front, a shadow, a money board over its
// head and the tutorial's pointing arrow.
public static partial class IdleArcadeBuilder
{
    public const string WaiterTag = "Character";
    /// <summary>
    /// The state names link the animator calls below: the wave names the move state as its
    /// successor, and the transition and the first Play look states up by these strings.
    /// </summary>
    private const string MoveState = "Move";
    private const string WaveState = "Wave";

    private static CharacterBehaviour BuildWaiter(World world, Transform area, EndAreaBehaviour end)
    {
        var root = new GameObject(world, "Waiter", area) { Tag = WaiterTag };
        root.Transform.LocalPosition = IdleArcadeLayout.WaiterStart;
        var mover = root.AddComponent<CharacterController>();
        mover.Radius = 0.26f;
        mover.Height = 1.2f;
        // Half the height of 1.2, which puts the bottom of the capsule at the root's origin, where
        // the feet are.
        mover.Center = new Vector3(0f, 0.6f, 0f);

        var model = new GameObject(world, "Model", root.Transform);
        var body = new GameObject(world, "Body", model.Transform);
        // One red material shared by the torso and both arms, so a change of colour reaches all of
        // them.
        var white = new Material(new Color(0.95f, 0.38f, 0.32f), "WaiterShirt");
        WorldBoards.Model(world, body.Transform, "Torso", RestaurantMeshes.Body, white, new Vector3(0f, 0.32f, 0f), null, 1.25f).CastShadowDisc = true;
        WorldBoards.Model(world, body.Transform, "Apron", Mesh.Cube, new Material(new Color(0.98f, 0.97f, 0.94f), "Apron"), new Vector3(0f, 0.3f, 0.17f)).Transform.LocalScale = new Vector3(0.3f, 0.34f, 0.04f);
        var head = WorldBoards.Model(world, body.Transform, "Head", RestaurantMeshes.Head, RestaurantMaterials.Skin(0), new Vector3(0f, 0.95f, 0.01f), null, 1.25f);
        WorldBoards.Model(world, head.Transform, "Hat", RestaurantMeshes.ChefHat, RestaurantMaterials.White, new Vector3(0f, 0.14f, 0f), null, 0.75f);
        // The side mirrors the arm across the body, at x = -0.2 and 0.2; the 80 degree tilt lays
        // the upright capsule almost level, reaching towards the tray.
        foreach (int side in new[] { -1, 1 })
            WorldBoards.Model(world, body.Transform, side < 0 ? "ArmLeft" : "ArmRight", Mesh.Capsule, white, new Vector3(0.2f * side, 0.6f, 0.2f), new Vector3(80f, 0f, 0f))
                .Transform.LocalScale = new Vector3(0.09f, 0.16f, 0.09f);
        var tray = WorldBoards.Model(world, body.Transform, "Tray", IdleArcadeMeshes.Tray, RestaurantMaterials.White, new Vector3(0f, 0.66f, 0.42f));
        // A child of the tray, so that anything attached here follows the body's bounce and lean.
        // It sits 0.04 above the tray's origin.
        var holdPoint = new GameObject(world, "FoodTarget", tray.Transform);
        holdPoint.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);

        var animator = model.AddComponent<Animator>();
        var b = body.Transform;
        animator.AddState(MoveState, 0.5f, true, null, (a, t) =>
        {
            // Clamped because it is used as a weight, with 1 - walk as its counterpart; a value
            // above 1 would turn the breathing upside down and exaggerate the lean.
            float walk = Mathf.Clamp01(a.GetFloat(CharacterBehaviour.WalkingBlend));
            float s = MathF.Sin(t * MathF.Tau);
            // Standing: a slow breath; walking: a bounce each step and a little sway.
            float bounce = MathF.Abs(s) * 0.06f * walk + 0.008f * MathF.Sin(t * MathF.PI) * (1f - walk);
            b.LocalPosition = new Vector3(0f, bounce, 0f);
            // At full walk the lean stays at 6 degrees while the sway changes sides: at t = 0.25
            // the body is 0.06 up and rolled 5 degrees, at t = 0.75 equally high and rolled -5.
            // Bounce and sway are zero at t = 0 and t = 1, so the cycle repeats without a jump.
            b.LocalRotation = Vec.Euler(6f * walk, 0f, 5f * s * walk);
        });
        animator.AddState(WaveState, 0.8f, false, MoveState, (_, t) =>
        {
            // The hop peaks at 0.12 when t = 0.5, and the roll makes two full swings of 10
            // degrees. Both are back at zero at t = 1, which lets the move state take over
            // smoothly. Position and rotation are both written, since either would otherwise keep
            // its value from the other state.
            b.LocalPosition = new Vector3(0f, 0.12f * MathF.Sin(MathF.PI * t), 0f);
            b.LocalRotation = Vec.Euler(0f, 0f, 10f * MathF.Sin(t * MathF.Tau * 2f));
        });
        animator.AddTransition(CharacterBehaviour.WaveTrigger, WaveState, null, 0.05f);
        animator.Play(MoveState);

        RunnerModels.AddShadow(world, root.Transform, 0.45f);
        // Takes the shadow as the root's last child, so this must directly follow AddShadow;
        // another child added in between would be taken for the shadow.
        var shadow = root.Transform.GetChild(root.Transform.ChildCount - 1).GameObject;

        var boardHolder = new GameObject(world, "MoneyCanvas", root.Transform);
        boardHolder.Transform.LocalPosition = new Vector3(0f, 1.65f, 0f);
        var board = UiFactory.CreateWorldCanvas(world, "MoneyBoard", new Vector2(260f, 96f), parent: boardHolder.Transform);
        board.SortOrder = 2;
        board.DrawIn3D = true;
        // At this scale the board of 260 by 96 pixels is about 0.88 by 0.33 world units.
        board.WorldUnitsPerPixel = 0.0034f;
        var plate = UiFactory.CreateImage(board.Transform, "Plate", "button", new Color(0.12f, 0.14f, 0.2f, 0.8f));
        plate.GetComponent<UiRect>()!.Stretch();
        plate.Rounded = 44f;
        plate.RaycastTarget = false;
        var label = WorldBoards.Text(board.Transform, "MoneyText", "$0", 66, new Color(1f, 0.86f, 0.25f));

        var arrowParent = new GameObject(world, "TutorialArrow", root.Transform);
        arrowParent.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        // Laid flat by the -90 degree turn, the arrow points forward from 0.75 ahead of its
        // parent. Turning the parent therefore swings it around the waiter's feet.
        WorldBoards.Model(world, arrowParent.Transform, "Arrow", RestaurantMeshes.Arrow, RestaurantMaterials.White, new Vector3(0f, 0f, 0.75f), new Vector3(-90f, 0f, 0f), 1.6f);
        arrowParent.SetActive(false);

        var waiter = root.AddComponent<CharacterBehaviour>();
        waiter.m_CharacterController = mover;
        waiter.m_Animator = animator;
        waiter.m_FoodTarget = holdPoint.Transform;
        waiter.m_Shadow = shadow;
        waiter.m_MoneyText = label;
        waiter.m_MoneyCanvas = boardHolder;
        waiter.m_EndAreaBehaviour = end;
        waiter.m_TutorialArrowParent = arrowParent;
        waiter.m_MoneyTextTemplate = FloatingText;
        root.SetActive(false);
        return waiter;
    }

    /// <summary>The "+amount" that rises into the waiter's money board.</summary>
    private static readonly Template FloatingText = new("WaiterMoneyText", w =>
    {
        // The label has a rectangle but no canvas of its own, so a copy has to be placed under
        // one. The "+0" is only a starting text.
        var go = new GameObject(w, "MoneyText");
        var rect = go.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(220f, 80f);
        var label = go.AddComponent<Label>();
        WorldBoards.Style(label, "+0", 44, Color.White);
        return go;
    });
}
