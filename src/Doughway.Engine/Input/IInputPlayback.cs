namespace Doughway.Engine;

/// <summary>
/// Hands the world the input of each frame instead of the host (a recorded session played back).
/// Asked once at the start of every frame with the input the frame would have had otherwise.
/// </summary>
public interface IInputPlayback
{
    InputFrame Next(in InputFrame live);
}
