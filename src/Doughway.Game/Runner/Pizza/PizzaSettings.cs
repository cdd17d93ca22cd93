using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The models and values of every pizza stage, shared by all pizzas: per tier raw, cooked and
/// burnt, and the dough-tier models with a crust by bake count. The shop writes the bonus
/// percentages of the equipped hand and shovel.
/// </summary>
public sealed class PizzaSettings
{
    public Pizza[] UncookedPizzas = Array.Empty<Pizza>();
    public Pizza[] CookedPizzas = Array.Empty<Pizza>();
    public Pizza[] BurntPizzas = Array.Empty<Pizza>();
    /// <summary>Dough-tier models with a crust, by bake count (0 raw, 1 cooked, 2 burnt).</summary>
    public Pizza[] CrustDoughs = Array.Empty<Pizza>();
    public int ShovelBonusPercentage;
    public int HandBonusPercentage;

    private bool m_Warned;

    /// <summary>The model of a tier, bake count and crust; null (with one log line) when the settings lack it.</summary>
    public Pizza? GetPizza(FoodTier tier, int bakedCount, CrustType crust)
    {
        Pizza? found = null;
        if (tier == FoodTier.Dough && crust != CrustType.None)
        {
            int i = Math.Clamp(bakedCount, 0, 2);
            if (i < CrustDoughs.Length) found = CrustDoughs[i];
        }
        else
        {
            var list = bakedCount == 1 ? CookedPizzas : bakedCount >= 2 ? BurntPizzas : UncookedPizzas;
            foreach (var p in list)
                if (p != null && p.FoodTier == tier) { found = p; break; }
        }
        if (found == null && !m_Warned)
        {
            m_Warned = true;
            Log.Error($"PizzaSettings: no model for tier {tier}, {bakedCount} bakes, crust {crust}; the pizza shows nothing for it.");
        }
        return found;
    }
}
