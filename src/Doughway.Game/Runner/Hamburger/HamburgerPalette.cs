using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The burger's colours: a golden seeded bun, a patty that grills brown, bright fillings.</summary>
public static class HamburgerPalette
{
    public static readonly Color Bun = new(0.98f, 0.7f, 0.34f);
    public static readonly Color Seed = new(1f, 0.97f, 0.86f);
    public static readonly Color Patty = new(0.78f, 0.36f, 0.3f);
    public static readonly Color Cheese = new(1f, 0.78f, 0.12f);
    public static readonly Color Lettuce = new(0.35f, 0.8f, 0.25f);
    public static readonly Color Tomato = new(0.92f, 0.2f, 0.15f);
    public static readonly Color DarkBun = new(0.55f, 0.32f, 0.18f);
    public static readonly Color Onion = new(0.75f, 0.45f, 0.8f);
}
