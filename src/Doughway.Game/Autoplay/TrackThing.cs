using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// One collider on the track as the autoplay tracks it: its kind, where it is now, where it has
/// been seen (a moving obstacle's sweep), and how fast it moves sideways.
/// </summary>
public sealed class TrackThing
{
    public TrackThing(Collider collider, TrackThingKind kind)
    {
        Collider = collider;
        Kind = kind;
        Refresh(0f);
        SeenMinX = MinX;
        SeenMaxX = MaxX;
    }

    public Collider Collider { get; }
    public TrackThingKind Kind { get; }
    public float MinX { get; private set; }
    public float MaxX { get; private set; }
    public float MinZ { get; private set; }
    public float MaxZ { get; private set; }
    /// <summary>The widest x range this thing has covered since it was first seen.</summary>
    public float SeenMinX { get; private set; }
    public float SeenMaxX { get; private set; }
    /// <summary>Sideways speed of its centre, units per second.</summary>
    public float VelocityX { get; private set; }
    /// <summary>The gate or thief component behind the collider, when there is one.</summary>
    public Component? Owner { get; set; }

    public bool IsLive => Collider.IsLive;
    public float CenterX => (MinX + MaxX) * 0.5f;

    private float m_StillFor;

    public void Refresh(float dt)
    {
        float beforeMin = MinX, beforeMax = MaxX;
        var (min, max) = Collider.WorldBounds();
        MinX = min.X; MaxX = max.X; MinZ = min.Z; MaxZ = max.Z;
        if (dt > 0f)
        {
            VelocityX = ((MinX + MaxX) - (beforeMin + beforeMax)) * 0.5f / dt;
            bool moved = MathF.Abs(MinX - beforeMin) > 1e-4f || MathF.Abs(MaxX - beforeMax) > 1e-4f;
            m_StillFor = moved ? 0f : m_StillFor + dt;
            // Something that has stopped for good (a hammer after its first hit) no longer sweeps.
            if (m_StillFor > 1f) { SeenMinX = MinX; SeenMaxX = MaxX; }
        }
        if (MinX < SeenMinX) SeenMinX = MinX;
        if (MaxX > SeenMaxX) SeenMaxX = MaxX;
    }
}
