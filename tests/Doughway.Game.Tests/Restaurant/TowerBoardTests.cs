/*
 * Checks when the text boards of a distant tower join the world's list of drawn canvases. FarTower
 * builds the end area 300 units down the z axis in fog, and each test then changes one thing, the
 * camera position or the fog, and steps the host before looking at the list again. The labels
 * exist from the start; only the presence of their canvases changes.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class TowerBoardTests
{
    private static Canvas BoardOf(Label label) => label.GetComponentInParent<Canvas>()!;

    private static bool Drawn(World world, Label label) => world.Ui.Canvases.Contains(BoardOf(label));

    private static (RestaurantFixture F, EndAreaBehaviour Area, VirtualCamera Camera) FarTower()
    {
        var f = new RestaurantFixture();
        var camera = new GameObject(f.World, "Camera").AddComponent<VirtualCamera>();
        f.World.Render.Fog = true;
        f.World.Render.FogStart = 25f;
        f.World.Render.FogEnd = 70f;
        GameObject go;
        using (f.World.BeginConstruction()) go = EndAreaBuilder.Build(f.World);
        // Moved before the first frames run, so those frames already see the tower far from the
        // camera.
        go.Transform.Position = new Vector3(0f, 0f, 300f);
        f.Host.Step(2);
        var area = go.GetComponent<EndAreaBehaviour>()!;
        return (f, area, camera);
    }

    [Fact]
    public void Tile_boards_far_beyond_the_fog_are_left_out_until_the_camera_comes_near()
    {
        var (f, area, camera) = FarTower();
        // A variable from a deconstruction cannot be declared with using, so this second name
        // disposes the fixture.
        using var _f = f;
        Assert.All(area.m_Texts, l => Assert.False(Drawn(f.World, l)));
        // Their words are written all the same.
        Assert.Equal("START", area.m_Texts[0].Text);

        // At 60 units the boards are still left out, although FogEnd is 70; at 40 units they are
        // drawn.
        camera.Transform.Position = new Vector3(0f, 3f, 300f - 60f);
        f.Host.Step(3);
        Assert.False(Drawn(f.World, area.m_Texts[0]));
        camera.Transform.Position = new Vector3(0f, 3f, 300f - 40f);
        f.Host.Step(3);
        Assert.All(area.m_Texts, l => Assert.True(Drawn(f.World, l)));

        // Once shown they stay, wherever the camera goes.
        camera.Transform.Position = Vector3.Zero;
        f.Host.Step(3);
        Assert.All(area.m_Texts, l => Assert.True(Drawn(f.World, l)));
    }

    [Fact]
    public void Tile_boards_show_as_soon_as_the_fog_lifts()
    {
        var (f, area, _) = FarTower();
        using var _f = f;
        // The camera never moves in this test, so lifting the fog is the only cause for the
        // change.
        Assert.False(Drawn(f.World, area.m_Texts[5]));
        f.World.Render.Fog = false;
        f.Host.Step(2);
        Assert.All(area.m_Texts, l => Assert.True(Drawn(f.World, l)));
    }
}
