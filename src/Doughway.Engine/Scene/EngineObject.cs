namespace Doughway.Engine;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null,
/// so "if (item == null)" reads a destroyed item as missing.
/// </summary>
public abstract class EngineObject
{
    private protected bool m_Destroyed;

    /// <summary>True once the object's destruction has been committed at the end of a frame.</summary>
    public bool IsDestroyed => m_Destroyed;

    public static bool IsAlive(EngineObject? o) => o is not null && !o.m_Destroyed;

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = !IsAlive(a), bNull = !IsAlive(b);
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && !IsAlive(this);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
