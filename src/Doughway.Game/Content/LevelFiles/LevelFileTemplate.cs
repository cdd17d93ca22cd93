using System.Text.RegularExpressions;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds a level from its file: a root with the <see cref="Level"/> component, "Platform" with
/// the track pieces, "Pizzas" for the starting food and "Entities" with every placed device,
/// obstacle, stealer and gap. Prefabs are looked up as "Prefabs/&lt;name&gt;" when the level is
/// built; an unknown prefab or field is logged (once per level) and skipped.
/// </summary>
public sealed partial class LevelFileTemplate : ITemplate
{
    public const string PrefabFolder = "Prefabs/";
    public const string PlatformName = "Platform";
    public const string PizzaParentName = "Pizzas";
    public const string EntitiesName = "Entities";

    private readonly HashSet<string> m_Logged = new(StringComparer.Ordinal);

    public LevelFileTemplate(string name, LevelFile file)
    {
        Name = name;
        File = file;
    }

    public string Name { get; }
    public LevelFile File { get; }

    /// <summary>The food prefab a level of this kind starts with when its file names none.</summary>
    public static string DefaultFoodPrefab(FoodType type) => type switch
    {
        FoodType.Donut => "DonutDough",
        FoodType.Hotdog => "HotdogDough",
        FoodType.Hamburger => "HamburgerDough",
        _ => "Dough",
    };

    public GameObject Build(World world)
    {
        using (world.BeginConstruction())
        {
            var root = new GameObject(world, Name);
            var level = root.AddComponent<Level>();
            level.Type = File.Food;
            if (File.Theme is { } theme) root.AddComponent<LevelTheme>().m_Theme = theme;

            var platform = new GameObject(world, PlatformName, root.Transform);
            foreach (var piece in File.Platform) Place(world, piece, platform.Transform);

            var pizzas = new GameObject(world, PizzaParentName, root.Transform);
            level.PizzaParent = pizzas;
            if (File.StartFood.Count > 0)
            {
                string prefab = File.FoodPrefab ?? DefaultFoodPrefab(File.Food);
                level.FoodTemplate = Prefab(world, prefab, "startFood.prefab");
                foreach (var item in File.StartFood)
                {
                    level.PizzaPositions.Add(item.Position);
                    if (File.HasFoodSetup) level.m_PizzaDatas.Add(item.Setup);
                }
            }

            var entities = new GameObject(world, EntitiesName, root.Transform);
            foreach (var entity in File.Entities) Place(world, entity, entities.Transform);
            return root;
        }
    }

    private void Place(World world, LevelFileEntity entity, Transform parent)
    {
        var template = Prefab(world, entity.Prefab, entity.Label);
        if (template == null) return;

        var go = world.Instantiate(template, parent);
        if (entity.Name != null) go.Name = entity.Name;
        go.Transform.LocalPosition = entity.Position;
        go.Transform.LocalRotation = Vec.Euler(entity.Rotation);
        if (entity.Scale is { } scale) go.Transform.LocalScale = scale;
        foreach (var (name, value) in entity.Fields)
        {
            string? problem;
            try { problem = FieldSetter.Apply(go, name, value); }
            catch (Exception e) { problem = $"field '{name}' could not be set ({e.Message})"; }
            if (problem != null) Report(LogLevel.Error, $"Level file '{File.Source}': {entity.Label}: {problem}; the field is skipped.");
        }
        if (!entity.Active) go.SetActive(false);
    }

    private ITemplate? Prefab(World world, string name, string label)
    {
        if (!PrefabName().IsMatch(name))
        {
            Report(LogLevel.Error, $"Level file '{File.Source}': {label}: '{name}' is not a prefab name (letters, digits and '_'); the entry is skipped.");
            return null;
        }
        var template = world.Resources.Load(PrefabFolder + name);
        if (template == null)
            Report(LogLevel.Error, $"Level file '{File.Source}': {label}: there is no prefab '{name}'; the entry is skipped.");
        return template;
    }

    // Each problem is told once per level, not at every rebuild of it.
    private void Report(LogLevel level, string message)
    {
        if (m_Logged.Add(message)) Log.Write(level, message);
    }

    [GeneratedRegex("^[A-Za-z0-9_]{1,64}$")]
    private static partial Regex PrefabName();

    public override string ToString() => Name;
}
