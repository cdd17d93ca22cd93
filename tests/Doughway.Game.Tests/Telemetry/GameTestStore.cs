using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Telemetry;

/// <summary>Points the registry at a test world's store.</summary>
internal static class GameTestStore
{
    public static void Bind(World world) => Registry.Init(world.Store, world.Time.RealClock);
}
