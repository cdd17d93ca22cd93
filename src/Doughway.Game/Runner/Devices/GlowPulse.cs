/*
 * Drives a material's emission along a sine wave between two limits.
 */
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Makes a renderer's own material glow in and out (the oven's mouth).</summary>
public sealed class GlowPulse : Behaviour
{
    public MeshRenderer? m_Renderer;
    public float m_MinEmission = 0.35f;
    public float m_MaxEmission = 0.95f;
    /// <summary>Pulses per second.</summary>
    public float m_Rate = 1.5f;

    private Material? m_Material;
    private float m_Phase;

    protected override void Start()
    {
        if (m_Renderer != null) m_Material = m_Renderer.Material;
        // A random start keeps several ovens from pulsing in step.
        m_Phase = World.Random.Value;
    }

    protected override void Update()
    {
        if (m_Material == null) return;
        m_Phase += Time.DeltaTime * m_Rate;
        // Maps the sine's -1..1 to 0..1, so a phase of 0.25 gives m_MaxEmission and 0.75 gives
        // m_MinEmission.
        float k = 0.5f + 0.5f * MathF.Sin(m_Phase * MathF.Tau);
        m_Material.Emission = Mathf.Lerp(m_MinEmission, m_MaxEmission, k);
    }
}
