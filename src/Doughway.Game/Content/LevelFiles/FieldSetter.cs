/*
 * Reflection writes one named value from JSON into a component somewhere in a prefab's object
 * tree. Apply splits the name, walks the components until Find yields a matching member, and hands
 * that member to Set, which converts the value through TryConvert before it touches the component.
 * TryConvert picks a converter by the member's declared type, and TryList calls back into it for
 * each item, so lists may nest. Wrong input comes back as a message built up along the way rather
 * than as an exception, with null from Apply meaning success. The class keeps no state between
 * calls.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Sets a component's field or property by name from a level file's value: whole numbers,
/// numbers, true/false, texts, enumerations by name, vectors, rotations and colours as lists of
/// numbers, and lists or arrays of those. Public and private members of the game's own
/// components count; the engine's base types are left alone.
/// </summary>
public static class FieldSetter
{
    /// <summary>What a rotation of length zero is told as: a slip of value, which skips the field rather than the level.</summary>
    public const string NoRotation = "a rotation of length zero is no rotation";

    /// <summary>
    /// DeclaredOnly goes with the loop in Find: reflection does not return a base class's private
    /// members when asked through a derived type, so each type in the chain is asked for its own.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Sets <paramref name="name"/> on the first component of <paramref name="root"/>'s tree (the
    /// object itself first) that has such a member; "Type.member" picks the component type.
    /// Returns null when set, or what went wrong.
    /// </summary>
    public static string? Apply(GameObject root, string name, JsonElement value)
    {
        string? typeName = null;
        string member = name;
        // "PlatformEnd.index" splits into type "PlatformEnd" and member "index". The last dot
        // counts, and a dot in first place is not a split, so ".index" is looked up whole and
        // matches no member.
        int dot = name.LastIndexOf('.');
        if (dot > 0) { typeName = name[..dot]; member = name[(dot + 1)..]; }
        if (member.Length == 0) return $"'{name}' names no member";

        foreach (var component in Components(root))
        {
            var type = component.GetType();
            // The match is exact and on the short name of the component's own type, so a base
            // class's name does not pick a component derived from it.
            if (typeName != null && type.Name != typeName) continue;
            var target = Find(type, member);
            if (target == null) continue;
            // The first component that has the member settles the outcome: if the value does not
            // fit there, later components with a member of the same name are not tried.
            return Set(component, target, value, name);
        }
        return typeName == null
            ? $"no component of the prefab has a field or property '{member}'"
            : $"the prefab has no component {typeName} with a field or property '{member}'";
    }

    /// <summary>
    /// Depth first, a parent's components before its children's, which makes the object nearest the
    /// root win an unqualified name. Transforms are passed over, but their children are still
    /// walked.
    /// </summary>
    private static IEnumerable<Component> Components(GameObject root)
    {
        foreach (var c in root.Components) if (c is not Transform) yield return c;
        foreach (var child in root.Transform.Children)
            foreach (var c in Components(child.GameObject)) yield return c;
    }

    private static MemberInfo? Find(Type type, string member)
    {
        // Going from the derived type up lets a member that hides an inherited one win, and a
        // field comes before a property of the same type. Reaching an engine base ends the search,
        // so names declared there count as not found.
        for (var t = type; t != null && !IsEngineBase(t); t = t.BaseType)
        {
            var f = t.GetField(member, Members);
            // Constants show up as literal fields and cannot be assigned, so they are skipped.
            if (f != null && !f.IsLiteral) return f;
            var p = t.GetProperty(member, Members);
            // An indexer needs arguments that a plain name cannot give.
            if (p != null && p.GetIndexParameters().Length == 0) return p;
        }
        return null;
    }

    private static bool IsEngineBase(Type t)
        => t == typeof(Behaviour) || t == typeof(Component) || t == typeof(EngineObject) || t == typeof(object);

    private static string? Set(Component component, MemberInfo target, JsonElement value, string name)
    {
        Type type = target is FieldInfo f ? f.FieldType : ((PropertyInfo)target).PropertyType;
        // Conversion comes first, so a value that is refused leaves the component as it was,
        // including a list that would otherwise already have been cleared.
        if (!TryConvert(type, value, out var converted, out var problem))
            return $"'{name}' ({Describe(type)}) cannot take {LevelFileReader.Shown(value)}: {problem}";

        switch (target)
        {
            // This case must stay above the plain field case, which would also match a read-only
            // field and try to replace its value. Filling in place keeps the same list object for
            // whoever already holds it. An array is an IList too, but of fixed size, so it ends in
            // the read-only message.
            case FieldInfo field when field.IsInitOnly:
                // A read-only list is filled in place.
                if (field.GetValue(component) is IList list && converted is IEnumerable items && !list.IsFixedSize)
                {
                    list.Clear();
                    foreach (var item in items) list.Add(item);
                    return null;
                }
                return $"'{name}' is read-only";
            case FieldInfo field:
                field.SetValue(component, converted);
                return null;
            // A private setter counts as well, since SetMethod returns non-public accessors; a
            // property without any setter falls to the default case.
            case PropertyInfo prop when prop.SetMethod != null:
                prop.SetValue(component, converted);
                return null;
            default:
                return $"'{name}' is read-only";
        }
    }

    /// <summary>Turns a JSON value into a value of <paramref name="type"/>.</summary>
    public static bool TryConvert(Type type, JsonElement v, out object? result, out string problem)
    {
        // A null result can also be a success, for a JSON null given to a text or a nullable type,
        // so callers must go by the returned bool.
        result = null;
        problem = "";
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null)
        {
            if (v.ValueKind == JsonValueKind.Null) return true;
            type = underlying;
        }

        if (type == typeof(string))
        {
            if (v.ValueKind == JsonValueKind.String) return TryText(v, out result, out problem);
            if (v.ValueKind == JsonValueKind.Null) return true;
            return Fail("expected a text", out problem);
        }
        if (type == typeof(bool))
        {
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) { result = v.GetBoolean(); return true; }
            return Fail("expected true or false", out problem);
        }
        if (type == typeof(int))
        {
            // The kind is tested first because the TryGet methods throw on anything but a number.
            // They return false for a fraction or a number out of range, so 3.5 and 3000000000 are
            // both refused here.
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) { result = i; return true; }
            return Fail("expected a whole number", out problem);
        }
        if (type == typeof(long))
        {
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out long l)) { result = l; return true; }
            return Fail("expected a whole number", out problem);
        }
        if (type == typeof(float))
        {
            // A number too large for a float, such as 1e39, can parse as infinity, which the
            // finite check turns away.
            if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float x) && float.IsFinite(x)) { result = x; return true; }
            return Fail("expected a number", out problem);
        }
        if (type == typeof(double))
        {
            if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && double.IsFinite(d)) { result = d; return true; }
            return Fail("expected a number", out problem);
        }
        if (type.IsEnum) return TryEnum(type, v, out result, out problem);
        if (type == typeof(Vector2)) return TryNumbers(v, 2, 2, out problem, n => new Vector2(n[0], n[1]), out result);
        if (type == typeof(Vector3)) return TryNumbers(v, 3, 3, out problem, n => new Vector3(n[0], n[1], n[2]), out result);
        if (type == typeof(Vector4)) return TryNumbers(v, 4, 4, out problem, n => new Vector4(n[0], n[1], n[2], n[3]), out result);
        if (type == typeof(Quaternion))
        {
            // Three numbers are taken as Euler angles and four as x, y, z, w. The pass-through
            // function hands back the checked array so that its length can choose between them.
            if (!TryNumbers(v, 3, 4, out problem, n => n, out var numbers)) return false;
            var n = (float[])numbers!;
            if (n.Length == 3) { result = Vec.Euler(n[0], n[1], n[2]); return true; }
            var q = new Quaternion(n[0], n[1], n[2], n[3]);
            // A quaternion of length zero (or too small to turn into a unit one) is no rotation.
            float length = q.Length();
            // Written as a negated comparison so that NaN fails too. [0, 0, 0, 2] has length 2 and
            // becomes (0, 0, 0, 1); components so large that their squares overflow give an
            // infinite length and are refused.
            if (!(length > 1e-6f) || !float.IsFinite(length)) return Fail(NoRotation, out problem);
            result = Quaternion.Normalize(q);
            return true;
        }
        if (type == typeof(Color))
        {
            if (v.ValueKind == JsonValueKind.String)
            {
                if (!TryText(v, out var text, out problem)) return false;
                string hex = (string)text!;
                if (IsHexColor(hex)) { result = Color.FromHex(hex); return true; }
                return Fail("expected \"#RRGGBB\" or [r, g, b(, a)]", out problem);
            }
            return TryNumbers(v, 3, 4, out problem, n => new Color(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1f), out result);
        }
        if (type.IsArray && type.GetArrayRank() == 1) return TryList(type.GetElementType()!, v, out result, out problem, asArray: true);
        // A List of the element type can be assigned to all three of these, so one way of building
        // serves them.
        if (type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(List<>) || type.GetGenericTypeDefinition() == typeof(IList<>)
            || type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>)))
            return TryList(type.GetGenericArguments()[0], v, out result, out problem, asArray: false);
        return Fail($"a level file cannot set a value of type {Describe(type)}", out problem);
    }

    private static bool TryEnum(Type type, JsonElement v, out object? result, out string problem)
    {
        result = null;
        if (v.ValueKind == JsonValueKind.String && TryText(v, out var text, out _))
        {
            string name = (string)text!;
            // Names are compared one by one because Enum.Parse alone would also accept digits or
            // comma-separated names in a text. For LevelMapThingKind "gap" gives Gap, while the
            // text "2" is refused.
            foreach (var n in Enum.GetNames(type))
                if (string.Equals(n, name, StringComparison.OrdinalIgnoreCase)) { result = Enum.Parse(type, n); problem = ""; return true; }
        }
        else if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i))
        {
            var value = Enum.ToObject(type, i);
            // ToObject accepts any number, so this check keeps out undefined ones: for
            // LevelMapThingKind 6 gives Stealer and 7 fails.
            if (Enum.IsDefined(type, value)) { result = value; problem = ""; return true; }
        }
        return Fail($"expected one of {string.Join(", ", Enum.GetNames(type))}", out problem);
    }

    private static bool TryList(Type element, JsonElement v, out object? result, out string problem, bool asArray)
    {
        result = null;
        if (v.ValueKind != JsonValueKind.Array) return Fail("expected a list", out problem);
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        int i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // One bad item fails the whole list, and each level puts its position in front. For a
            // list of Vector3, [[0, 0, 0], [1, "a", 2]] reports "item 1: item 1 is not a number",
            // counted from 0.
            if (!TryConvert(element, item, out var x, out var p)) return Fail($"item {i}: {p}", out problem);
            list.Add(x);
            i++;
        }
        if (asArray)
        {
            // The array is created with the exact element type, as reflection would not assign an
            // object array to a typed field.
            var array = Array.CreateInstance(element, list.Count);
            list.CopyTo(array, 0);
            result = array;
        }
        else result = list;
        problem = "";
        return true;
    }

    /// <summary>
    /// The make function runs only once the length lies within min and max and all items are
    /// finite, so callers can index up to min without checking.
    /// </summary>
    private static bool TryNumbers(JsonElement v, int min, int max, out string problem, Func<float[], object> make, out object? result)
    {
        result = null;
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() < min || v.GetArrayLength() > max)
            return Fail(min == max ? $"expected a list of {min} numbers" : $"expected a list of {min} to {max} numbers", out problem);
        var n = new float[v.GetArrayLength()];
        int i = 0;
        foreach (var c in v.EnumerateArray())
        {
            if (c.ValueKind != JsonValueKind.Number || !c.TryGetSingle(out n[i]) || !float.IsFinite(n[i]))
                return Fail($"item {i} is not a number", out problem);
            i++;
        }
        result = make(n);
        problem = "";
        return true;
    }

    /// <summary>
    /// The leading # is optional, and the 6 or 8 digits fit a uint, which is used here just to test
    /// them.
    /// </summary>
    private static bool IsHexColor(string s)
    {
        var h = s.StartsWith('#') ? s[1..] : s;
        return (h.Length == 6 || h.Length == 8) && uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
    }

    private static bool Fail(string text, out string problem) { problem = text; return false; }

    // A text such as "\uD800" is not valid text and is refused like a wrong type.
    private static bool TryText(JsonElement v, out object? result, out string problem)
    {
        result = null;
        // Callers test for a string first, because GetString returns null for a JSON null and they
        // use the text without a null check.
        try { result = v.GetString(); problem = ""; return true; }
        catch (InvalidOperationException) { return Fail("expected a valid text", out problem); }
    }

    private static string Describe(Type t)
    {
        if (!t.IsGenericType) return t.Name;
        // Reflection names a generic type like List`1, so the part from the backtick on is cut and
        // the arguments are described in turn, giving List<Vector3>.
        return $"{t.Name[..t.Name.IndexOf('`', StringComparison.Ordinal)]}<{string.Join(", ", t.GetGenericArguments().Select(Describe))}>";
    }
}
