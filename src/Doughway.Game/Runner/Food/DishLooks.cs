using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Finds a dish look by skin name; an unknown name gets the first look, with one log line.</summary>
public static class DishLooks
{
    public static DishLook Find(IReadOnlyList<DishLook> looks, string? skin, string dish)
    {
        if (string.IsNullOrEmpty(skin)) return looks[0];
        foreach (var l in looks)
            if (string.Equals(l.Name, skin, StringComparison.OrdinalIgnoreCase)) return l;
        Log.Warning($"{dish}: no look named '{skin}'; using '{looks[0].Name}'.");
        return looks[0];
    }
}
