/*
 * Holds the colours that the mesh builders write into vertices and that RestaurantMaterials turns
 * into materials, so one change here can reach both. Components run from 0 to 1, with a fourth
 * value for alpha where a colour is see-through. Shirts and Hair have six entries each, matching
 * GuestBuilder.LookCount, and are matched to looks by index, so reordering them changes how guests
 * look. Shade multiplies red, green and blue and clamps each one separately: Gold at 1.5 becomes
 * (1, 1, 0.33), which shifts it towards yellow, while 0 gives black.
 */
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The colours of the end area and the customers' tables.</summary>
public static class RestaurantPalette
{
    public static readonly Color Wood = new(0.72f, 0.47f, 0.27f);
    public static readonly Color WoodDark = new(0.52f, 0.32f, 0.18f);
    public static readonly Color TableTop = new(0.88f, 0.64f, 0.42f);
    public static readonly Color Plate = new(0.98f, 0.98f, 1f);
    public static readonly Color PlateRim = new(0.82f, 0.86f, 0.93f);
    public static readonly Color ChairSeat = new(0.93f, 0.36f, 0.3f);
    public static readonly Color Metal = new(0.62f, 0.66f, 0.72f);
    /// <summary>
    /// The three skins are gathered into an array in RestaurantMaterials; a further skin has to be
    /// added there as well to be picked.
    /// </summary>
    public static readonly Color Skin1 = new(1f, 0.84f, 0.7f);
    public static readonly Color Skin2 = new(0.87f, 0.64f, 0.47f);
    public static readonly Color Skin3 = new(0.6f, 0.41f, 0.29f);
    public static readonly Color Eye = new(0.12f, 0.1f, 0.14f);
    public static readonly Color Cheek = new(1f, 0.55f, 0.55f);
    /// <summary>
    /// The three bill shades work as a set: the bill mesh uses this one for its body, the light one
    /// for the band and the dark one for its markings.
    /// </summary>
    public static readonly Color BillGreen = new(0.36f, 0.74f, 0.38f);
    public static readonly Color BillDark = new(0.2f, 0.52f, 0.26f);
    public static readonly Color BillLight = new(0.78f, 0.93f, 0.72f);
    public static readonly Color Gold = new(1f, 0.8f, 0.22f);
    public static readonly Color GoldDark = new(0.86f, 0.58f, 0.1f);
    public static readonly Color Heart = new(1f, 0.3f, 0.42f);
    public static readonly Color Cloud = new(0.42f, 0.42f, 0.5f);
    public static readonly Color Plaza = new(0.95f, 0.92f, 0.86f);
    public static readonly Color PlazaEdge = new(0.8f, 0.72f, 0.62f);
    public static readonly Color Outline = new(1f, 1f, 1f, 0.85f);
    /// <summary>
    /// The alpha only counts on a material that allows transparency, as the ghost table's does.
    /// </summary>
    public static readonly Color Ghost = new(1f, 1f, 1f, 0.55f);
    public static readonly Color BuyGreen = new(0.3f, 0.8f, 0.35f);
    public static readonly Color VideoOrange = new(1f, 0.62f, 0.15f);
    public static readonly Color Mask = new(0.72f, 0.72f, 0.76f, 0.8f);

    /// <summary>Shirt colours of the guests.</summary>
    public static readonly Color[] Shirts =
    {
        new(0.28f, 0.6f, 0.98f), new(0.98f, 0.5f, 0.24f), new(0.6f, 0.4f, 0.9f),
        new(0.25f, 0.78f, 0.6f), new(0.98f, 0.36f, 0.55f), new(0.98f, 0.82f, 0.25f),
    };

    /// <summary>Hair colours of the guests.</summary>
    public static readonly Color[] Hair =
    {
        new(0.25f, 0.16f, 0.1f), new(0.9f, 0.72f, 0.32f), new(0.12f, 0.1f, 0.1f),
        new(0.7f, 0.3f, 0.15f), new(0.45f, 0.28f, 0.18f), new(0.85f, 0.85f, 0.88f),
    };

    public static readonly Color[] Confetti =
    {
        new(1f, 0.3f, 0.35f), new(1f, 0.8f, 0.2f), new(0.3f, 0.75f, 1f), new(0.4f, 0.9f, 0.45f), new(0.85f, 0.45f, 1f),
    };

    /// <summary>Darker or lighter by <paramref name="k"/>, keeping the alpha.</summary>
    public static Color Shade(Color c, float k) => new(Mathf.Clamp01(c.R * k), Mathf.Clamp01(c.G * k), Mathf.Clamp01(c.B * k), c.A);
}
