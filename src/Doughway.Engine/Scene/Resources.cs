namespace Doughway.Engine;

/// <summary>Templates by resource path ("FoodLevels/Level001"): registered in code or found by providers (level files).</summary>
public sealed class Resources
{
    private readonly Dictionary<string, ITemplate> m_Templates = new(StringComparer.Ordinal);
    private readonly List<Func<string, ITemplate?>> m_Providers = new();

    public void Register(string path, ITemplate template) => m_Templates[path] = template;

    /// <summary>Adds a provider asked for paths not registered directly; it returns null when it has none.</summary>
    public void AddProvider(Func<string, ITemplate?> provider) => m_Providers.Add(provider);

    /// <summary>The template at a path, or null (with no log line: callers decide what missing means).</summary>
    public ITemplate? Load(string path)
    {
        if (m_Templates.TryGetValue(path, out var t)) return t;
        foreach (var p in m_Providers)
        {
            var r = p(path);
            if (r != null) { m_Templates[path] = r; return r; }
        }
        return null;
    }

    /// <summary>Forgets cached provider answers (a level designer edited a file).</summary>
    public void ClearCache(string? path = null)
    {
        if (path == null) m_Templates.Clear(); else m_Templates.Remove(path);
    }
}
