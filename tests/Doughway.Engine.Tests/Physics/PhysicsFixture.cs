/*
 * Builds the colliders for the physics tests and advances their worlds. Box and Sphere each make
 * an object with a collider and a TriggerProbe, and return both so that a test can change the one
 * and read events from the other. Both make triggers unless told otherwise.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Physics;

internal static class PhysicsFixture
{
    public const float Frame = 1f / 60f;

    public static (BoxCollider Box, TriggerProbe Probe) Box(World w, string name, Vector3 pos, Vector3 size, bool trigger = true, string tag = "Untagged")
    {
        var go = new GameObject(w, name) { Tag = tag };
        go.Transform.Position = pos;
        var box = go.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return (box, go.AddComponent<TriggerProbe>());
    }

    public static (SphereCollider Sphere, TriggerProbe Probe) Sphere(World w, string name, Vector3 pos, float radius = 0.5f, bool trigger = true, string tag = "Untagged")
    {
        var go = new GameObject(w, name) { Tag = tag };
        go.Transform.Position = pos;
        var s = go.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
        return (s, go.AddComponent<TriggerProbe>());
    }

    /// <summary>Steps frames until at least one physics step ran.</summary>
    public static void StepPhysics(World w, int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            // A frame may pass without a physics step, so counting frames would not do. The loop
            // watches StepCount instead and ends only once the world has advanced it.
            long before = w.Physics.StepCount;
            while (w.Physics.StepCount == before) w.Step(Frame);
        }
    }
}
