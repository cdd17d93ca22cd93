using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// What the food items and devices read about the game as a whole: its state, the level being
/// played and whether the run ends in the idle-arcade restaurant. They come from the game
/// manager; a scene without one (a fixture level) reads as playing, with the nearest level
/// above the asker, and without the idle arcade. The overrides stand in for a manager in tests.
/// </summary>
public static class RunContext
{
    /// <summary>A state to report instead of the game manager's; null for none.</summary>
    public static GameState? StateOverride { get; set; }

    /// <summary>The idle-arcade switch to report instead of the game manager's; null for none.</summary>
    public static bool? UseIdleArcadeOverride { get; set; }

    public static GameState State(World world)
    {
        if (StateOverride is { } s) return s;
        var gm = GameManager.Instance;
        return gm != null && ReferenceEquals(gm.World, world) ? gm.GameState : GameState.Playing;
    }

    public static bool IsPlaying(World world) => State(world) == GameState.Playing;

    public static bool IsMainMenu(World world) => State(world) == GameState.MainMenu;

    public static bool UseIdleArcade(World world)
    {
        if (UseIdleArcadeOverride is { } v) return v;
        var gm = GameManager.Instance;
        return gm != null && ReferenceEquals(gm.World, world) && gm.UseIdleArcade;
    }

    /// <summary>The level being played, as seen from a component: the manager's, else the nearest above it, else the first in its world.</summary>
    public static Level? CurrentLevel(Component asker)
    {
        var gm = GameManager.Instance;
        if (gm != null && ReferenceEquals(gm.World, asker.World) && gm.CurrentLevel != null) return gm.CurrentLevel;
        var own = asker.GetComponentInParent<Level>();
        if (own != null) return own;
        return asker.World.FindObjectOfType<Level>();
    }

    /// <summary>Where things made during the run go (effects): the level root, or the world root.</summary>
    public static Transform? LevelRoot(Component asker) => CurrentLevel(asker)?.Transform;

    /// <summary>Back to reading the game manager (between tests).</summary>
    public static void Reset()
    {
        StateOverride = null;
        UseIdleArcadeOverride = null;
    }
}
