/*
 * Keeps the trigger callbacks of one object as text, as counts and as the set of colliders entered
 * and not yet left, so a test can check order, number and balance.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Physics;

/// <summary>Records the trigger callbacks its object receives, and can react to them.</summary>
internal sealed class TriggerProbe : Behaviour
{
    public readonly List<string> Events = new();
    public readonly HashSet<Collider> Inside = new(ReferenceEqualityComparer.Instance);
    public Action<TriggerProbe, Collider>? OnEnter;
    public int Enters, Exits;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Enters++;
        Events.Add($"enter {other.GameObject.Name} {other.Tag}");
        Inside.Add(other);
        // Runs after the enter is counted and logged, so a handler that throws still leaves it on
        // record.
        OnEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        Exits++;
        Events.Add($"exit {other.GameObject.Name} {other.Tag}");
        Inside.Remove(other);
    }
}
