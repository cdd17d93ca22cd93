using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The pizza box: a flat cardboard tray with a lid standing open behind it that swings shut on
/// "Collect", and a paper tray used instead in the other dishes' levels.
/// </summary>
public static class PizzaBoxModel
{
    public static readonly Color Cardboard = new(0.86f, 0.66f, 0.42f);
    public static readonly Color CardboardDark = new(0.72f, 0.52f, 0.32f);
    public static readonly Color Stripe = new(0.88f, 0.2f, 0.16f);
    public static readonly Color Paper = new(1f, 0.97f, 0.9f);

    /// <summary>The lid's angle about x when open (standing up behind the tray) and shut.</summary>
    public const float LidOpenAngle = 100f, LidShutSeconds = 0.25f;

    private static readonly Mesh s_Tray = BuildTray();
    private static readonly Mesh s_Lid = BuildLid();
    private static readonly Mesh s_Paper = new MeshBuilder().AddBeveledBox(new Vector3(0, 0.01f, 0), new Vector3(0.42f, 0.02f, 0.42f), 0.008f, Paper, 1).ToMesh("PaperTray");
    private static readonly Material s_Material = new(Color.White, "PizzaBox");

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "PizzaBox") { Tag = "PizzaBox" };
        var trigger = root.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(0.5f, 0.4f, 0.5f);
        trigger.Center = new Vector3(0f, 0.2f, 0f);

        var box = new GameObject(world, "Box", root.Transform);
        box.AddComponent<MeshRenderer>().Set(s_Tray, s_Material).CastShadowDisc = true;
        var hinge = new GameObject(world, "Lid", box.Transform);
        hinge.Transform.LocalPosition = new Vector3(0f, 0.05f, 0.24f);
        hinge.Transform.LocalRotation = Vec.Euler(LidOpenAngle, 0f, 0f);
        hinge.AddComponent<MeshRenderer>().Set(s_Lid, s_Material);
        var animator = box.AddComponent<Animator>();
        // The lid swings from open to shut when the box is collected.
        animator.AddState("Open", 1f, loop: true);
        animator.AddState("Close", LidShutSeconds, loop: false, motion: (_, t) =>
            hinge.Transform.LocalRotation = Vec.Euler(Mathf.Lerp(LidOpenAngle, 0f, t), 0f, 0f));
        animator.AddTransition("Collect", "Close", crossFade: 0f);
        animator.Play("Open");

        var paper = new GameObject(world, "Paper", root.Transform);
        paper.AddComponent<MeshRenderer>().Set(s_Paper, s_Material);
        paper.AddComponent<DishTray>();

        var behaviour = root.AddComponent<PizzaBoxBehaviour>();
        behaviour.m_Animator = animator;
        behaviour.m_Collider = trigger;
        behaviour.m_Target = box.Transform;
        behaviour.m_HotdogPaper = paper.Transform;
        return root;
    }

    private static Mesh BuildTray()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.005f, 0), new Vector3(0.5f, 0.01f, 0.5f), Cardboard);
        foreach (var (c, s) in new[]
        {
            (new Vector3(0, 0.03f, 0.245f), new Vector3(0.5f, 0.05f, 0.01f)),
            (new Vector3(0, 0.03f, -0.245f), new Vector3(0.5f, 0.05f, 0.01f)),
            (new Vector3(0.245f, 0.03f, 0), new Vector3(0.01f, 0.05f, 0.5f)),
            (new Vector3(-0.245f, 0.03f, 0), new Vector3(0.01f, 0.05f, 0.5f)),
        })
            b.AddBox(c, s, CardboardDark);
        return b.ToMesh("PizzaBoxTray");
    }

    // Built lying flat from the hinge forward, so turning it about x swings it shut over the tray.
    private static Mesh BuildLid()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.005f, -0.25f), new Vector3(0.5f, 0.01f, 0.5f), Cardboard);
        b.AddBox(new Vector3(0, 0.011f, -0.25f), new Vector3(0.34f, 0.002f, 0.06f), Stripe);
        b.AddCylinder(new Vector3(0, 0.012f, -0.25f), 0.07f, 0.003f, Stripe, 12);
        return b.ToMesh("PizzaBoxLid");
    }
}
