/*
 * Keeps references to the stage objects of the four dish settings, next to the model and bonus
 * each had when Take ran. Restore writes those values back into the same objects, so a stage put
 * into a list after Take is left alone. Take must therefore run before a shop changes models,
 * bonuses or the sprinkle colour.
 */
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The built-in model and bonus of every stage of the four dishes, with their hand and shovel
/// bonuses at 0 and the donut's first sprinkle colour, to put back before a shop dresses them.
/// </summary>
public sealed class DishSnapshot
{
    private readonly List<(Pizza Stage, ITemplate? Model, int Bonus)> m_Entries = new();
    private PizzaSettings m_Pizza = null!;
    private HotDogSettings m_HotDog = null!;
    private DonutSettings m_Donut = null!;
    private HamburgerSettings m_Hamburger = null!;
    private Color m_Sprinkles;

    public static DishSnapshot Take(PizzaSettings pizza, HotDogSettings hotDog, DonutSettings donut, HamburgerSettings hamburger)
    {
        var s = new DishSnapshot { m_Pizza = pizza, m_HotDog = hotDog, m_Donut = donut, m_Hamburger = hamburger, m_Sprinkles = donut.SprinkleColor };
        var lists = new[]
        {
            pizza.UncookedPizzas, pizza.CookedPizzas, pizza.BurntPizzas,
            hotDog.UncookedHotdogs, hotDog.CookedHotdogs, hotDog.BurntHotdogs,
            hamburger.UncookedHamburgers, hamburger.CookedHamburgers, hamburger.BurntHamburgers,
            donut.UncookedDonuts, donut.CookedDonuts, donut.BurntDonuts,
            donut.UncookedDonutsWithHole, donut.CookedDonutsWithHole, donut.BurntDonutsWithHole,
        };
        // An empty slot is passed over. A stage found in two lists is entered twice with equal
        // values, so its second write in Restore changes nothing.
        foreach (var list in lists)
            foreach (var p in list)
                if (p != null) s.m_Entries.Add((p, p.ModelTemplate, p.BonusPercentage));
        return s;
    }

    public void Restore()
    {
        foreach (var (stage, model, bonus) in m_Entries)
        {
            stage.ModelTemplate = model;
            stage.BonusPercentage = bonus;
        }
        // Hand and shovel bonuses go to 0 whatever they held when Take ran; they are not recorded.
        m_Pizza.HandBonusPercentage = m_Pizza.ShovelBonusPercentage = 0;
        m_HotDog.HandBonusPercentage = m_HotDog.ShovelBonusPercentage = 0;
        m_Donut.HandBonusPercentage = m_Donut.ShovelBonusPercentage = 0;
        m_Hamburger.HandBonusPercentage = m_Hamburger.ShovelBonusPercentage = 0;
        m_Donut.SprinkleColor = m_Sprinkles;
    }
}
