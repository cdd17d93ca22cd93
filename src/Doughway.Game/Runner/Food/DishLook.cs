using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The colours of one look of a dish (a shop skin swaps them): the dough or bun, the filling
/// (sausage, patty, icing of tier 1), and two toppings colours for the richer tiers.
/// </summary>
public sealed record DishLook(string Name, Color Dough, Color Filling, Color Topping, Color Extra);
