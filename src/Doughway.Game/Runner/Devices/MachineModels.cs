/*
 * Assembles each machine as a root object that holds the tag, trigger and behaviour, with its
 * visible pieces as children. Part and Trigger do the repeated work, and GateModels adds the
 * signs. Builders set the behaviour's fields right after adding it, which is in time because the
 * bobbing and cycling machines read them in Start, on the first frame. Toppings are not made here:
 * a machine only stores the DishExtras or PizzaModels templates it gives out. DevicePrefabs
 * exposes these builders by name.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the machines, each with one obvious moving part: the oven's glowing mouth, the stamping
/// dough press, the squeezing tomato, the spinning saver, the bobbing topping machines.
/// </summary>
public static class MachineModels
{
    private static readonly Mesh s_Box = Mesh.Cube;
    private static readonly Material s_Plain = new(Color.White, "Machine");

    /// <summary>
    /// Position and scale are relative to the parent, so a part placed under a scaled part is
    /// scaled with it. Each call makes its own material, so changing one part's colour leaves the
    /// others alone.
    /// </summary>
    private static GameObject Part(GameObject parent, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(parent.World, name, parent.Transform);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>().Set(mesh, new Material(color, name));
        return go;
    }

    private static BoxCollider Trigger(GameObject go, Vector3 size, Vector3 center)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = center;
        return c;
    }

    /// <summary>The oven: a brick arch whose mouth glows; a gate that bakes.</summary>
    public static GameObject Oven(World world)
    {
        // Unlike the other machines here, the oven is tagged "Door" and carries a Door component,
        // so items treat it as a gate.
        var root = new GameObject(world, "Oven") { Tag = "Door" };
        Trigger(root, new Vector3(1.2f, 1.3f, 0.5f), new Vector3(0f, 0.65f, 0f));
        var brick = new Material(DevicePalette.Brick, "OvenBrick");
        // Pillars 0.26 wide at x -0.6 and 0.6 have their inner faces at -0.47 and 0.47, which
        // leaves the 0.94 gap that the mouth fills. Change one and the other must follow.
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            var p = new GameObject(world, "Pillar", root.Transform);
            p.Transform.LocalPosition = new Vector3(x, 0.62f, 0f);
            p.AddComponent<MeshRenderer>().Set(Rounded, brick).Transform.LocalScale = new Vector3(0.26f, 1.24f, 0.6f);
        }
        var top = new GameObject(world, "Top", root.Transform);
        top.Transform.LocalPosition = new Vector3(0f, 1.36f, 0f);
        top.AddComponent<MeshRenderer>().Set(Rounded, brick).Transform.LocalScale = new Vector3(1.5f, 0.34f, 0.66f);
        Part(root, "Chimney", Rounded, DevicePalette.BrickDark, new Vector3(0.42f, 1.68f, 0.12f), new Vector3(0.18f, 0.36f, 0.18f));
        // The mouth: a glowing curtain the stack runs through.
        var mouth = new GameObject(world, "Mouth", root.Transform);
        mouth.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        mouth.Transform.LocalScale = new Vector3(0.94f, 1.2f, 0.5f);
        // The mouth needs a material of its own because GlowPulse rewrites its emission every
        // frame; the 0.6 set here lasts only until the first pulse.
        var glow = mouth.AddComponent<MeshRenderer>().Set(s_Box, new Material(DevicePalette.Glow, "OvenGlow") { Transparent = true, Emission = 0.6f });
        var pulse = root.AddComponent<GlowPulse>();
        pulse.m_Renderer = glow;
        // The assignment replaces the whole position Icon chose, so the flame ends up at height
        // 1.3. Its z of -0.36 puts it just in front of the top block, whose front face is at
        // -0.33.
        GateModels.Icon(root, "Flame", DeviceMeshes.Flame, 1.34f, 0.8f).Transform.LocalPosition = new Vector3(0f, 1.3f, -0.36f);
        GateModels.Sign(world, root.Transform, "BAKE +1", DevicePalette.BrickDark, 2.15f);
        // The sign looks for a Door on this same root in its Start, so adding the door after the
        // sign still works.
        root.AddComponent<BakerDoor>();
        return root;
    }

    /// <summary>The dough press: a steel plate under a blue housing that stamps five times a second.</summary>
    public static GameObject DoughPress(World world)
    {
        var root = new GameObject(world, "DoughPress") { Tag = "DoughOpener" };
        var press = root.AddComponent<DoughOpenerBehaviour>();
        // Tall enough to reach the stack from anywhere in the stamp.
        Trigger(root, new Vector3(1.3f, 1.0f, 0.4f), new Vector3(0f, -0.35f, 0f));
        // The plate is centred on the root, so the stamp limits below are the heights of the
        // plate's middle.
        Part(root, "Plate", Rounded, DevicePalette.Steel, new Vector3(0f, 0f, 0f), new Vector3(1.3f, 0.07f, 0.44f));
        Part(root, "Stripe", s_Box, DevicePalette.Hazard, new Vector3(0f, 0.045f, -0.2f), new Vector3(1.26f, 0.03f, 0.04f));
        Part(root, "Housing", Rounded, DevicePalette.Machine, new Vector3(0f, 0.14f, 0.02f), new Vector3(1.0f, 0.18f, 0.32f));
        Part(root, "Rod", Mesh.Cylinder, DevicePalette.SteelDark, new Vector3(0f, 0.75f, 0.02f), new Vector3(0.1f, 0.55f, 0.1f));
        // The press has no Door component, so GateSign.TextFor returns null and these words stay.
        // The same holds for the other machines with signs, apart from the oven.
        GateModels.Sign(world, root.Transform, "PRESS +1", GateModels.Darker(DevicePalette.Machine), 1.62f);
        // The trigger moves with the root. At 0.3 it covers heights -0.55 to 0.45 and at 0.55 it
        // covers -0.3 to 0.7, so the low part of the track is covered throughout the stamp.
        press.m_MinY = 0.3f;
        press.m_MaxY = 0.55f;
        return root;
    }

    /// <summary>The tomato machine: a big tomato over the track that squeezes sauce down.</summary>
    public static GameObject TomatoMachine(World world)
    {
        var root = new GameObject(world, "TomatoMachine") { Tag = "Tomato" };
        Trigger(root, new Vector3(1.2f, 1.2f, 0.4f), new Vector3(0f, 0.6f, 0f));
        var tomato = Part(root, "Tomato", Mesh.Sphere, PizzaPalette.Tomato, new Vector3(0f, 1.02f, 0f), new Vector3(0.6f, 0.5f, 0.6f));
        // The leaf is a child of the tomato so that it follows the squeeze. Its y of 0.5 is scaled
        // by the tomato's 0.5, which puts it 0.25 above the centre, at the top of the fruit.
        Part(tomato, "Leaf", Mesh.Cone, new Color(0.2f, 0.65f, 0.2f), new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 0.2f, 0.5f));
        Part(root, "Nozzle", Mesh.Cone, DevicePalette.SteelDark, new Vector3(0f, 0.72f, 0f), new Vector3(0.16f, 0.18f, 0.16f)).Transform.LocalRotation = Vec.Euler(180f, 0f, 0f);
        var stream = new GameObject(world, "Sauce", root.Transform);
        stream.Transform.LocalPosition = new Vector3(0f, 0.42f, 0f);
        stream.Transform.LocalScale = new Vector3(0.06f, 0.26f, 0.06f);
        stream.AddComponent<MeshRenderer>().Set(Mesh.Cylinder, new Material(PizzaPalette.Tomato.WithAlpha(0.75f), "SauceStream") { Transparent = true });
        // Only the tomato is the pulse's target, so the trigger, nozzle and sign are not part of
        // the squeeze.
        root.AddComponent<MachinePulse>().m_Target = tomato.Transform;
        GateModels.Sign(world, root.Transform, "TOMATO +1", GateModels.Darker(PizzaPalette.Tomato), 1.75f);
        var machine = root.AddComponent<TomatoSprinkler>();
        machine.m_TomatoTemplate = PizzaModels.TomatoLayer;
        return root;
    }

    /// <summary>The pizza saver machine: a dispenser with a big saver spinning on top.</summary>
    public static GameObject PizzaSaver(World world)
    {
        // No machine behaviour is added to this root; the tag is what tells an item which machine
        // it has touched.
        var root = new GameObject(world, "PizzaSaver") { Tag = "PizzaSaver" };
        Trigger(root, new Vector3(1.2f, 1.2f, 0.4f), new Vector3(0f, 0.6f, 0f));
        Part(root, "Dispenser", Rounded, DevicePalette.White, new Vector3(0f, 0.95f, 0f), new Vector3(0.6f, 0.32f, 0.4f));
        Part(root, "Band", s_Box, DevicePalette.Bad, new Vector3(0f, 0.95f, -0.2f), new Vector3(0.62f, 0.08f, 0.02f));
        Part(root, "Chute", Mesh.Cylinder, DevicePalette.SteelDark, new Vector3(0f, 0.7f, 0f), new Vector3(0.12f, 0.1f, 0.12f));
        var show = new GameObject(world, "Saver", root.Transform);
        show.Transform.LocalPosition = new Vector3(0f, 1.08f, 0f);
        show.Transform.LocalScale = new Vector3(4f);
        show.AddComponent<MeshRenderer>().Set(PizzaMeshes.Saver, s_Plain);
        // At 120 degrees a second the saver makes a full turn every 3 seconds.
        show.AddComponent<Spinner>().m_DegreesPerSecond = new Vector3(0f, 120f, 0f);
        GateModels.Sign(world, root.Transform, "SAVER +2", GateModels.Darker(DevicePalette.Shape), 1.85f);
        return root;
    }

    /// <summary>A ketchup or mustard sprinkler: a squeeze bottle hanging over the track.</summary>
    public static GameObject Sprinkler(World world, SprinklerType type)
    {
        // A type other than Ketchup gets the mustard look and name, while m_Type keeps the value
        // passed in. The one colour chosen here serves the bottle, tip, both sauces and, darkened,
        // the sign.
        bool ketchup = type == SprinklerType.Ketchup;
        var color = ketchup ? new Color(0.85f, 0.1f, 0.08f) : new Color(1f, 0.8f, 0.1f);
        var root = new GameObject(world, ketchup ? "KetchupMachine" : "MustardMachine") { Tag = "Sprinkler" };
        Trigger(root, new Vector3(1.2f, 1.2f, 0.4f), new Vector3(0f, 0.6f, 0f));
        var bottle = Part(root, "Bottle", Mesh.Capsule, color, new Vector3(0f, 1.0f, 0f), new Vector3(0.3f, 0.22f, 0.3f));
        Part(root, "Tip", Mesh.Cone, color, new Vector3(0f, 0.72f, 0f), new Vector3(0.12f, 0.2f, 0.12f)).Transform.LocalRotation = Vec.Euler(180f, 0f, 0f);
        root.AddComponent<MachinePulse>().m_Target = bottle.Transform;
        var s = root.AddComponent<SprinklerBehaviour>();
        s.m_Type = type;
        s.m_SauceTemplate = DishExtras.Sauce(color, false);
        s.m_DoughVersionTemplate = DishExtras.Sauce(color, true);
        GateModels.Sign(world, root.Transform, ketchup ? "KETCHUP +1" : "MUSTARD +1", GateModels.Darker(color), 1.6f);
        return root;
    }

    /// <summary>The donut's fruit machine: three fruits on show in turn.</summary>
    public static GameObject FruitMachine(World world)
    {
        var root = new GameObject(world, "FruitMachine") { Tag = "FruitMachine" };
        // The root bobs between 0.75 and 0.85, so the trigger is centred below it: it reaches from
        // -0.25 to 1.35 at the lowest point and from -0.15 to 1.45 at the highest.
        Trigger(root, new Vector3(1.2f, 1.6f, 0.4f), new Vector3(0f, -0.2f, 0f));
        Part(root, "Body", Rounded, new Color(0.95f, 0.45f, 0.65f), Vector3.Zero, new Vector3(0.8f, 0.3f, 0.4f));
        var colors = DishExtras.FruitColors;
        var fruits = new GameObject?[colors.Length];
        var templates = new ITemplate?[colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            // The fruits share one spot because the behaviour shows one at a time. Model and
            // template use the same index, so the fruit given matches the fruit on show.
            fruits[i] = Part(root, "Fruit" + i, Mesh.Sphere, colors[i], new Vector3(0f, 0.3f, 0f), new Vector3(0.28f));
            templates[i] = DishExtras.Fruit(colors[i]);
        }
        var m = root.AddComponent<FruitMachineBehaviour>();
        m.m_MinY = 0.75f;
        m.m_MaxY = 0.85f;
        m.m_Fruits = fruits;
        m.m_FruitTemplates = templates;
        return root;
    }

    /// <summary>The flag-pick machine of the hot dog and hamburger: three flags on show in turn.</summary>
    public static GameObject FlagMachine(World world)
    {
        var root = new GameObject(world, "FlagMachine") { Tag = "FlagMachine" };
        Trigger(root, new Vector3(1.2f, 1.6f, 0.4f), new Vector3(0f, -0.2f, 0f));
        Part(root, "Body", Rounded, DevicePalette.Machine, Vector3.Zero, new Vector3(0.8f, 0.3f, 0.4f));
        var colors = DishExtras.FlagColors;
        var flags = new GameObject?[colors.Length];
        var templates = new ITemplate?[colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            // The display flag is a plain coloured box; the template at the same index makes the
            // full pick with its cloth, so the two arrays must keep the same order.
            flags[i] = Part(root, "Flag" + i, s_Box, colors[i], new Vector3(0.08f, 0.32f, 0f), new Vector3(0.22f, 0.14f, 0.02f));
            templates[i] = DishExtras.Flag(colors[i]);
        }
        var m = root.AddComponent<FlagMachineBehaviour>();
        m.m_MinY = 0.75f;
        m.m_MaxY = 0.85f;
        m.m_Flags = flags;
        m.m_FlagTemplates = templates;
        return root;
    }

    /// <summary>The donut's paper machine: a box whose lid swings open on the first donut.</summary>
    public static GameObject PaperMachine(World world)
    {
        var root = new GameObject(world, "PaperMachine") { Tag = "PaperMachine" };
        Trigger(root, new Vector3(1.2f, 1.2f, 0.4f), new Vector3(0f, 0.6f, 0f));
        Part(root, "Body", Rounded, PizzaBoxModel.Paper, new Vector3(0f, 0.95f, 0f), new Vector3(0.7f, 0.3f, 0.4f));
        // An empty hinge object at the body's left edge, x -0.35. The lid is shifted back by 0.35
        // to lie centred over the body, so turning the hinge swings the lid about that edge and
        // not about its own middle.
        var lid = new GameObject(world, "Header", root.Transform);
        lid.Transform.LocalPosition = new Vector3(-0.35f, 1.12f, 0f);
        Part(lid, "Lid", Rounded, new Color(0.95f, 0.55f, 0.75f), new Vector3(0.35f, 0f, 0f), new Vector3(0.72f, 0.05f, 0.42f));
        var m = root.AddComponent<DonutPaperMachineBehaviour>();
        m.m_Header = lid.Transform;
        m.m_DonutPaper = DishExtras.Paper;
        return root;
    }

    /// <summary>The restaurant's delivery spot: a counter with a mat where food is put down.</summary>
    public static GameObject Delivery(World world)
    {
        // The delivery spot gets neither a tag nor a trigger here, only its behaviour and a target
        // point.
        var root = new GameObject(world, "Delivery");
        Part(root, "Counter", Rounded, new Color(0.95f, 0.7f, 0.35f), new Vector3(0f, 0.35f, 0f), new Vector3(1.2f, 0.7f, 0.6f));
        var target = new GameObject(world, "FoodTarget", root.Transform);
        // The counter's top is at 0.7, so food put down at the target sits 0.02 above it.
        target.Transform.LocalPosition = new Vector3(0f, 0.72f, 0f);
        root.AddComponent<DeliveryBehaviour>().m_DeliviryTarget = target.Transform;
        return root;
    }

    /// <summary>A unit box with softened edges (the machines' bodies).</summary>
    public static readonly Mesh Rounded = new MeshBuilder().AddBeveledBox(Vector3.Zero, Vector3.One, 0.12f, Color.White, 2).ToMesh("RoundedBox");
}
