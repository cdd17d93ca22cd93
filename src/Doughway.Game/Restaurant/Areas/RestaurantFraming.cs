using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// How the restaurant cameras frame a restaurant: they look down the track at a fixed tilt from
/// far enough back that every part of the restaurant (walls, doors, tables with their price
/// boards, counter, register with its piles, tip box, exit) lies inside the part of the view the
/// interface leaves free, for whatever shape the window has. Within what is left over, the view
/// leans towards the waiter.
/// </summary>
public static class RestaurantFraming
{
    /// <summary>Downward tilt of the restaurant cameras, in degrees.</summary>
    public const float Pitch = 64f;
    /// <summary>Vertical field of view of the restaurant cameras, in degrees.</summary>
    public const float FieldOfView = 38f;

    /// <summary>
    /// The free part of the view, in normalised coordinates: over the bottom edge, within the sides,
    /// and under the band of the interface canvas that the coin counter and the level label take.
    /// </summary>
    public const float Bottom = -0.93f, Side = 0.97f;
    /// <summary>Canvas pixels (of the 1080-wide interface canvas) from its top that the coin counter and the level label take.</summary>
    public const float HudBand = 300f;

    /// <summary>
    /// The top of the free part of the view for a view of <paramref name="aspect"/>: the canvas is
    /// 1080 wide, so the narrower the view (a wide window projects through a 3:4 column), the more
    /// of its height the counter's band takes.
    /// </summary>
    public static float TopFor(float aspect) => Math.Max(0.3f, 1f - 2f * HudBand * aspect / CameraSystem.CanvasWidth);
    /// <summary>Share of the free part the whole restaurant fills at most; the rest lets the view lean towards the waiter.</summary>
    public const float Fill = 0.93f;

    private const float MinDistance = 2f, MaxDistance = 80f;

    /// <summary>
    /// What must be seen of a restaurant, relative to its floor's origin: the wall tops and the
    /// outer foot of the front wall, the price boards of the side tables, the register with its
    /// caption, the tip box with its caption and the exit.
    /// </summary>
    public static readonly Vector3[] PlayExtent = BuildExtent(IdleArcadeBuilder.PriceBoardPlace + new Vector3(0f, 0.3f, 0f), boardHalfWidth: 0.6f);

    /// <summary>The same, with the higher tap-to-buy boards of the menu's restaurant view.</summary>
    public static readonly Vector3[] MenuExtent = BuildExtent(new Vector3(0f, 1.85f, 0f), boardHalfWidth: 0.7f);

    private static Vector3[] BuildExtent(Vector3 boardTop, float boardHalfWidth)
    {
        float hw = IdleArcadeLayout.HalfWidth + IdleArcadeLayout.WallThickness, h = IdleArcadeLayout.WallHeight;
        float f = IdleArcadeLayout.Front - IdleArcadeLayout.WallThickness, b = IdleArcadeLayout.Back + IdleArcadeLayout.WallThickness;
        var points = new List<Vector3>
        {
            new(-hw, 0f, f), new(hw, 0f, f), new(-hw, h, f), new(hw, h, f),
            new(-hw, h, b), new(hw, h, b),
            // The exit's caption stands in the gap of the back wall.
            new(0f, 0.85f, IdleArcadeLayout.Back + 0.15f),
        };
        foreach (var table in IdleArcadeLayout.Tables)
        {
            float outer = table.X + MathF.Sign(table.X) * boardHalfWidth;
            points.Add(new Vector3(outer, boardTop.Y, table.Z + boardTop.Z));
        }
        var register = IdleArcadeLayout.Register;
        points.Add(register + new Vector3(0.65f, 1.5f, 0f));
        points.Add(register + new Vector3(0.65f, 0f, -0.45f));
        points.Add(IdleArcadeLayout.TipBox + new Vector3(0.5f, 1.35f, 0f));
        return points.ToArray();
    }

    /// <summary>Where the camera stands, from the point it looks at and its distance.</summary>
    public static Vector3 CameraPosition(Vector3 focus, float distance)
    {
        float p = Pitch * MathF.PI / 180f;
        return focus + distance * new Vector3(0f, MathF.Sin(p), -MathF.Cos(p));
    }

    /// <summary>
    /// Whether every point (relative to <paramref name="origin"/>) lies inside the free part of the
    /// view, scaled by <paramref name="fill"/>, of a camera looking at <paramref name="focus"/> from
    /// <paramref name="distance"/>.
    /// </summary>
    public static bool Fits(ReadOnlySpan<Vector3> points, Vector3 origin, Vector3 focus, float distance, float aspect, float fill = 1f)
    {
        float p = Pitch * MathF.PI / 180f;
        var forward = new Vector3(0f, -MathF.Sin(p), MathF.Cos(p));
        var up = new Vector3(0f, MathF.Cos(p), MathF.Sin(p));
        var camera = CameraPosition(focus, distance);
        float tanV = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f), tanH = tanV * aspect, top = TopFor(aspect);
        foreach (var point in points)
        {
            var d = origin + point - camera;
            float depth = Vector3.Dot(d, forward);
            if (depth <= 0.1f) return false;
            float x = d.X / (depth * tanH), y = Vector3.Dot(d, up) / (depth * tanV);
            if (MathF.Abs(x) > Side * fill || y > top * fill || y < Bottom * fill) return false;
        }
        return true;
    }

    /// <summary>The point in the middle of the free part of the view, on the floor of a restaurant whose floor's origin is <paramref name="origin"/>.</summary>
    public static Vector3 Centre(Vector3 origin) =>
        origin + new Vector3(0f, 0f, (IdleArcadeLayout.Front + IdleArcadeLayout.Back) * 0.5f);

    /// <summary>
    /// The framing of a whole restaurant for a view of <paramref name="aspect"/> (width over
    /// height): the point it looks at, relative to the restaurant's <see cref="Centre"/> (moved
    /// along the track so the restaurant sits in the middle of the free part of the view), and the
    /// shortest distance from which it fills at most <see cref="Fill"/> of that part.
    /// </summary>
    public static (Vector3 Aim, float Distance) Frame(ReadOnlySpan<Vector3> points, float aspect)
    {
        if (!(aspect > 0f) || !float.IsFinite(aspect)) aspect = 9f / 16f;
        var centre = Centre(Vector3.Zero);
        var best = (Aim: Vector3.Zero, Distance: MaxDistance);
        for (float dz = -3f; dz <= 3.001f; dz += 0.25f)
        {
            var aim = new Vector3(0f, 0f, dz);
            float d = Distance(points, Vector3.Zero, centre + aim, aspect);
            if (d < best.Distance - 1e-3f) best = (aim, d);
        }
        return best;
    }

    private static float Distance(ReadOnlySpan<Vector3> points, Vector3 origin, Vector3 focus, float aspect)
    {
        float near = MinDistance, far = MaxDistance;
        if (!Fits(points, origin, focus, far, aspect, Fill)) return far;
        for (int i = 0; i < 20; i++)
        {
            float mid = (near + far) * 0.5f;
            if (Fits(points, origin, focus, mid, aspect, Fill)) far = mid;
            else near = mid;
        }
        return far;
    }

    /// <summary>
    /// The point the camera looks at: moved from <paramref name="home"/> towards
    /// <paramref name="wanted"/> (the waiter), first sideways then along the track, as far as the
    /// whole restaurant (floor origin <paramref name="origin"/>) still stays in the free view.
    /// </summary>
    public static Vector3 Lean(ReadOnlySpan<Vector3> points, Vector3 origin, Vector3 home, Vector3 wanted, float distance, float aspect)
    {
        if (!Fits(points, origin, home, distance, aspect)) return home;
        var sideways = Reach(points, origin, home, home with { X = wanted.X }, distance, aspect);
        return Reach(points, origin, sideways, sideways with { Z = wanted.Z }, distance, aspect);
    }

    private static Vector3 Reach(ReadOnlySpan<Vector3> points, Vector3 origin, Vector3 from, Vector3 to, float distance, float aspect)
    {
        if (Fits(points, origin, to, distance, aspect)) return to;
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 7; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Fits(points, origin, Vector3.Lerp(from, to, mid), distance, aspect)) lo = mid;
            else hi = mid;
        }
        return Vector3.Lerp(from, to, lo);
    }
}
