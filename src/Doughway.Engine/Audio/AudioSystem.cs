namespace Doughway.Engine;

/// <summary>Named sounds played by the game; the desktop host turns them into audio. (Being filled in.)</summary>
public sealed class AudioSystem
{
}
