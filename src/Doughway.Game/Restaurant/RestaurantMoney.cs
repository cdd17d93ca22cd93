using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// How the restaurant changes the balance: always through the interface manager's
/// <see cref="GuiManager.UpdateTotalMoney"/>; a scene without one (a fixture) goes through the
/// game manager instead, and one with neither changes nothing.
/// </summary>
internal static class RestaurantMoney
{
    /// <summary>The balance as it stands now.</summary>
    public static int Balance(World world) => RestaurantContext.Gui(world)?.TotalMoney ?? Registry.CoinCount;

    public static void Update(World world, int count, bool initial, Vector3 position, bool reward, bool processAtEnd,
        bool onlineEarning, bool payingMoney)
    {
        if (count == 0 && !reward) return;
        if (RestaurantContext.Gui(world) is { } gui)
        {
            gui.UpdateTotalMoney(count, initial, position, reward, processAtEnd, onlineEarning, payingMoney);
            return;
        }
        RestaurantContext.Manager(world)?.UpdateCoinsDiff(count, updateRegistry: true);
    }
}
