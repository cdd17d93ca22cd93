using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// What the food items and devices read about the game as a whole: its state, the level being
/// played and whether the run ends in the idle-arcade restaurant.
/// </summary>
// SEAM (food branch): until the game manager lands, the state reads as Playing, the level is the
// nearest Level above the asker (or the first in the world) and idle arcade is off. Tests and
// scenes without a game manager can set the overrides.
public static class RunContext
{
    /// <summary>A state to report instead of the game manager's (tests, fixtures); null for none.</summary>
    public static GameState? StateOverride { get; set; }

    /// <summary>The idle-arcade switch to report instead of the game manager's; null for none.</summary>
    public static bool? UseIdleArcadeOverride { get; set; }

    public static GameState State(World world)
    {
        _ = world;
        return StateOverride ?? GameState.Playing;
    }

    public static bool IsPlaying(World world) => State(world) == GameState.Playing;

    public static bool IsMainMenu(World world) => State(world) == GameState.MainMenu;

    public static bool UseIdleArcade(World world)
    {
        _ = world;
        return UseIdleArcadeOverride ?? false;
    }

    /// <summary>The level being played, as seen from a component (its own level first).</summary>
    public static Level? CurrentLevel(Component asker)
    {
        var own = asker.GetComponentInParent<Level>();
        if (own != null) return own;
        return asker.World.FindObjectOfType<Level>();
    }

    /// <summary>Where things made during the run go (effects, labels): the level root, or the world root.</summary>
    public static Transform? LevelRoot(Component asker) => CurrentLevel(asker)?.Transform;

    /// <summary>Back to reading the game manager (between tests).</summary>
    public static void Reset()
    {
        StateOverride = null;
        UseIdleArcadeOverride = null;
    }
}
