using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The donut's colours: golden dough, bright icings, sprinkles in many colours.</summary>
public static class DonutPalette
{
    public static readonly Color Dough = new(0.98f, 0.78f, 0.46f);
    public static readonly Color Pink = new(1f, 0.45f, 0.68f);
    public static readonly Color Chocolate = new(0.42f, 0.22f, 0.12f);
    public static readonly Color Vanilla = new(1f, 0.96f, 0.86f);
    public static readonly Color Caramel = new(0.92f, 0.6f, 0.22f);
    public static readonly Color Berry = new(0.62f, 0.2f, 0.62f);
    public static readonly Color Mint = new(0.5f, 0.9f, 0.72f);

    /// <summary>Sprinkle colours; the first is the sprinkle gates' colour until the shop sets another.</summary>
    public static readonly Color[] Sprinkles =
    {
        new(1f, 0.3f, 0.55f), new(0.3f, 0.75f, 1f), new(1f, 0.88f, 0.2f), new(0.4f, 0.9f, 0.4f), new(1f, 1f, 1f),
    };
}
