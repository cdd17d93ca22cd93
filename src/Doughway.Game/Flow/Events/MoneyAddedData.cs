using Doughway.Engine;

namespace Doughway.Game;

/// <summary>A change of the run's money value.</summary>
/// <param name="Money">Amount added; negative for a loss.</param>
/// <param name="Transform">Where the change happened (the food item, the cash register, the collected money).</param>
/// <param name="AtEnd">The money was earned at the end of the run (food served at a table).</param>
public record struct MoneyAddedData(int Money, Transform Transform, bool AtEnd = false);
