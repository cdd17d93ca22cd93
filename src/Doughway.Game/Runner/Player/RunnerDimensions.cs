namespace Doughway.Game;

/// <summary>
/// The run's sizes in scene units, shared by the runner, the camera rig and the autoplay: the
/// track surface is <see cref="TrackHalfWidth"/> either side of the centre line, the runner's
/// centre stays within <see cref="ClampX"/>.
/// </summary>
public static class RunnerDimensions
{
    public const float TrackHalfWidth = 1.5f;
    public const float ClampX = 1.2f;
    /// <summary>Length of one track piece along z.</summary>
    public const float PieceLength = 5f;
}
