namespace Doughway.Game;

/// <summary>
/// One level's step towards the next food: which food (<see cref="Food"/>, its position
/// <see cref="Index"/> in the unlock order) and how full its picture is before and after the level.
/// </summary>
public readonly record struct FoodUnlockStep(FoodType Food, int Index, float From, float To);
