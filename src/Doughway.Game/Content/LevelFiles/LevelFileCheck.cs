using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Checks a read level file against the prefabs of a world before any level is built from it:
/// every device, track piece and food it names must be a registered prefab, and every field it
/// sets must be one that prefab has and whose type takes the value. The first problem refuses the file,
/// in one line that names the file, the line and the field. Each prefab is built once, in a world
/// of its own that never runs it, to try the fields on.
/// </summary>
public static class LevelFileCheck
{
    /// <summary>The first problem of <paramref name="file"/> (read from <paramref name="text"/>), or null when it can be built.</summary>
    public static string? FirstProblem(LevelFile file, string text, Resources resources)
    {
        JsonLineMap? lines = null;
        string Where(string path)
        {
            lines ??= JsonLineMap.Build(text);
            // A path the map does not know falls back to its entry, then to no line at all.
            for (string p = path; p.Length > 0; p = Parent(p))
                if (lines.LineOf(p) is int line) return $", line {line}";
            return "";
        }

        var scratch = World.CreateDetached();
        var built = new Dictionary<string, GameObject?>(StringComparer.Ordinal);
        var checkedFields = new HashSet<string>(StringComparer.Ordinal);
        using (scratch.BeginConstruction())
        {
            try
            {
                string? food = file.FoodPrefab ?? (file.StartFood.Count > 0 ? LevelFileTemplate.DefaultFoodPrefab(file.Food) : null);
                if (food != null && resources.Load(LevelFileTemplate.PrefabFolder + food) == null)
                    return $"Level file '{file.Source}'{Where("startFood.prefab")}: startFood.prefab: there is no food '{food}'";
                foreach (var entity in file.Platform.Concat(file.Entities))
                {
                    if (!built.TryGetValue(entity.Prefab, out var instance))
                    {
                        var template = resources.Load(LevelFileTemplate.PrefabFolder + entity.Prefab);
                        instance = template == null ? null : TryBuild(template, scratch);
                        built[entity.Prefab] = instance;
                        if (template == null)
                            return $"Level file '{file.Source}'{Where(entity.Path + ".prefab")}: {entity.Label}: there is no device '{entity.Prefab}'";
                    }
                    // A prefab that cannot be built here is checked when the level is built.
                    if (instance == null) continue;
                    foreach (var (name, value) in entity.Fields)
                    {
                        string fieldPath = entity.Path + ".fields." + name;
                        if (!checkedFields.Add(fieldPath)) continue;
                        // A rotation of length zero is skipped when the level is built, with its own line.
                        if (FieldSetter.Apply(instance, name, value) is { } problem && !problem.EndsWith(FieldSetter.NoRotation, StringComparison.Ordinal))
                            return $"Level file '{file.Source}'{Where(fieldPath)}: {entity.Label}: {problem}";
                    }
                }
                return null;
            }
            finally
            {
                // Gone before the scope ends, so nothing built here ever wakes up.
                foreach (var go in built.Values) if (go != null) scratch.DestroyImmediate(go);
            }
        }
    }

    private static GameObject? TryBuild(ITemplate template, World scratch)
    {
        try { return template.Build(scratch); }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException or KeyNotFoundException)
        {
            return null;
        }
    }

    private static string Parent(string path)
    {
        int cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
        return cut <= 0 ? "" : path[..cut];
    }
}
