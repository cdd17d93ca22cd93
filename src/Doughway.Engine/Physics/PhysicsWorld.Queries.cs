/*
 * Answers sphere and ray queries by walking the whole of m_Entries, with no use of its sort to
 * stop early. Both public queries filter through Accepts, then ask the collider itself for bounds
 * or shape instead of reading the copies kept in the entry. OverlapSphere gathers each match,
 * while Raycast keeps the nearest and shrinks its reach as it goes.
 */
using System.Numerics;

namespace Doughway.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the live colliders touching the sphere,
    /// in order along the track; returns how many.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        // A negative radius counts by its size, so -2 searches like 2.
        var probe = ColliderShape.Sphere(center, MathF.Abs(radius));
        var min = center - new Vector3(probe.Radius);
        var max = center + new Vector3(probe.Radius);
        // Results follow the last step's sort; colliders added since then stand at the end.
        for (int i = 0; i < m_Count; i++)
        {
            var c = m_Entries[i].Collider;
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            var (cMin, cMax) = c.WorldBounds();
            if (!BoundsOverlap(min, max, cMin, cMax)) continue;
            if (ShapeOverlap.Test(probe, c.WorldShape())) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>The nearest solid collider along the ray within <paramref name="maxDistance"/>. Triggers are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers)
    {
        hit = default;
        // The negated comparison also turns away a NaN distance, and a near-zero direction would
        // not normalize to a usable one.
        if (direction.LengthSquared() < 1e-12f || !(maxDistance >= 0f)) return false;
        var dir = Vector3.Normalize(direction);
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < m_Count; i++)
        {
            var c = m_Entries[i].Collider;
            if (!Accepts(c, layerMask, includeTriggers: false)) continue;
            // A hit exactly at maxDistance counts, and of two equal distances the later entry
            // wins.
            if (!ShapeRaycast.Test(c.WorldShape(), origin, dir, out float d, out var normal) || d > best) continue;
            best = d;
            hit = new RaycastHit(c, origin + dir * d, normal, d);
            found = true;
        }
        return found;
    }

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = AllLayers)
        => Raycast(ray.Origin, ray.Direction, maxDistance, out hit, layerMask);

    private static bool Accepts(Collider c, int layerMask, bool includeTriggers)
    {
        if (!c.IsLive) return false;
        if (!includeTriggers && c.IsTrigger) return false;
        int layer = c.GameObject.Layer;
        // C# takes a shift count modulo 32, so layer 32 would pass as layer 0; layers out of range
        // match only the full mask.
        return layer is < 0 or > 31 ? layerMask == AllLayers : (layerMask & (1 << layer)) != 0;
    }

    /// <summary>
    /// Touching bounds pass, as the exact test also counts touching as overlap.
    /// </summary>
    private static bool BoundsOverlap(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax)
        => aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;
}
