/*
 * Checks how a level looks and where its end stands. RunFixture starts a run from inline JSON, and
 * the tests compare the colours, materials and positions in the world with the theme settings they
 * should come from. The look tests need no world: they ask ThemeSettings directly, where a dish
 * and its variants together form the looks that levels of that dish go through.
 */
using Doughway.Engine;
using Doughway.Game.Tests.Runner.Obstacles;

namespace Doughway.Game.Tests.Content;

public sealed class LevelThemeTests
{
    [Theory]
    [InlineData(null, FoodType.Pizza)]
    [InlineData("Hamburger", FoodType.Hamburger)]
    public void A_level_is_drawn_in_its_theme_sky_fog_track_surface_and_edges(string? theme, FoodType expected)
    {
        // With no theme in the file the look falls back to that of the food, here Pizza.
        string themeKey = theme == null ? "" : $"\"theme\": \"{theme}\",";
        using var f = new RunFixture($$"""{ "food": "Pizza", {{themeKey}} "platform": { "count": 3 } }""");
        f.Step(2);
        var t = f.Manager.ThemeSettings.For(expected)!;
        Assert.Equal(t.Skybox, f.World.Render.SkyColor);
        // The fog is drawn opaque whatever alpha the theme has, so the expected colour gets A = 1.
        Assert.Equal(t.FogColor with { A = 1f }, f.World.Render.FogColor);

        var piece = f.Level.Transform.Find("Platform")!.GetChild(0);
        Assert.Same(t.PlatformMaterial, piece.Find("Surface")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Same(t.PlatformEdgeMaterial, piece.Find("Edges")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial);
        // Far below the track lies the land of the same look, without anything to touch.
        var ground = f.Level.Transform.Find("Ground")!;
        Assert.Equal(Level.GroundColor(t), ground.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
        Assert.Equal(-Level.GroundDepth, ground.Position.Y, 3);
        Assert.Null(ground.GameObject.GetComponent<Collider>());
        // The level end's stretch of track follows the same theme.
        var end = f.Manager.LevelEnd!.Transform.Find("EndTrack")!;
        Assert.Same(t.PlatformMaterial, end.Find("Surface")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    [Fact]
    public void The_level_end_stands_after_the_active_pieces_with_its_finish_line_customers_boxes_and_end_area()
    {
        using var f = new RunFixture("""
        { "food": "Pizza", "platform": [ { "position": [0, 0, 0] }, { "position": [0, 0, 5] }, { "position": [0, 0, 10] }, { "position": [0, 0, 15], "active": false } ] }
        """);
        var end = f.Manager.LevelEnd!;
        // Three active pieces of 5 units and an offset of 4 put the end at 19. Counting the
        // inactive fourth would give 24.
        Assert.Equal(4f + 5f * 3, end.Transform.Position.Z, 3);
        var finish = end.GetComponentInChildren<FinishLineBehaviour>()!;
        Assert.Equal(0f, finish.Transform.LocalPosition.Z);
        Assert.Equal("LevelEnd", end.Transform.Find("LevelEndMarker")!.GameObject.Tag);
        Assert.Equal(CustomerLineBuilder.Plans.Count, finish.CustomerBehaviours.Length);
        var platformEnd = end.GetComponentInChildren<PlatformEnd>()!;
        Assert.Equal(LevelEndTemplate.BoxCount, platformEnd.m_EndPizzaBoxes.Length);
        Assert.All(platformEnd.m_EndPizzaBoxes, b => Assert.True(b.Transform.Position.Z > platformEnd.Transform.Position.Z));
        // Measured in the level end's own space, so the 19 units of track do not enter into it.
        Assert.Equal(LevelEndTemplate.EndStretchZ + PlatformEnd.OrdinaryOffset.Z, end.Transform.InverseTransformPoint(platformEnd.Transform.Position).Z, 3);
        Assert.NotNull(end.Transform.Find("EndArea")!.GameObject.GetComponentInChildren<EndAreaBehaviour>());
    }

    /// <summary>
    /// Looks count from 0, and from level 1 up the look is (level - 1) modulo the number of looks.
    /// Pizza has five, so level 12 gives 11 mod 5 = 1; Hotdog has two, so level 3 gives 2 mod 2 =
    /// 0.
    /// </summary>
    [Theory]
    // Pizza has four variants: levels take the five looks in turn, then round again.
    [InlineData(FoodType.Pizza, 1, 0)]
    [InlineData(FoodType.Pizza, 2, 1)]
    [InlineData(FoodType.Pizza, 5, 4)]
    [InlineData(FoodType.Pizza, 6, 0)]
    [InlineData(FoodType.Pizza, 12, 1)]
    // A number below 1 counts as the first level.
    [InlineData(FoodType.Pizza, 0, 0)]
    [InlineData(FoodType.Pizza, -7, 0)]
    // The hot dog has one variant.
    [InlineData(FoodType.Hotdog, 2, 1)]
    [InlineData(FoodType.Hotdog, 3, 0)]
    public void Levels_of_a_dish_take_its_looks_in_turn(FoodType kind, int level, int look)
    {
        var settings = ThemeSettings.CreateDefault();
        var dish = settings.For(kind)!;
        // Look 0 is the dish's own theme, so look 4 is Variants[3].
        var expected = look == 0 ? dish : dish.Variants[look - 1];
        Assert.Same(expected, settings.For(kind, level));
    }

    [Fact]
    public void A_kind_without_a_theme_has_no_look()
    {
        // Settings with no themes give null, and the level number does not change that.
        Assert.Null(new ThemeSettings().For(FoodType.Donut, 3));
    }

    [Fact]
    public void Every_look_keeps_the_golden_dough_apart_from_the_track_and_the_track_apart_from_its_edges()
    {
        // Straight-line distance in red, green and blue, with alpha left out; black to white is
        // about 1.73.
        static float Distance(Color a, Color b) => MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
        // Prepend adds the dish itself, since it is a look as much as its variants are.
        foreach (var dish in ThemeSettings.CreateDefault().Themes)
            foreach (var look in dish.Variants.Prepend(dish))
            {
                var surface = look.PlatformMaterial.Color;
                Assert.True(Distance(surface, PizzaPalette.Dough) > 0.25f, $"{look.PlatformMaterial.Name}: the dough would melt into the track");
                Assert.True(Distance(surface, look.PlatformEdgeMaterial.Color) > 0.35f, $"{look.PlatformMaterial.Name}: the edges would not read");
                Assert.True(Distance(look.Skybox, look.FogColor) > 0.1f, $"{look.PlatformMaterial.Name}: a flat sky");
            }
    }
}
