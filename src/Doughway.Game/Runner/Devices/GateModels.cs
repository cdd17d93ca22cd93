using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the gates: a tall translucent coloured frame half the track wide, a big icon in it and
/// bold words above it, with a trigger tagged "Door" and a burst of sparks when an item passes.
/// </summary>
public static class GateModels
{
    /// <summary>Height of the gate's icon.</summary>
    public const float IconHeight = 0.72f;

    private static readonly Material s_Icon = new(Color.White, "GateIcon");

    /// <summary>A gate with its frame, panel, trigger, sign and sparks; the caller adds the gate component and icon.</summary>
    public static GameObject Frame(World world, string name, Color frame, Color panel, string words)
    {
        var root = new GameObject(world, name) { Tag = "Door" };
        var trigger = root.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(DeviceMeshes.GateWidth - 0.1f, DeviceMeshes.GateHeight, 0.3f);
        trigger.Center = new Vector3(0f, DeviceMeshes.GateHeight / 2f, 0f);

        var frameGo = new GameObject(world, "Frame", root.Transform);
        frameGo.AddComponent<MeshRenderer>().Set(DeviceMeshes.GateFrame, new Material(frame, name + "Frame") { Emission = 0.1f });

        var panelGo = new GameObject(world, "Panel", root.Transform);
        panelGo.Transform.LocalPosition = new Vector3(0f, DeviceMeshes.GateHeight / 2f, 0f);
        panelGo.AddComponent<MeshRenderer>().Set(DeviceMeshes.GatePanel, new Material(panel, name + "Panel") { Transparent = true, Emission = 0.3f });

        Sign(world, root.Transform, words, Darker(frame));

        var sparks = new GameObject(world, "Sparks", root.Transform);
        sparks.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        var burst = sparks.AddComponent<ParticleBurst>();
        burst.StartColor = frame;
        burst.ColorVariants = new[] { frame, Color.White, DevicePalette.Gold };
        burst.SpreadAngle = 70f;
        burst.MinSpeed = 1.2f;
        burst.MaxSpeed = 2.4f;
        burst.MinSize = 0.03f;
        burst.MaxSize = 0.07f;
        burst.MinLifetime = 0.35f;
        burst.MaxLifetime = 0.7f;
        burst.MaxParticles = 64;
        var b = root.AddComponent<DeviceBurst>();
        b.m_Particles = burst;
        return root;
    }

    /// <summary>Size of a sign's board in its own pixels, and scene units per pixel (the board is about 1.3 units wide).</summary>
    public static readonly Vector2 SignSize = new(360f, 116f);
    public const float SignUnitsPerPixel = 0.0036f;

    /// <summary>
    /// Bold words on a board over a gate or machine, in the interface's font, its centre at
    /// <paramref name="height"/>: high enough that the board's lower edge clears the device.
    /// </summary>
    public static GateSign Sign(World world, Transform parent, string words, Color board, float height = DeviceMeshes.GateHeight + 0.36f)
    {
        var canvas = UiFactory.CreateWorldCanvas(world, "Sign", SignSize, parent: parent);
        canvas.Transform.LocalPosition = new Vector3(0f, height, 0f);
        canvas.DrawIn3D = true;
        canvas.WorldUnitsPerPixel = SignUnitsPerPixel;
        var plate = UiFactory.CreateImage(canvas.Transform, "Board", "button", board.WithAlpha(0.88f));
        plate.GetComponent<UiRect>()!.Stretch();
        plate.Rounded = 34f;
        plate.RaycastTarget = false;
        var label = UiFactory.CreateLabel(canvas.Transform, "Words", words, 70f, Color.White);
        label.GetComponent<UiRect>()!.Stretch(left: 14f, right: 14f);
        label.Bold = true;
        label.OutlineWidth = 4f;
        label.OutlineColor = new Color(0.08f, 0.08f, 0.1f);
        label.ShadowOffset = new Vector2(0f, 4f);
        label.Wrap = false;
        label.AutoSize = true;
        var sign = parent.GameObject.AddComponent<GateSign>();
        sign.m_Board = canvas;
        sign.m_Label = label;
        sign.m_Height = height;
        sign.Show(words);
        return sign;
    }

    /// <summary>An icon object in the gate, standing at <paramref name="height"/>.</summary>
    public static GameObject Icon(GameObject gate, string name, Mesh mesh, float height = IconHeight, float scale = 1f)
    {
        var go = new GameObject(gate.World, name, gate.Transform);
        go.Transform.LocalPosition = new Vector3(0f, height, -0.02f);
        go.Transform.LocalScale = new Vector3(scale);
        go.AddComponent<MeshRenderer>().Set(mesh, s_Icon);
        return go;
    }

    public static Color Darker(Color c) => new(c.R * 0.45f, c.G * 0.45f, c.B * 0.45f);
}
