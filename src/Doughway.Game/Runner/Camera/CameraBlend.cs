using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// How long the view takes to move to the camera on the same object when the camera manager
/// switches to it, instead of the camera system's default (a short look at the high-score tile
/// must arrive before it ends).
/// </summary>
public sealed class CameraBlend : Component
{
    /// <summary>Seconds of the move; 0 cuts.</summary>
    public float m_Seconds = 1f;
}
