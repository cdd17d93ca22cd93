using System.Numerics;

namespace Doughway.Game;

/// <summary>
/// What a top-down picture of a level shows: the track's length, every device, obstacle, gap,
/// stealer and food item with its label, and the lane the autoplay took (runner x by z).
/// </summary>
public sealed class LevelMap
{
    public int LevelNumber;
    public FoodType Food;
    /// <summary>Where the level end (the finish line) stands.</summary>
    public float FinishZ;
    public readonly List<LevelMapThing> Things = new();
    /// <summary>The runner's path as (x, z), in the order it ran.</summary>
    public readonly List<Vector2> Lane = new();
    /// <summary>Items in the stack at the finish line, when the autoplay ran.</summary>
    public int StackAtFinish = -1;
}
