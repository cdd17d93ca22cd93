using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Telemetry;

/// <summary>Starts the game's process-wide state afresh for a test world, the registry on its store.</summary>
internal static class GameTestStore
{
    public static void Bind(World world) => ProcessState.ResetFor(world);
}
