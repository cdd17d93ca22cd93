namespace Doughway.Game;

/// <summary>A pizza's crust: none until a crust gate (or the level) gives it one.</summary>
public enum CrustType
{
    None = 0,
    Thick = 1,
    Thin = 2,
    Heart = 3,
    Square = 4,
}
