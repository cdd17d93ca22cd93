using Doughway.Engine;

namespace Doughway.Game;

/// <summary>One pizza model of the settings: its tier, its model, what it adds to the value and its earning bonus.</summary>
public sealed class Pizza
{
    public FoodTier FoodTier;
    public ITemplate? ModelTemplate;
    /// <summary>Value this model adds when the pizza takes it on.</summary>
    public int AdditionalPrice;
    /// <summary>Earning bonus of this model, in percent.</summary>
    public int BonusPercentage;

    public Pizza() { }

    public Pizza(FoodTier tier, ITemplate? model, int additionalPrice, int bonusPercentage)
    {
        FoodTier = tier;
        ModelTemplate = model;
        AdditionalPrice = additionalPrice;
        BonusPercentage = bonusPercentage;
    }

    public override string ToString() => $"{FoodTier} {ModelTemplate?.Name ?? "(no model)"} +{AdditionalPrice} {BonusPercentage}%";
}
