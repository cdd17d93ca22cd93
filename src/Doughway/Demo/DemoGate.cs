/*
 * Records the runner's lap when a collider tagged Player enters and rewards the pass, then Update
 * puts the Normal colour back once the runner's lap has moved on.
 */
using Doughway.Engine;

namespace Doughway.App.Demo;

/// <summary>A gate whose panel turns gold with a burst of sparks when the hand passes through.</summary>
public sealed class DemoGate : Behaviour
{
    /// <summary>
    /// -1 means not passed; otherwise the lap of the last pass, so IsPassed turns false without a
    /// reset when Runner.Lap changes.
    /// </summary>
    private int m_PassedLap = -1;

    public MeshRenderer? Panel { get; set; }
    public ParticleBurst? Sparks { get; set; }
    public DemoRunner? Runner { get; set; }
    public DemoHud? Hud { get; set; }
    public Color Normal { get; set; }
    public bool IsPassed => m_PassedLap >= 0 && Runner != null && m_PassedLap == Runner.Lap;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || Panel == null) return;
        m_PassedLap = Runner?.Lap ?? 0;
        Panel.Material.Color = DemoPalette.Passed;
        Sparks?.Emit(40);
        World.Audio.Play("collect");
        if (Hud != null) Hud.Coins += 10;
    }

    protected override void Update()
    {
        if (Panel != null && m_PassedLap >= 0 && !IsPassed)
        {
            m_PassedLap = -1;
            Panel.Material.Color = Normal;
        }
    }
}
