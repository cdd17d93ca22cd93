using Doughway.Engine;

namespace Doughway.App;

/// <summary>Where the game's own scenes are registered; until they are, the app shows the demonstration scene.</summary>
public static class GameEntry
{
    /// <summary>Registers and loads the game; false when there is no game scene yet.</summary>
    public static bool TryRegister(World world, AppOptions options)
    {
        _ = options;
        if (!world.Scenes.HasScene("Game")) return false;
        world.Scenes.Load("Game");
        return true;
    }
}
