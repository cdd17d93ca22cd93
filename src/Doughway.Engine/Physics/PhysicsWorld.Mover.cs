/*
 * Moves a capsule through the solid colliders around it and reports which sides it touched.
 * MoveCharacter gathers nearby solid shapes once through CollectObstacles, advances a local
 * position in sub-steps, and after each one has Resolve apply the pushes that Penetration works
 * out. The transform is written only at the end, so the capsule is tracked as offsets from that
 * local position. m_Obstacles is scratch state shared by these methods: it must be filled before
 * Resolve runs and holds nothing between moves.
 */
using System.Numerics;

namespace Doughway.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Caps the work of one move; once the cap is reached, each sub-step grows longer than half a
    /// radius.
    /// </summary>
    private const int MaxMoveSubsteps = 64;
    private const int ResolveIterations = 4;
    private readonly List<ColliderShape> m_Obstacles = new();

    /// <summary>
    /// Moves in short sub-steps and pushes the capsule out of every solid collider after each one,
    /// which keeps the part of the motion along a wall: the mover stops at it and slides.
    /// </summary>
    internal CollisionFlags MoveCharacter(CharacterController mover, Vector3 delta)
    {
        var t = mover.Transform;
        var start = t.Position;
        // Checked before anything is written, because a NaN or infinite delta would otherwise end
        // up in the object's position.
        if (!float.IsFinite(delta.X) || !float.IsFinite(delta.Y) || !float.IsFinite(delta.Z))
        {
            Log.Warning($"CharacterController on '{mover.GameObject.Name}': ignored a move that is not a number.");
            mover.CollisionFlags = CollisionFlags.None;
            mover.LastMove = Vector3.Zero;
            return CollisionFlags.None;
        }
        if (!mover.DetectCollisions || !mover.IsLive)
        {
            t.Position = start + delta;
            mover.CollisionFlags = CollisionFlags.None;
            mover.LastMove = delta;
            return CollisionFlags.None;
        }

        var shape = mover.WorldShape();
        float r = shape.Radius;
        // Only the position changes during a move, so fixed offsets to the segment ends are enough
        // to place the capsule at each sub-step.
        var offA = shape.A - start;
        var offB = shape.B - start;
        CollectObstacles(mover, shape, delta);

        var flags = CollisionFlags.None;
        var pos = start;
        if (m_Obstacles.Count == 0) pos += delta;
        else
        {
            // Half a radius per sub-step keeps the capsule from jumping past a surface: radius 0.5
            // and a move of 1.1 give a step of 0.25 and 5 sub-steps of 0.22. The floor avoids
            // dividing by a zero radius, and the minimum of one sub-step means a zero move still
            // pushes the capsule out of overlaps.
            float step = MathF.Max(r * 0.5f, 1e-3f);
            int n = Math.Clamp((int)MathF.Ceiling(delta.Length() / step), 1, MaxMoveSubsteps);
            var sub = delta / n;
            for (int s = 0; s < n; s++)
            {
                pos += sub;
                flags |= Resolve(ref pos, offA, offB, r);
            }
        }
        m_Obstacles.Clear();
        t.Position = pos;
        mover.CollisionFlags = flags;
        // Includes the pushes, so it can differ from the requested delta in length and direction.
        mover.LastMove = pos - start;
        return flags;
    }

    private void CollectObstacles(CharacterController mover, in ColliderShape shape, Vector3 delta)
    {
        m_Obstacles.Clear();
        var (min, max) = mover.WorldBounds();
        // The box spans the start and end bounds plus a small margin, so obstacles anywhere along
        // the straight path are kept.
        var sweptMin = Vector3.Min(min, min + delta) - new Vector3(0.01f);
        var sweptMax = Vector3.Max(max, max + delta) + new Vector3(0.01f);
        for (int i = 0; i < m_Count; i++)
        {
            var c = m_Entries[i].Collider;
            if (ReferenceEquals(c, mover) || c.IsTrigger || !c.IsLive) continue;
            // Another solid collider on the same object would otherwise push the mover away from
            // itself.
            if (ReferenceEquals(c.GameObject, mover.GameObject)) continue;
            var (cMin, cMax) = c.WorldBounds();
            if (!BoundsOverlap(sweptMin, sweptMax, cMin, cMax)) continue;
            m_Obstacles.Add(c.WorldShape());
        }
    }

    private CollisionFlags Resolve(ref Vector3 pos, Vector3 offA, Vector3 offB, float r)
    {
        var flags = CollisionFlags.None;
        // A push out of one obstacle can lead into another, as in a corner, so passes repeat until
        // none pushes or the limit is reached.
        for (int iter = 0; iter < ResolveIterations; iter++)
        {
            bool pushed = false;
            for (int k = 0; k < m_Obstacles.Count; k++)
            {
                var push = Penetration(pos + offA, pos + offB, r, m_Obstacles[k]);
                if (push == Vector3.Zero) continue;
                pos += push;
                pushed = true;
                var n = Vector3.Normalize(push);
                // The push points away from the obstacle, so an upward one means contact below. A
                // direction of (0.6, 0.8, 0) counts as Below, (0.8, 0.6, 0) as Sides.
                flags |= n.Y > 0.7f ? CollisionFlags.Below : n.Y < -0.7f ? CollisionFlags.Above : CollisionFlags.Sides;
            }
            if (!pushed) break;
        }
        return flags;
    }

    /// <summary>The shortest push that takes the capsule a-b (radius r) out of the obstacle; zero when apart.</summary>
    private static Vector3 Penetration(Vector3 a, Vector3 b, float r, in ColliderShape o)
    {
        // Overlaps shallower than this count as apart, so rounding after a push does not trigger
        // another one.
        const float slop = 1e-4f;
        Vector3 onCapsule, onObstacle;
        float reach;
        switch (o.Kind)
        {
            case ShapeKind.Box:
            {
                float d2 = ClosestPoints.SegmentBox(a, b, o, out onCapsule, out onObstacle);
                if (d2 >= (r - slop) * (r - slop)) return Vector3.Zero;
                // Nearly zero distance gives no usable direction, so that case leaves through a
                // face instead. Otherwise radius 0.5 at distance 0.3 gives a push of 0.2.
                if (d2 > 1e-10f)
                {
                    float d = MathF.Sqrt(d2);
                    return (onCapsule - onObstacle) / d * (r - d);
                }
                return OutOfBox(onCapsule, r, o);
            }
            case ShapeKind.Sphere:
                onCapsule = ClosestPoints.OnSegment(o.Center, a, b);
                onObstacle = o.Center;
                reach = r + o.Radius;
                break;
            default:
                ClosestPoints.SegmentSegment(a, b, o.A, o.B, out onCapsule, out onObstacle);
                reach = r + o.Radius;
                break;
        }
        var diff = onCapsule - onObstacle;
        float dist2 = diff.LengthSquared();
        if (dist2 >= (reach - slop) * (reach - slop)) return Vector3.Zero;
        if (dist2 < 1e-10f)
        {
            // Centred on each other: step aside sideways, away from the track direction.
            return Vector3.UnitX * reach;
        }
        float dist = MathF.Sqrt(dist2);
        return diff / dist * (reach - dist);
    }

    // The capsule's axis is inside the box: leave through the nearest face.
    private static Vector3 OutOfBox(Vector3 p, float r, in ColliderShape box)
    {
        var l = box.ToBoxLocal(p);
        int axis = 0;
        float best = float.MaxValue, sign = 1f;
        for (int i = 0; i < 3; i++)
        {
            float li = ColliderShape.Component(l, i), hi = ColliderShape.Component(box.Half, i);
            float depth = hi - MathF.Abs(li);
            // With half extents (1, 2, 3) and local point (0.8, 0, 0) the depths are 0.2, 2 and 3,
            // so X wins and radius 0.5 gives a push of 0.7 along +X. Ties keep the earlier axis.
            if (depth < best) { best = depth; axis = i; sign = li >= 0f ? 1f : -1f; }
        }
        return box.Axis(axis) * sign * (best + r);
    }
}
