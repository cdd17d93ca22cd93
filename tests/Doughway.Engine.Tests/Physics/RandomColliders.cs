using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Physics;

/// <summary>Colliders of every shape with random sizes and trigger flags, for the seeded physics scenes.</summary>
internal static class RandomColliders
{
    public static Collider Make(RandomSource rnd)
    {
        Collider c = rnd.Range(0, 3) switch
        {
            0 => new SphereCollider { Radius = rnd.Range(0.2f, 1f), Center = new Vector3(0, rnd.Range(-0.3f, 0.3f), 0) },
            1 => new BoxCollider { Size = new Vector3(rnd.Range(0.2f, 2f), rnd.Range(0.2f, 2f), rnd.Range(0.2f, 2f)) },
            _ => new CharacterController { Radius = rnd.Range(0.2f, 0.6f), Height = rnd.Range(0.5f, 2.5f) },
        };
        c.IsTrigger = rnd.Chance(0.6f);
        return c;
    }
}
