using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// How the restaurant reads and changes the balance: changes go through <see cref="BalanceOwner"/>
/// (the interface manager's <see cref="GuiManager.UpdateTotalMoney"/>, or the balance writer in a
/// world without one).
/// </summary>
internal static class RestaurantMoney
{
    /// <summary>The balance as it stands now.</summary>
    public static int Balance(World world) => RestaurantContext.Gui(world)?.TotalMoney ?? Registry.CoinCount;

    public static void Update(World world, int count, bool initial, Vector3 position, bool reward, bool processAtEnd,
        bool onlineEarning, bool payingMoney)
    {
        if (count == 0 && !reward) return;
        BalanceOwner.UpdateTotalMoney(world, count, initial, position, reward, processAtEnd, onlineEarning, payingMoney);
    }
}
