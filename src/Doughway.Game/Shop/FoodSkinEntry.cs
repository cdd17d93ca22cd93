using Doughway.Engine;

namespace Doughway.Game;

/// <summary>One tier's model of a dish at one bake state, with its earning bonus.</summary>
public sealed class FoodSkinEntry
{
    public ITemplate? ModelTemplate;
    public int BonusPercentage;
}
