namespace Doughway.Game;

/// <summary>How the service is asked for a scalar key and what the game keeps of it.</summary>
public enum ConfigScalarKind
{
    /// <summary>A 32-bit integer.</summary>
    Int,
    /// <summary>A float.</summary>
    Float,
    /// <summary>An integer the game keeps as true for any non-zero value.</summary>
    Switch,
}
