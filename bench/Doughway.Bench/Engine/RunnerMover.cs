using Doughway.Engine;

namespace Doughway.Bench;

/// <summary>Moves forward along the track in physics steps, weaves sideways, and starts over at the end.</summary>
public sealed class RunnerMover : Behaviour
{
    public float Speed = 12f;
    public float TrackLength = 300f;
    public int Enters;
    public int Exits;

    protected override void FixedUpdate()
    {
        var p = Transform.Position;
        float z = p.Z + Speed * Time.DeltaTime;
        if (z > TrackLength) z = 0f;
        Transform.Position = new System.Numerics.Vector3(2.5f * MathF.Sin(z * 0.15f), p.Y, z);
    }

    protected override void OnTriggerEnter(Collider other) => Enters++;
    protected override void OnTriggerExit(Collider other) => Exits++;
}
