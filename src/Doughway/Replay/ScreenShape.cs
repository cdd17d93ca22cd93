using Doughway.Engine;

namespace Doughway.App.Replay;

/// <summary>The screen as the world reads it: the window's view size, the lens aspect, the shortest canvas and the dots per inch.</summary>
public readonly record struct ScreenShape(int Width, int Height, float Aspect, float MinCanvasHeight, float Dpi)
{
    public static ScreenShape Of(World world) =>
        new(world.Screen.Width, world.Screen.Height, world.Cameras.Aspect, world.Ui.MinCanvasHeight, world.Screen.Dpi);

    public void ApplyTo(World world)
    {
        world.Screen.Width = Width;
        world.Screen.Height = Height;
        world.Cameras.Aspect = Aspect;
        world.Ui.MinCanvasHeight = MinCanvasHeight;
        world.Screen.Dpi = Dpi;
    }
}
