using System.Reflection;

namespace Doughway.Game;

/// <summary>
/// Reads a named field or property of a scene component (for example an item's "m_BakedCount"),
/// so the autoplay can judge objects whose classes it does not know. Lookups are cached per type.
/// </summary>
internal static class FieldReader
{
    private static readonly Dictionary<(Type, string), MemberInfo?> s_Members = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static bool Has(object target, string name) => Find(target.GetType(), name) != null;

    public static T Get<T>(object target, string name, T fallback)
    {
        var m = Find(target.GetType(), name);
        object? v = m switch
        {
            FieldInfo f => f.GetValue(target),
            PropertyInfo p => p.GetValue(target),
            _ => null,
        };
        if (v is T t) return t;
        if (v != null && typeof(T) == typeof(int) && v.GetType().IsEnum) return (T)(object)Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture);
        return fallback;
    }

    private static MemberInfo? Find(Type type, string name)
    {
        lock (s_Members)
        {
            if (s_Members.TryGetValue((type, name), out var m)) return m;
            for (var t = type; t != null && m == null; t = t.BaseType)
                m = (MemberInfo?)t.GetField(name, Flags | BindingFlags.DeclaredOnly) ?? t.GetProperty(name, Flags | BindingFlags.DeclaredOnly);
            s_Members[(type, name)] = m;
            return m;
        }
    }
}
