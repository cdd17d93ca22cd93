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

    /// <summary>Bold block words over a gate or machine, tilted back towards the camera behind the runner.</summary>
    public static GateSign Sign(World world, Transform parent, string words, Color outline, float height = DeviceMeshes.GateHeight + 0.3f)
    {
        var go = new GameObject(world, "Sign", parent);
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        go.Transform.LocalRotation = Vec.Euler(25f, 0f, 0f);
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = s_Icon;
        var sign = parent.GameObject.AddComponent<GateSign>();
        sign.m_Sign = r;
        sign.m_Outline = outline;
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
