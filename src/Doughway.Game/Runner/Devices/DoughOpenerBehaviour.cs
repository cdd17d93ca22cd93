using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The dough press: stamps up and down five times a second and may spin; an item it touches has
/// its dough pressed open (the item's own reaction to the "DoughOpener" tag).
/// </summary>
public sealed class DoughOpenerBehaviour : Behaviour
{
    public float m_MinY = 0.35f;
    public float m_MaxY = 0.6f;
    /// <summary>Degrees the press turns about its z axis every 0.25 s (0: no spin).</summary>
    public float m_RotateAmount;

    /// <summary>Seconds of one turn step.</summary>
    public const float TurnStepSeconds = 0.25f;

    // Started on the first frame, so values a level file sets after the press is made take effect.
    protected override void Start() => MachineMotion.Bob(Transform, m_MinY, m_MaxY);

    protected override void Update()
    {
        if (m_RotateAmount <= 0f) return;
        Transform.Rotate(new Vector3(0f, 0f, m_RotateAmount * Time.DeltaTime / TurnStepSeconds));
    }
}
