using Doughway.Engine;

namespace Doughway.Bench;

/// <summary>Follows the object ahead of it with a lag, like a carried food stack.</summary>
public sealed class Follower : Behaviour
{
    public Transform? Leader;
    public float Gap = 0.6f;

    protected override void Update()
    {
        if (Leader == null) return;
        var target = Leader.Position + new System.Numerics.Vector3(0, 0, -Gap);
        var p = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(Mathf.Lerp(p.X, target.X, 20f * Time.DeltaTime), target.Y, target.Z);
    }
}
