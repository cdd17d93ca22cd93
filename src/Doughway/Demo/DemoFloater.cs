using System.Numerics;
using Doughway.Engine;

namespace Doughway.App.Demo;

/// <summary>An item that bobs, sways and spins in place with eased motion.</summary>
public sealed class DemoFloater : Behaviour
{
    public Vector3 Home { get; set; }
    public float Phase { get; set; }
    public float Period { get; set; } = 1.6f;
    public float Height { get; set; } = 0.35f;
    public float Sway { get; set; }
    public float SpinSpeed { get; set; } = 90f;
    public float BaseScale { get; set; } = 1f;

    protected override void Update()
    {
        float t = Mathf.PingPong((Time.TimeSinceStart + Phase) / Period * 2f, 1f);
        float e = -(MathF.Cos(MathF.PI * t) - 1f) / 2f; // in-out sine
        Transform.LocalPosition = Home + new Vector3(Sway * (e - 0.5f), Height * e, 0);
        Transform.LocalRotation = Vec.Euler(0, (Time.TimeSinceStart + Phase) * SpinSpeed, 0);
        float pop = 1f + 0.08f * e;
        Transform.LocalScale = new Vector3(BaseScale * pop);
    }
}
