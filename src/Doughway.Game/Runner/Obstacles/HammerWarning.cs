using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Two red pads on the track where the hammer lands, each glowing brighter as the head swings
/// down towards it, so the rhythm of the strokes can be read from far down the track.
/// </summary>
public sealed class HammerWarning : Behaviour
{
    /// <summary>The hammer's head, whose place says which pad is about to be hit.</summary>
    public Transform? m_Head;
    /// <summary>The left pad (index 0) and the right pad (index 1).</summary>
    public MeshRenderer?[] m_Pads = new MeshRenderer?[2];

    public const float IdleAlpha = 0.25f, HitAlpha = 0.8f;

    /// <summary>How brightly a pad glows with the head at <paramref name="headX"/> (its side's landing point is <paramref name="landX"/>): 0 upright or on the other side, 1 landed.</summary>
    public static float Glow(float headX, float landX)
    {
        if (landX == 0f) return 0f;
        float k = Mathf.Clamp01(headX / landX);
        return k * k * k;
    }

    protected override void LateUpdate()
    {
        if (m_Head == null) return;
        float x = Transform.InverseTransformPoint(m_Head.Position).X;
        for (int i = 0; i < m_Pads.Length; i++)
        {
            var pad = m_Pads[i];
            if (pad == null) continue;
            float land = pad.Transform.LocalPosition.X;
            var material = pad.Material;
            float alpha = IdleAlpha + (HitAlpha - IdleAlpha) * Glow(x, land);
            if (MathF.Abs(material.Color.A - alpha) > 0.01f) material.Color = material.Color.WithAlpha(alpha);
        }
    }

    /// <summary>Adds the pads to a hammer standing at <paramref name="root"/>, landing <paramref name="landX"/> either side.</summary>
    public static HammerWarning Build(GameObject root, Transform head, float landX)
    {
        var warning = root.AddComponent<HammerWarning>();
        warning.m_Head = head;
        for (int i = 0; i < 2; i++)
        {
            var go = new GameObject(root.World, i == 0 ? "WarningLeft" : "WarningRight", root.Transform);
            go.Transform.LocalPosition = new Vector3(i == 0 ? -landX : landX, 0.012f, 0f);
            go.Transform.LocalRotation = Vec.Euler(90f, 0f, 0f);
            go.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
            var r = go.AddComponent<MeshRenderer>();
            r.Set(Mesh.Quad, new Material(ObstaclePalette.Red.WithAlpha(IdleAlpha), "HammerWarning") { Transparent = true, Emission = 0.5f });
            r.CastShadowDisc = false;
            warning.m_Pads[i] = r;
        }
        return warning;
    }
}
