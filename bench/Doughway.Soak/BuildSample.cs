namespace Doughway.Soak;

/// <summary>What the world holds a few frames after a level was built, before its run starts.</summary>
/// <param name="Mode">The end mode of the session.</param>
/// <param name="RunLevel">Levels of the whole run before this one, plus one: the x axis of the plot (1 … 1,000).</param>
/// <param name="Level">The level number of the session built (the game's own, from 1).</param>
/// <param name="Template">The level file it was built from.</param>
/// <param name="Objects">Live scene objects in the whole world.</param>
/// <param name="InLevel">Of those, the objects in the level's own tree (the level and its end piece).</param>
/// <param name="Progress">Of those, the objects that follow the player's progress or chance: the customers (with the guests of those bought), the guests at the restaurant's tables, the extra tower tiles.</param>
/// <param name="Equipment">Objects outside the level that follow what the player owns and wears: the shop page last shown, the shop stand's models, the runner's hand and shovel.</param>
/// <param name="Listeners">Listeners of every game event.</param>
/// <param name="Tweens">Running value animations.</param>
/// <param name="Timers">Pending scheduler timers.</param>
/// <param name="Routines">Running routines.</param>
/// <param name="Colliders">Colliders in the physics world.</param>
/// <param name="Heap">The managed heap after a full collection, or -1 on a level that takes none.</param>
/// <param name="LogBytes">About what the engine's ring of the latest log lines holds, when the heap is taken.</param>
public readonly record struct BuildSample(SoakMode Mode, int RunLevel, int Level, string Template, int Objects, int InLevel,
    int Progress, int Equipment, int Listeners, int Tweens, int Timers, int Routines, int Colliders, int Canvases, long Heap, long LogBytes)
{
    /// <summary>Objects that do not belong to the level: the scene, the interface, the runner's helpers.</summary>
    public int OutsideLevel => Objects - InLevel;

    /// <summary>Objects outside the level less the player's equipment.</summary>
    public int OutsideBase => OutsideLevel - Equipment;

    /// <summary>The level's objects less those that follow the player's progress.</summary>
    public int LevelBase => InLevel - Progress;
}
