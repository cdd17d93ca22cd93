using System.Numerics;
using Doughway.Engine;

namespace Doughway.App.Demo;

/// <summary>A press that stamps a ball of dough flat and lets it spring back.</summary>
public sealed class DemoPress : Behaviour
{
    public Transform? Piston { get; set; }
    public DeformableModel? Dough { get; set; }
    public float Period { get; set; } = 1.4f;

    protected override void Update()
    {
        float t = Mathf.Repeat(Time.TimeSinceStart / Period, 1f);
        // Down fast (in-quad), hold, up slowly (out-back feel).
        float down = t < 0.25f ? (t / 0.25f) * (t / 0.25f) : t < 0.45f ? 1f : 1f - Mathf.SmoothStep(0f, 1f, (t - 0.45f) / 0.55f);
        if (Piston != null) Piston.LocalPosition = new Vector3(0, 2.4f - 1.55f * down, 0);
        if (Dough != null) Dough.Weight = down * 100f;
    }
}
