namespace Doughway.Game;

/// <summary>A level file that cannot be used: bad JSON or a wrong shape. The message says where.</summary>
public sealed class LevelFileException : Exception
{
    public LevelFileException(string message) : base(message) { }
    public LevelFileException(string message, Exception inner) : base(message, inner) { }
    public LevelFileException() { }
}
