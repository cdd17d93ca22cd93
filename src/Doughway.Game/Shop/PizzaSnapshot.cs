using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The built-in model and bonus of every pizza stage, to put back before a shop dresses them.</summary>
public sealed class PizzaSnapshot
{
    private readonly List<(Pizza Pizza, ITemplate? Model, int Bonus)> m_Entries = new();

    public static PizzaSnapshot Take(PizzaSettings settings)
    {
        var s = new PizzaSnapshot();
        foreach (var list in new[] { settings.UncookedPizzas, settings.CookedPizzas, settings.BurntPizzas })
            foreach (var p in list)
                if (p != null) s.m_Entries.Add((p, p.ModelTemplate, p.BonusPercentage));
        return s;
    }

    public void Restore()
    {
        foreach (var (pizza, model, bonus) in m_Entries)
        {
            pizza.ModelTemplate = model;
            pizza.BonusPercentage = bonus;
        }
    }
}
