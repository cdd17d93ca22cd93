using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A few plain levels so the game loop runs before the real level files exist: a level of each
/// food kind with a short track. Real level files at the same paths take their place.
/// </summary>
public static class TestLevels
{
    public const string LevelEndPath = "LevelParts/LevelEnd";
    public const int Count = 4;

    public static void Register(Resources resources)
    {
        for (int n = 1; n <= Count; n++)
        {
            string path = LevelCatalogue.LevelPath(LevelCatalogue.DefaultLevelSet, n);
            if (resources.Load(path) != null) continue;
            // The lambda runs later, and a for loop has one variable for all its rounds; capturing
            // n itself would give every level the number 5.
            int number = n;
            // Levels 1 to 4 take food values 0 to 3 and get 7 to 10 track pieces.
            var type = (FoodType)((n - 1) % 4);
            int pieces = 6 + n;
            resources.Register(path, new Template($"Level{n:000}", w => BuildLevel(w, number, type, pieces)));
        }
        // The level end is an empty object, added only when the path has nothing yet.
        if (resources.Load(LevelEndPath) == null)
            resources.Register(LevelEndPath, new Template("LevelEnd", w => new GameObject(w, "LevelEnd")));
    }

    private static GameObject BuildLevel(World world, int number, FoodType type, int pieces)
    {
        var root = new GameObject(world, $"Level{number:000}");
        var level = root.AddComponent<Level>();
        level.Type = type;
        var platform = new GameObject(world, "Platform", root.Transform);
        for (int i = 0; i < pieces; i++)
            new GameObject(world, "Track", platform.Transform).Transform.LocalPosition = new Vector3(0, 0, 5f * i);
        level.PizzaParent = new GameObject(world, "Pizzas", root.Transform);
        for (int i = 0; i < 3; i++) level.PizzaPositions.Add(new Vector3(0, 0.5f, 2f + i));
        return root;
    }
}
