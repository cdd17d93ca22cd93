namespace Doughway.Engine;

public enum CanvasRenderMode
{
    /// <summary>Covers the screen: the reference canvas of 1080 × 1920 pixels (portrait), scaled to the window.</summary>
    ScreenSpace,
    /// <summary>Placed at a 3D point: drawn over the scene at the point's screen position, or in the scene when <see cref="Canvas.DrawIn3D"/> is set.</summary>
    WorldSpace,
}
