namespace Doughway.Game;

/// <summary>The food kind of a level, a restaurant, a table and a dish.</summary>
public enum FoodType
{
    Pizza = 0,
    Donut = 1,
    Hotdog = 2,
    Hamburger = 3,
}
