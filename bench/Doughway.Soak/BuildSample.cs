namespace Doughway.Soak;

/// <summary>What the world holds a few frames after a level was built, before its run starts.</summary>
/// <param name="Build">1 for the first level built, then one more for every build.</param>
/// <param name="Level">The level number built.</param>
/// <param name="Template">The level file it was built from.</param>
/// <param name="Objects">Live scene objects in the whole world.</param>
/// <param name="InLevel">Of those, the objects in the level's own tree (the level and its end piece).</param>
/// <param name="Customers">Customers bought.</param>
/// <param name="CustomerObjects">Objects of the customer line: tables, guests (their hair and hats are random), boards.</param>
/// <param name="ExtraTiles">Tiles above the designed tower made so far for the stored best score (one a frame).</param>
/// <param name="ExtraTileObjects">The objects of those tiles.</param>
public readonly record struct BuildSample(int Build, int Level, string Template, int Objects, int InLevel,
    int Customers, int CustomerObjects, int ExtraTiles, int ExtraTileObjects,
    int Listeners, int Tweens, int Timers, int Routines, int Canvases)
{
    /// <summary>Objects that do not belong to the level: the scene, the interface, the runner's helpers.</summary>
    public int OutsideLevel => Objects - InLevel;

    /// <summary>The level's objects less those that follow the player's progress (customers bought, best score).</summary>
    public int LevelBase => InLevel - CustomerObjects - ExtraTileObjects;
}
