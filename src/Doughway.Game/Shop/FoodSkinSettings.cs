using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The shop's side of a dish's settings for the donut, the hot dog and the hamburger: per tier
/// the raw, cooked and burnt models (a donut also with a hole), the bonuses of the equipped hand
/// and shovel, and the donut's sprinkle colour. The shop writes them when a skin is worn; nothing
/// reads them yet (the game's runs are pizza runs, and the pizza has its own <see cref="PizzaSettings"/>).
/// </summary>
public sealed class FoodSkinSettings : ISprinkleSettings
{
    public const int TierCount = 4;

    public FoodSkinEntry[] Uncooked = NewTiers();
    public FoodSkinEntry[] Cooked = NewTiers();
    public FoodSkinEntry[] Burnt = NewTiers();
    public FoodSkinEntry[] UncookedHole = NewTiers();
    public FoodSkinEntry[] CookedHole = NewTiers();
    public FoodSkinEntry[] BurntHole = NewTiers();
    public int HandBonusPercentage;
    public int ShovelBonusPercentage;
    public Color SprinkleColor { get; set; } = Color.White;

    private static FoodSkinEntry[] NewTiers()
    {
        var a = new FoodSkinEntry[TierCount];
        for (int i = 0; i < a.Length; i++) a[i] = new FoodSkinEntry();
        return a;
    }
}
