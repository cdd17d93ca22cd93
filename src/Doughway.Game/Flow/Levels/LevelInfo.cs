namespace Doughway.Game;

/// <summary>How many level templates each level set holds.</summary>
public sealed class LevelInfo
{
    public int LevelCount;
    /// <summary>When the level files were last written (authoring; the game does not read it).</summary>
    public ulong LastUpdated;
}
