using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The game's two scenes: the small start-up scene and the main scene.</summary>
public static class GameScenes
{
    public const string Intro = "Intro";
    public const string Game = "Game";

    public static void Register(World world)
    {
        world.Scenes.Register(Intro, BuildIntro);
        world.Scenes.Register(Game, BuildGame);
    }

    private static void BuildIntro(World world)
    {
        var go = new GameObject(world, "Intro");
        go.AddComponent<Intro>();
        go.AddComponent<MainInitializer>();
    }

    private static void BuildGame(World world)
    {
        // The game manager comes first: the other controllers find it when they are created.
        var manager = new GameObject(world, "GameManager").AddComponent<GameManager>();
        manager.LevelEndTemplate = world.Resources.Load(TestLevels.LevelEndPath);
        manager.LevelInfo.LevelCount = LevelCatalogue.CountTemplates(world.Resources);
        GuiBuilder.Build(world);
        // The runner and its cameras live as long as the scene; levels come and go around them.
        if (world.FindObjectOfType<PlayerBehaviour>(true) == null) RunnerScene.Build(world);
    }
}
