using System.Numerics;
using Doughway.Engine;

namespace Doughway.App.Demo;

/// <summary>The demo's hand: runs along the track by itself and steers with a drag (or the arrow keys).</summary>
public sealed class DemoRunner : Behaviour
{
    public float Speed { get; set; } = 7f;
    public float TrackLength { get; set; } = 150f;
    public float HalfWidth { get; set; } = 2f;
    /// <summary>Laps finished; the gates reset when it changes.</summary>
    public int Lap { get; private set; }
    /// <summary>The visible hand, swayed; the runner itself stays straight for the camera.</summary>
    public Transform? Model { get; set; }
    public float Progress => Mathf.Clamp01(Transform.Position.Z / TrackLength);

    /// <summary>Moves sideways by a distance (the joystick).</summary>
    public void Nudge(float dx) => Transform.Position = Transform.Position.WithX(Mathf.Clamp(Transform.Position.X + dx, -HalfWidth, HalfWidth));

    protected override void Update()
    {
        var p = Transform.Position;
        var input = World.Input;
        if (input.TouchCount > 0 && !input.TouchTakenByUi)
            p.X += input.GetTouch(0).DeltaPosition.X / 1080f * 8f;
        p.X = Mathf.Clamp(p.X, -HalfWidth, HalfWidth);
        p.Z += Speed * Time.DeltaTime;
        if (p.Z > TrackLength) { p.Z = 0; Lap++; }
        Transform.Position = p;
        // A little sway, so the hand feels alive.
        if (Model != null) Model.LocalRotation = Vec.Euler(0, MathF.Sin(Time.TimeSinceStart * 3f) * 6f, 0);
    }
}
