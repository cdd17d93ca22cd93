/*
 * Registers up to four generated levels and a bare level-end object, leaving alone any path that
 * already loads something, so run Register after the content that should win there. Register only
 * stores templates; the objects are made when a template is built. BuildLevel then lays track
 * pieces end to end and fills the Level component with the food parent, the shared dough template
 * and the start positions.
 */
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
            // A for loop has one n that its lambdas share, and the template builds later, so
            // without this copy each level would be numbered 5.
            int number = n;
            var type = (FoodType)((n - 1) % 4);
            // Level 1 gets 7 pieces (35 units of track) and level 4 gets 10 (50 units).
            int pieces = 6 + n;
            resources.Register(path, new Template($"Level{n:000}", w => BuildLevel(w, number, type, pieces)));
        }
        if (resources.Load(LevelEndPath) == null)
            resources.Register(LevelEndPath, new Template("LevelEnd", w => new GameObject(w, "LevelEnd")));
    }

    private static GameObject BuildLevel(World world, int number, FoodType type, int pieces)
    {
        var root = new GameObject(world, $"Level{number:000}");
        var level = root.AddComponent<Level>();
        level.Type = type;
        var theme = ThemeSettings.CreateDefault().For(type)!;
        var platform = new GameObject(world, "Platform", root.Transform);
        for (int i = 0; i < pieces; i++) BuildTrackPiece(world, platform.Transform, i, theme);
        level.PizzaParent = new GameObject(world, "Pizzas", root.Transform);
        level.FoodTemplate = DoughTemplate;
        // Gives a diagonal of three: x -1.2, 0 and 1.2 at z 6, 8 and 10.
        for (int i = 0; i < 3; i++) level.PizzaPositions.Add(new Vector3((i - 1) * 1.2f, 0.45f, 6f + 2f * i));
        return root;
    }

    // A raised strip 5 units long with a lighter surface and darker rails.
    private static void BuildTrackPiece(World world, Transform parent, int index, Theme theme)
    {
        var piece = new GameObject(world, "Track", parent);
        // The half length centres the piece, so piece 0 covers z 0 to 5 and piece 1 covers 5 to 10
        // without a gap.
        piece.Transform.LocalPosition = new Vector3(0, 0, 5f * index + 2.5f);
        var surface = new GameObject(world, "Surface", piece.Transform);
        // Half the 0.5 thickness down, which puts the top of the surface at y = 0.
        surface.Transform.LocalPosition = new Vector3(0, -0.25f, 0);
        surface.Transform.LocalScale = new Vector3(4f, 0.5f, 5f);
        surface.AddComponent<MeshRenderer>().Set(Mesh.Cube, theme.PlatformMaterial);
        foreach (float x in new[] { -2.1f, 2.1f })
        {
            var rail = new GameObject(world, "Edge", piece.Transform);
            rail.Transform.LocalPosition = new Vector3(x, -0.1f, 0);
            rail.Transform.LocalScale = new Vector3(0.2f, 0.6f, 5f);
            rail.AddComponent<MeshRenderer>().Set(Mesh.Cube, theme.PlatformEdgeMaterial);
        }
    }

    private static readonly Template DoughTemplate = new("Dough", w =>
    {
        var dough = new GameObject(w, "Dough");
        dough.Transform.LocalScale = new Vector3(0.8f, 0.5f, 0.8f);
        var renderer = dough.AddComponent<MeshRenderer>().Set(Mesh.Sphere, new Color(0.98f, 0.85f, 0.55f));
        renderer.CastShadowDisc = true;
        dough.AddComponent<FoodBehaviour>();
        return dough;
    });
}
