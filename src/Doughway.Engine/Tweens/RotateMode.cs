namespace Doughway.Engine;

/// <summary>How an Euler rotation tween gets to its angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round on each axis (never more than 180 degrees).</summary>
    Fast,
    /// <summary>Straight from the current angles to the given ones, so 720 turns twice.</summary>
    FastBeyond360,
    /// <summary>Adds the given angles about the world (parent) axes.</summary>
    WorldAxisAdd,
    /// <summary>Adds the given angles about the object's own axes.</summary>
    LocalAxisAdd,
}
