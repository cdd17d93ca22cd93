namespace Doughway.Engine;

/// <summary>The keys the game and its debug tools read.</summary>
public enum Key
{
    None, Escape, Space, Enter, Left, Right, Up, Down, A, D, W, S, F1, F2, R, P, Backspace,
}
