using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The scene controllers as the end area and the customers see them: only those of their own
/// world count, so a controller left over from an earlier world is never asked.
/// </summary>
internal static class RestaurantContext
{
    public static GameManager? Manager(World world)
        => GameManager.Instance is { } m && ReferenceEquals(m.World, world) ? m : null;

    public static GuiManager? Gui(World world)
        => GuiManager.Instance is { } g && ReferenceEquals(g.World, world) ? g : null;

    public static CameraManager? Cameras(World world)
        => CameraManager.Instance is { } c && ReferenceEquals(c.World, world) ? c : null;
}
