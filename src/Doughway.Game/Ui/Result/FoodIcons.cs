/*
 * Draws each food as a small stack of flat images under a new root rect, which Build returns to
 * the caller. Build lays the shapes out in a 100-unit design square and scales them by one factor,
 * then Circle and Box create and place the images. Later shapes cover earlier ones, so the order
 * of the calls is part of each picture. No state is kept between calls: building twice under one
 * parent leaves two pictures there.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Flat pictures of the four foods, made of rounded shapes, for the unlock widgets.</summary>
public static class FoodIcons
{
    public static readonly Color Crust = Color.FromHex("#F2B84B");
    public static readonly Color Tomato = Color.FromHex("#E0463A");
    public static readonly Color Pepperoni = Color.FromHex("#9E2424");
    public static readonly Color Dough = Color.FromHex("#C98A45");
    public static readonly Color Icing = Color.FromHex("#FF7EB6");
    /// <summary>
    /// Shared by the hotdog and both halves of the hamburger bun, so a change recolours both foods.
    /// </summary>
    public static readonly Color Bun = Color.FromHex("#E8A953");
    public static readonly Color Sausage = Color.FromHex("#C2452D");
    /// <summary>
    /// Also colours the hamburger's cheese slice.
    /// </summary>
    public static readonly Color Mustard = Color.FromHex("#FFD43B");
    public static readonly Color Lettuce = Color.FromHex("#5FC93E");
    public static readonly Color Patty = Color.FromHex("#7A4424");

    /// <summary>The colour that fills a food's badge as it unlocks.</summary>
    public static Color Theme(FoodType food) => food switch
    {
        FoodType.Pizza => Color.FromHex("#FF8A3D"),
        FoodType.Donut => Color.FromHex("#FF5FA2"),
        FoodType.Hotdog => Color.FromHex("#FF5A4A"),
        _ => Color.FromHex("#43C54A"),
    };

    /// <summary>Draws <paramref name="food"/> into a square of side <paramref name="size"/> centred in <paramref name="parent"/>.</summary>
    public static UiRect Build(Transform parent, FoodType food, float size)
    {
        var root = UiFactory.CreateRect(parent, "Food" + food);
        root.Place(UiAnchor.Center, Vector2.Zero, new Vector2(size, size));
        // One design unit in real size: at size 50, u is 0.5 and the 96-unit pizza crust becomes
        // 48 across.
        float u = size / 100f;
        switch (food)
        {
            case FoodType.Pizza:
                Circle(root, "Crust", Crust, 0, 0, 96 * u);
                Circle(root, "Sauce", Tomato, 0, 0, 78 * u);
                Circle(root, "Cheese", Color.FromHex("#FFD977"), 0, 0, 64 * u);
                foreach (var (x, y) in new[] { (-18f, -16f), (16f, -20f), (20f, 14f), (-14f, 18f), (0f, 0f) })
                    Circle(root, "Pepperoni", Pepperoni, x * u, y * u, 15 * u);
                break;
            case FoodType.Donut:
                Circle(root, "Dough", Dough, 0, 0, 94 * u);
                Circle(root, "Icing", Icing, 0, -2 * u, 80 * u);
                // A painted disc, not a cut-out: it keeps this colour whatever lies behind the
                // donut.
                Circle(root, "Hole", Color.FromHex("#2B3050"), 0, 0, 30 * u);
                foreach (var (x, y, c) in new[] { (-24f, -18f, "#FFFFFF"), (22f, -22f, "#6FD3FF"), (26f, 16f, "#FFE066"), (-22f, 22f, "#7CFF8A") })
                    Box(root, "Sprinkle", Color.FromHex(c), x * u, y * u, 12 * u, 5 * u, 2 * u);
                break;
            case FoodType.Hotdog:
                // A radius of half the height gives fully round ends, here 20 for a height of 40;
                // keep that ratio when resizing.
                Box(root, "Bun", Bun, 0, 8 * u, 96 * u, 40 * u, 20 * u);
                Box(root, "Sausage", Sausage, 0, -4 * u, 100 * u, 26 * u, 13 * u);
                Box(root, "Mustard", Mustard, 0, -6 * u, 70 * u, 6 * u, 3 * u);
                break;
            // Hamburger, and any value without a case of its own, as in Theme.
            default:
                // Y grows downwards: the top bun sits at -24 and the bottom one at 26.
                Box(root, "TopBun", Bun, 0, -24 * u, 84 * u, 30 * u, 15 * u);
                Box(root, "Lettuce", Lettuce, 0, -6 * u, 92 * u, 12 * u, 6 * u);
                Box(root, "Patty", Patty, 0, 8 * u, 88 * u, 18 * u, 9 * u);
                // Added after the lettuce and patty so that it covers the seam where they meet,
                // around y 0.
                Box(root, "Cheese", Mustard, 0, 0, 80 * u, 6 * u, 2 * u);
                Box(root, "BottomBun", Bun, 0, 26 * u, 84 * u, 16 * u, 8 * u);
                break;
        }
        return root;
    }

    /// <summary>
    /// Expects position and diameter already multiplied by u; nothing is scaled here.
    /// </summary>
    private static void Circle(UiRect parent, string name, Color color, float x, float y, float d)
    {
        var image = UiFactory.CreateImage(parent.Transform, name, "circle", color);
        image.RaycastTarget = false;
        image.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(x, y), new Vector2(d, d));
    }

    private static void Box(UiRect parent, string name, Color color, float x, float y, float w, float h, float r)
    {
        var image = UiFactory.CreateImage(parent.Transform, name, null, color);
        // Keeps the decoration from catching presses meant for a control beneath it.
        image.RaycastTarget = false;
        image.Rounded = r;
        image.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(x, y), new Vector2(w, h));
    }
}
