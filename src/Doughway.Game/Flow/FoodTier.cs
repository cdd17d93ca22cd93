namespace Doughway.Game;

/// <summary>A dish's stage, from plain dough to the third upgrade.</summary>
public enum FoodTier
{
    Dough = 0,
    Type1 = 1,
    Type2 = 2,
    Type3 = 3,
}
