/*
 * Builds the dish skins from small coloured primitives, one look giving three versions by bake
 * count: 0 raw, 1 cooked, 2 burnt. PizzaSkin returns a template that builds when asked, while
 * BuildDonut, BuildHotdog and BuildBurger build at once and are wrapped in templates by Attach.
 * Colours taken from a look pass through Baked, so the versions differ in tint and in what the raw
 * dish leaves off. Part places the pieces in the dish's own space, with y = 0 at its underside.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Dish skins: the pizza's own topped models with extra toppings, and the donut, hot dog and
// hamburger looks, each raw, cooked and burnt. A dish is about 0.42 across.
public static partial class ShopModels
{
    /// <summary>
    /// Blend targets for Baked, not final colours: at 0.75 towards Burnt a part keeps a quarter of
    /// its own colour, so a red channel of 1 ends at 0.25 + 0.225 = 0.475.
    /// </summary>
    private static readonly Color Burnt = new(0.3f, 0.2f, 0.16f);
    private static readonly Color Raw = new(1f, 0.93f, 0.8f);

    /// <summary>The colour a dish part takes at a bake count: raw a little pale, cooked as it is, burnt dark.</summary>
    public static Color Baked(Color c, int bakes) => bakes switch
    {
        0 => Color.Lerp(c, Raw, 0.35f),
        1 => c,
        _ => Color.Lerp(c, Burnt, 0.75f),
    };

    private static ITemplate PizzaSkin(string name, int tier, ShopItemLook look, int bakes) => new Template($"Pizza_{name}_{bakes}", world =>
    {
        // Tier 0 is a dough ball. Higher tiers use the topped pizza, capped at 3, so tier 5 gets
        // the tier 3 base and differs by its extra toppings.
        var go = tier >= 1 ? PizzaModels.Topped(Math.Min(tier, 3), bakes).Build(world) : PizzaModels.DoughBall(bakes).Build(world);
        go.Name = $"Pizza_{name}_{bakes}";
        if (tier >= 1) AddToppings(go, look, bakes);
        return go;
    });

    // Extra toppings scattered on the pizza in the skin's colours, in a fixed pattern per kind.
    private static void AddToppings(GameObject pizza, ShopItemLook look, int bakes)
    {
        // Parented to the pizza, so the toppings are placed in its space and move and scale with
        // it.
        var holder = new GameObject(pizza.World, "SkinToppings", pizza.Transform);
        // A word not listed here gets 6 pieces and falls to the default slice below; pepperoni
        // uses that slice too, with 7.
        int count = look.Extra switch { "" or "none" => 0, "mixed" => 10, "pepperoni" => 7, "olives" => 9, "basil" => 6, "pineapple" => 8, _ => 6 };
        // The golden angle in radians, about 137.5 degrees; turning by it from piece to piece
        // keeps them from lining up in spokes.
        const float golden = 2.39996323f;
        for (int i = 0; i < count; i++)
        {
            // The square root spreads the pieces evenly by area instead of crowding the middle.
            // With 7 pieces the radius runs from about 0.067 (i = 0) to 0.136 (i = 6), inside the
            // limits 0.04 and 0.14.
            float r = 0.04f + 0.1f * MathF.Sqrt((i + 0.5f) / count);
            float a = i * golden;
            var at = new Vector3(MathF.Cos(a) * r, 0.055f, MathF.Sin(a) * r);
            var colour = Baked(i % 2 == 0 ? look.Second : look.Accent, bakes);
            switch (look.Extra)
            {
                case "olives":
                    Part(holder, "Olive", s_Ring.Value, colour, at, new Vector3(0.022f, 0.03f, 0.022f));
                    break;
                case "basil":
                    // Vec.Euler takes degrees, so 57.3 converts the angle from radians; the leaf
                    // turns along with its place on the spiral.
                    Part(holder, "Leaf", s_Ball.Value, colour, at, new Vector3(0.04f, 0.008f, 0.022f)).LocalRotation = Vec.Euler(0f, a * 57.3f, 0f);
                    break;
                case "pineapple":
                    Part(holder, "Chunk", s_Cube.Value, colour, at, new Vector3(0.035f, 0.02f, 0.035f)).LocalRotation = Vec.Euler(0f, a * 57.3f, 0f);
                    break;
                case "mixed":
                    // Shape goes by i % 3 and colour by i % 2, so the 10 pieces make 4 olives, 3
                    // slices and 3 chunks, with both colours in each shape.
                    if (i % 3 == 0) Part(holder, "Olive", s_Ring.Value, colour, at, new Vector3(0.02f, 0.03f, 0.02f));
                    else if (i % 3 == 1) Part(holder, "Slice", s_Disc.Value, colour, at, new Vector3(0.035f, 0.01f, 0.035f));
                    else Part(holder, "Chunk", s_Cube.Value, colour, at, new Vector3(0.03f, 0.02f, 0.03f));
                    break;
                default:
                    Part(holder, "Slice", s_Disc.Value, colour, at, new Vector3(0.035f, 0.01f, 0.035f));
                    break;
            }
        }
    }

    /// <summary>A ring donut (or a filled one without the hole) with icing (main) and sprinkles (second, accent).</summary>
    public static GameObject BuildDonut(World world, ShopItemLook look, int bakes, bool hole)
    {
        // hole: true builds the ring, hole: false the filled donut; the flag also picks the icing
        // shape and the sprinkle radius below.
        var go = new GameObject(world, hole ? "DonutHole" : "Donut");
        var dough = Baked(Color.FromHex("#E0A060"), bakes);
        if (hole) Part(go, "Ring", s_Ring.Value, dough, new Vector3(0f, 0.06f, 0f), new Vector3(0.14f, 0.2f, 0.14f));
        else Part(go, "Body", s_Ball.Value, dough, new Vector3(0f, 0.07f, 0f), new Vector3(0.18f, 0.07f, 0.18f));
        // The raw donut is bare dough; icing and sprinkles come with the first bake and darken at
        // the second.
        if (bakes >= 1)
        {
            var icing = Baked(look.Main, bakes);
            if (hole) Part(go, "Icing", s_Ring.Value, icing, new Vector3(0f, 0.08f, 0f), new Vector3(0.14f, 0.12f, 0.14f));
            else Part(go, "Icing", s_Ball.Value, icing, new Vector3(0f, 0.1f, 0f), new Vector3(0.16f, 0.045f, 0.16f));
            for (int i = 0; i < 10; i++)
            {
                float a = MathF.Tau * i / 10f;
                // On the ring the sprinkles follow the middle of the tube. On the filled donut
                // they alternate between 0.09 and 0.13, in step with the two colours.
                float r = hole ? 0.14f : 0.09f + 0.04f * (i % 2);
                Part(go, "Sprinkle", s_Capsule.Value, Baked(i % 2 == 0 ? look.Second : look.Accent, bakes),
                    new Vector3(MathF.Cos(a) * r, 0.13f, MathF.Sin(a) * r), new Vector3(0.01f, 0.012f, 0.01f)).LocalRotation = Vec.Euler(90f, a * 57.3f, 0f);
            }
        }
        return go;
    }

    /// <summary>A hot dog: bun (main), sausage (second) and a sauce line (accent).</summary>
    public static GameObject BuildHotdog(World world, ShopItemLook look, int bakes)
    {
        var go = new GameObject(world, "Hotdog");
        var bun = Baked(look.Main, bakes);
        // The capsule mesh stands upright, so a 90 degree pitch lays it along z; its y scale is
        // then the length of the bun.
        Part(go, "BunL", s_Capsule.Value, bun, new Vector3(-0.06f, 0.05f, 0f), new Vector3(0.1f, 0.16f, 0.1f)).LocalRotation = Vec.Euler(90f, 0f, 0f);
        Part(go, "BunR", s_Capsule.Value, bun, new Vector3(0.06f, 0.05f, 0f), new Vector3(0.1f, 0.16f, 0.1f)).LocalRotation = Vec.Euler(90f, 0f, 0f);
        Part(go, "Sausage", s_Capsule.Value, Baked(look.Second, bakes), new Vector3(0f, 0.09f, 0f), new Vector3(0.08f, 0.19f, 0.08f)).LocalRotation = Vec.Euler(90f, 0f, 0f);
        // Five drops from z = -0.14 to 0.14 in steps of 0.07, swapping sides by 0.015 to make a
        // wavy line. A raw hot dog has none.
        if (bakes >= 1)
            for (int i = 0; i < 5; i++)
                Part(go, "Sauce", s_Ball.Value, Baked(look.Accent, bakes), new Vector3(i % 2 == 0 ? -0.015f : 0.015f, 0.135f, -0.14f + 0.07f * i), new Vector3(0.025f, 0.012f, 0.04f));
        return go;
    }

    /// <summary>A hamburger: buns (main), patty (second) and a layer of greens or cheese (accent).</summary>
    public static GameObject BuildBurger(World world, ShopItemLook look, int bakes)
    {
        // The layers are stacked by hand: bottom bun 0 to 0.05, patty 0.05 to 0.09, then the
        // filling around 0.095. Changing one thickness means moving what lies above it.
        var go = new GameObject(world, "Hamburger");
        var bun = Baked(look.Main, bakes);
        Part(go, "BunBottom", s_Disc.Value, bun, new Vector3(0f, 0.025f, 0f), new Vector3(0.17f, 0.05f, 0.17f));
        Part(go, "Patty", s_Disc.Value, Baked(look.Second, bakes), new Vector3(0f, 0.07f, 0f), new Vector3(0.18f, 0.04f, 0.18f));
        // Turned 45 degrees, the 0.3 square reaches about 0.21 at its corners, past the patty's
        // 0.18, so the corners stick out while the sides stay hidden.
        Part(go, "Layer", s_Cube.Value, Baked(look.Accent, bakes), new Vector3(0f, 0.095f, 0f), new Vector3(0.3f, 0.012f, 0.3f)).LocalRotation = Vec.Euler(0f, 45f, 0f);
        // A full ball centred at 0.11: its lower half sinks into the layers below and the upper
        // half is the dome.
        Part(go, "BunTop", s_Ball.Value, bun, new Vector3(0f, 0.11f, 0f), new Vector3(0.17f, 0.09f, 0.17f));
        return go;
    }
}
