/*
 * Checks what the restaurant cameras show, in a portrait window and in a 3:4 one. InRestaurant
 * sets the window's aspect, enters the restaurant and waits for the play camera to take over. Seen
 * then projects the corner points of an extent to the screen, and AssertWholeRestaurantInView
 * holds each of them against the limits in RestaurantFraming. The other tests watch the view
 * follow the waiter and the price boards vanish when it leaves.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class RestaurantCameraTests
{
    private static IdleArcadeFixture InRestaurant(float aspect)
    {
        var f = new IdleArcadeFixture(cameras: true);
        f.World.Cameras.Aspect = aspect;
        f.EnterIdleArcade();
        f.Cameras!.ChangeCamera(RestaurantCamera.PlayCamera);
        // The change of camera is a blend, so the picture is measured only once it has had 2.5 s
        // to finish.
        f.Host.StepSeconds(2.5f);
        return f;
    }

    // Every part of the current restaurant that must read, in normalised view coordinates.
    private static IEnumerable<(Vector3 Point, Vector2 Ndc)> Seen(IdleArcadeFixture f, Vector3[] extent)
    {
        // The points are offsets from the current restaurant's origin, so they stay right when
        // another restaurant becomes the current one.
        var origin = f.Restaurant(f.Area.CurrentType).Transform.Position;
        foreach (var p in extent)
        {
            var screen = f.World.Cameras.WorldToScreen(origin + p);
            // Canvas pixels become -1 to 1 on both axes. Pixel rows count downwards, so y is
            // turned over: row 0 gives 1, the middle row 0 and the last -1.
            yield return (p, new Vector2(screen.X / CameraSystem.CanvasWidth * 2f - 1f, 1f - screen.Y / CameraSystem.CanvasHeight * 2f));
        }
    }

    private static void AssertWholeRestaurantInView(IdleArcadeFixture f, Vector3[] extent, float aspect)
    {
        foreach (var (point, ndc) in Seen(f, extent))
        {
            // The sides are symmetric, while the top limit depends on the aspect and the bottom is
            // fixed. The 0.01 leaves room for rounding.
            Assert.True(MathF.Abs(ndc.X) <= RestaurantFraming.Side + 0.01f, $"{point} lies at x {ndc.X} (aspect {aspect})");
            Assert.True(ndc.Y <= RestaurantFraming.TopFor(aspect) + 0.01f && ndc.Y >= RestaurantFraming.Bottom - 0.01f, $"{point} lies at y {ndc.Y} (aspect {aspect})");
        }
    }

    [Theory]
    // A portrait window, and a 960 × 540 one (the game projects through its 3:4 interface column).
    [InlineData(540f / 960f)]
    [InlineData(0.75f)]
    public void The_whole_restaurant_stays_in_view_wherever_the_waiter_walks(float aspect)
    {
        using var f = InRestaurant(aspect);
        var restaurant = f.Restaurant(FoodType.Pizza).Transform;
        var places = new[]
        {
            IdleArcadeLayout.DeliveryStand, IdleArcadeLayout.RegisterStand, new Vector3(-0.6f, 0f, -0.7f), new Vector3(2.6f, 0f, -3.4f),
            new Vector3(-2.6f, 0f, -1.8f),
        };
        foreach (var place in places)
        {
            f.WalkTo(restaurant.TransformPoint(place), 0.3f);
            // The view trails the waiter, so it gets 2 s to come to rest at each place before it
            // is measured.
            f.Host.StepSeconds(2f);
            AssertWholeRestaurantInView(f, RestaurantFraming.PlayExtent, aspect);
        }
    }

    [Fact]
    public void The_view_glides_after_the_waiter_as_far_as_the_frame_allows()
    {
        using var f = InRestaurant(540f / 960f);
        var restaurant = f.Restaurant(FoodType.Pizza).Transform;
        var camera = f.Area.m_Areas[0].GetComponent<RestaurantCamera>()!;
        f.WalkTo(restaurant.TransformPoint(IdleArcadeLayout.DeliveryStand), 0.3f);
        f.Host.StepSeconds(2f);
        // The focus at the front of the room is the value to compare with: further back means a
        // larger z.
        float front = camera.Focus.Z;
        f.WalkTo(restaurant.TransformPoint(new Vector3(0f, 0f, -0.9f)), 0.3f);
        // Smoothly: a moment after the waiter arrives the view is still on its way.
        float moving = camera.Focus.Z;
        f.Host.StepSeconds(2f);
        float back = camera.Focus.Z;
        Assert.True(back > front + 0.2f, $"front {front}, back {back}");
        Assert.True(moving < back - 0.01f, $"on its way {moving}, settled {back}");
        // The camera goes on following the waiter itself; the limits of the frame are not kept by
        // swapping its target.
        Assert.Same(f.Waiter.Transform, f.Cameras!.VirtualCameras[RestaurantCamera.PlayCamera].Follow);
    }

    [Theory]
    // A portrait window, and a 960 × 540 one (the game projects through its 3:4 interface column).
    [InlineData(540f / 960f)]
    [InlineData(0.75f)]
    public void The_menu_view_shows_the_whole_restaurant_with_its_buy_boards(float aspect)
    {
        using var f = new IdleArcadeFixture(cameras: true);
        f.World.Cameras.Aspect = aspect;
        // The menu camera shows the restaurant without the waiter being in play, so
        // EnterIdleArcade is not called here.
        f.Cameras!.ChangeCamera(RestaurantCamera.MenuCamera);
        f.Host.StepSeconds(2.5f);
        AssertWholeRestaurantInView(f, RestaurantFraming.MenuExtent, aspect);
    }

    [Fact]
    public void The_price_boards_step_aside_for_the_tower_once_the_waiter_walks_out()
    {
        using var f = InRestaurant(540f / 960f);
        // ToList fixes the set before the walk, so both checks look at the same tables even if one
        // changes its state on the way.
        var forSale = f.Restaurant(FoodType.Pizza).m_Tables.Where(t => !t.IsBought && !t.IsLocked).ToList();
        // Without a table for sale both checks on the boards would pass without testing a thing.
        Assert.NotEmpty(forSale);
        Assert.All(forSale, t => Assert.True(t.m_PriceBoard!.ActiveInHierarchy));
        Assert.True(f.WalkTo(f.Restaurant(FoodType.Pizza).Transform.Find("NextLevel")!.Position, 0.3f));
        Assert.All(forSale, t => Assert.False(t.m_PriceBoard!.ActiveInHierarchy));
    }
}
