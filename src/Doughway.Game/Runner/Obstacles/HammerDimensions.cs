namespace Doughway.Game;

/// <summary>The hammer's build: a post in the middle of the track, the handle, and how far it swings down.</summary>
public static class HammerDimensions
{
    public const float PivotHeight = 0.2f;
    public const float HandleLength = 1.12f;
    /// <summary>Degrees from upright to lying on the track's edge.</summary>
    public const float Slam = 84f;
}
