namespace Doughway.Game;

/// <summary>The level's set-up of one starting food item.</summary>
/// <param name="IsOpened">The item starts with its dough already opened.</param>
/// <param name="CrustType">The crust kind it starts with.</param>
public record struct PizzaSetupData(bool IsOpened, int CrustType);
