/*
 * Checks how SwipeController turns pointer positions into touch flags and a swipe measured in
 * inches. Each test sets the pointer, steps the host once and reads the result, so a swipe is
 * always the difference between two successive steps. Make sets the density before it adds the
 * component.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Player;

public sealed class SwipeControllerTests
{
    private static (HeadlessHost Host, SwipeController Swipe) Make(float dpi)
    {
        var host = new HeadlessHost(new World(3));
        host.World.Screen.Dpi = dpi;
        var swipe = new GameObject(host.World, "Swipe").AddComponent<SwipeController>();
        return (host, swipe);
    }

    /// <summary>
    /// The finger moves 96 pixels: 1 inch at 96 dpi and half an inch at 192. Zero and negative
    /// densities are read as 96.
    /// </summary>
    [Theory]
    [InlineData(96f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(-5f, 1f)]
    [InlineData(192f, 0.5f)]
    public void A_drag_reads_in_inches_with_96_dpi_when_the_screen_does_not_say(float dpi, float inches)
    {
        var (host, swipe) = Make(dpi);
        host.Input.SetPointer(new Vector2(100f, 500f));
        host.Step();
        Assert.True(swipe.IsDown);
        host.Input.SetPointer(new Vector2(196f, 500f));
        host.Step();
        Assert.True(swipe.IsHold);
        Assert.Equal(inches, swipe.HorizontalInch, 3);
        Assert.Equal(inches, swipe.WorldVector.X, 3);
        Assert.Equal(0f, swipe.WorldVector.Z, 3);
    }

    [Fact]
    public void The_flags_and_the_swipe_describe_the_last_step_only()
    {
        var (host, swipe) = Make(96f);
        host.Input.SetPointer(new Vector2(100f, 500f));
        host.Step();
        // Going from y = 500 to 404 gives plus one inch, so a smaller pointer y counts as up.
        host.Input.SetPointer(new Vector2(100f, 404f));
        host.Step();
        Assert.Equal(1f, swipe.VerticalInch, 3);
        Assert.False(swipe.IsDown);
        // The pointer has not moved since the last step, so the hold goes on but the swipe is
        // gone.
        host.Step();
        Assert.True(swipe.IsHold);
        Assert.False(swipe.HasMagnitude);
        host.Input.SetPointer(null);
        host.Step();
        Assert.True(swipe.IsUp);
        Assert.False(swipe.IsHold);
        host.Step();
        Assert.True(swipe.IsSleeping);
    }

    [Fact]
    public void Movement_below_the_threshold_is_not_a_swipe()
    {
        var (host, swipe) = Make(96f);
        host.Input.SetPointer(new Vector2(100f, 500f));
        host.Step();
        // Half a pixel at 96 dpi is about 0.005 inches.
        host.Input.SetPointer(new Vector2(100.5f, 500f));
        host.Step();
        Assert.False(swipe.HasMagnitude);
    }
}
