using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The game's two scenes: the small start-up scene and the main scene.</summary>
public static class GameScenes
{
    public const string Intro = "Intro";
    public const string Game = "Game";

    /// <summary>Registers both scenes; <paramref name="levelFiles"/> counts the shipped level files.</summary>
    public static void Register(World world, LevelFileProvider? levelFiles = null)
    {
        world.Scenes.Register(Intro, BuildIntro);
        world.Scenes.Register(Game, w => BuildGame(w, levelFiles));
    }

    private static void BuildIntro(World world)
    {
        var go = new GameObject(world, "Intro");
        go.AddComponent<Intro>();
        go.AddComponent<MainInitializer>();
    }

    private static void BuildGame(World world, LevelFileProvider? levelFiles)
    {
        // The game manager comes first: the other controllers find it when they are created.
        SpecialEventManager.Install();
        var manager = new GameObject(world, "GameManager").AddComponent<GameManager>();
        manager.LevelEndTemplate = world.Resources.Load(TestLevels.LevelEndPath);
        // A broken file in the middle of the set must not hide the levels after it: that level
        // falls back to the first one when built, with a log line naming the file.
        manager.LevelInfo.LevelCount = Math.Max(LevelCatalogue.CountTemplates(world.Resources), levelFiles?.CountLevelFiles() ?? 0);
        var gui = GuiBuilder.Build(world);
        AudioManagerBuilder.Build(world);
        ShopBuilder.Build(world, levelFiles?.Root);
        PaintBuilder.Build(world, gui);
        DebugPanelBuilder.Build(world);
        // The runner and its cameras live as long as the scene; levels come and go around them.
        if (world.FindObjectOfType<PlayerBehaviour>(true) == null) RunnerScene.Build(world);
    }
}
