namespace Doughway.Engine;

/// <summary>The window or device screen as the game sees it (injectable).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1080;
    public int Height { get; set; } = 1920;
    /// <summary>Dots per inch; 0 when unknown (callers fall back to 96).</summary>
    public float Dpi { get; set; } = 96f;
    public float EffectiveDpi => Dpi > 0 ? Dpi : 96f;
    /// <summary>Asked-for resolution change (debug panel); the desktop host applies it.</summary>
    public (int W, int H)? RequestedResolution { get; set; }
}
