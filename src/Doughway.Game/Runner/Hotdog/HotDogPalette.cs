using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The hot dog's colours: a golden bun, a pink sausage that grills brown, bright toppings.</summary>
public static class HotDogPalette
{
    public static readonly Color Bun = new(0.98f, 0.74f, 0.4f);
    public static readonly Color Sausage = new(0.95f, 0.45f, 0.4f);
    public static readonly Color Onion = new(1f, 0.97f, 0.88f);
    public static readonly Color Cheese = new(1f, 0.8f, 0.15f);
    public static readonly Color Bacon = new(0.7f, 0.22f, 0.16f);
    public static readonly Color Relish = new(0.35f, 0.75f, 0.25f);
    public static readonly Color Chili = new(0.75f, 0.2f, 0.1f);
    public static readonly Color SeededBun = new(0.9f, 0.62f, 0.3f);
    public static readonly Color GrillMark = new(0.35f, 0.16f, 0.1f);
}
