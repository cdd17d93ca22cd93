using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The pizza's colours: saturated and warm, every stage plainly different, burnt plainly dark.</summary>
public static class PizzaPalette
{
    public static readonly Color Dough = new(0.98f, 0.8f, 0.46f);
    public static readonly Color DoughTop = new(1f, 0.86f, 0.56f);
    public static readonly Color Crust = new(0.92f, 0.6f, 0.26f);
    public static readonly Color Tomato = new(0.9f, 0.14f, 0.08f);
    public static readonly Color Cheese = new(1f, 0.93f, 0.66f);
    public static readonly Color Pepperoni = new(0.72f, 0.1f, 0.08f);
    public static readonly Color PepperoniDot = new(0.55f, 0.06f, 0.05f);
    public static readonly Color Olive = new(0.12f, 0.1f, 0.1f);
    public static readonly Color Pepper = new(0.2f, 0.72f, 0.22f);
    public static readonly Color Mushroom = new(0.92f, 0.84f, 0.74f);
    public static readonly Color Basil = new(0.16f, 0.55f, 0.16f);
    public static readonly Color Saver = new(0.98f, 0.98f, 1f);

    /// <summary>Material tints of the three bake states: raw as built, cooked golden, burnt charred.</summary>
    public static readonly Color RawTint = Color.White;
    public static readonly Color CookedTint = new(0.98f, 0.8f, 0.58f);
    public static readonly Color BurntTint = new(0.3f, 0.21f, 0.16f);

    public static Color Tint(int bakedCount) => bakedCount <= 0 ? RawTint : bakedCount == 1 ? CookedTint : BurntTint;
}
