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
        string themeKey = theme == null ? "" : $"\"theme\": \"{theme}\",";
        using var f = new RunFixture($$"""{ "food": "Pizza", {{themeKey}} "platform": { "count": 3 } }""");
        f.Step(2);
        var t = f.Manager.ThemeSettings.For(expected)!;
        Assert.Equal(t.Skybox, f.World.Render.SkyColor);
        Assert.Equal(t.FogColor with { A = 1f }, f.World.Render.FogColor);

        var piece = f.Level.Transform.Find("Platform")!.GetChild(0);
        Assert.Same(t.PlatformMaterial, piece.Find("Surface")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Same(t.PlatformEdgeMaterial, piece.Find("Edges")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial);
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
        Assert.Equal(4f + 5f * 3, end.Transform.Position.Z, 3);
        var finish = end.GetComponentInChildren<FinishLineBehaviour>()!;
        Assert.Equal(0f, finish.Transform.LocalPosition.Z);
        Assert.Equal("LevelEnd", end.Transform.Find("LevelEndMarker")!.GameObject.Tag);
        Assert.Equal(CustomerLineBuilder.Plans.Count, finish.CustomerBehaviours.Length);
        var platformEnd = end.GetComponentInChildren<PlatformEnd>()!;
        Assert.Equal(LevelEndTemplate.BoxCount, platformEnd.m_EndPizzaBoxes.Length);
        Assert.All(platformEnd.m_EndPizzaBoxes, b => Assert.True(b.Transform.Position.Z > platformEnd.Transform.Position.Z));
        Assert.Equal(LevelEndTemplate.EndStretchZ + PlatformEnd.OrdinaryOffset.Z, end.Transform.InverseTransformPoint(platformEnd.Transform.Position).Z, 3);
        Assert.NotNull(end.Transform.Find("EndArea")!.GameObject.GetComponentInChildren<EndAreaBehaviour>());
    }
}
