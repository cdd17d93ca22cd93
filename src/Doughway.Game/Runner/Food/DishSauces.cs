using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The sauces on hot dogs and hamburgers.</summary>
public static class DishSauces
{
    /// <summary>Gives every renderer of a sauce the burnt look (nothing without a sauce or a look).</summary>
    public static void Burn(Transform? sauce, Material? burnt)
    {
        if (sauce == null || burnt == null || sauce.GameObject.IsDestroyed) return;
        foreach (var r in sauce.GameObject.GetComponentsInChildren<MeshRenderer>(true)) r.SharedMaterial = burnt;
    }
}
