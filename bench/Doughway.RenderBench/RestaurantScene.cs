using System.Numerics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.RenderBench;

/// <summary>
/// The idle-arcade restaurant as a player sees it at level 31, when all four restaurants are open
/// (their tables for sale or bought, the other registers full of idle money), with the game's
/// interface on top and the restaurant camera over the waiter.
/// </summary>
internal static class RestaurantScene
{
    public static void Build(World world)
    {
        Registry.Init(world.Store, world.Time.RealClock);
        Registry.CurrentLevelNo = 31;
        Registry.TablePriceData = "Pizza_Regular_Table_1-0;Pizza_Regular_Table_2-0;Pizza_Vip_Table_1-0";
        Registry.TutorialPassed = true;
        ContentRegistry.RegisterAll(world.Resources);
        var rs = world.Render;
        rs.SetTheme(new Color(0.55f, 0.8f, 1f), new Color(0.8f, 0.9f, 1f));
        rs.Fog = true;
        rs.FogStart = 22f;
        rs.FogEnd = 80f;
        GuiBuilder.Build(world);
        var end = EndAreaBuilder.Build(world);
        var area = end.GetComponent<EndAreaBehaviour>()!;
        area.IdleArcadeWithoutManager = true;
        var cam = new GameObject(world, "RestaurantCamera").AddComponent<VirtualCamera>();
        cam.Follow = area.Character!.Transform;
        cam.LookAt = area.Character.Transform;
        cam.FollowOffset = new Vector3(0f, 7.5f, -5.5f);
        cam.FieldOfView = 58f;
        cam.Priority = 10;
    }
}
