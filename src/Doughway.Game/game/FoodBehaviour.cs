using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A food item of a level; the four dishes derive from it. The collecting, stacking and value
/// rules live with the runner (runner/); this part holds what a level hands every item.
/// </summary>
public partial class FoodBehaviour : Behaviour
{
    /// <summary>The level's set-up for this item; the plain item has none, dishes give it meaning.</summary>
    public virtual void SetData(PizzaSetupData data) { _ = data; }
}
