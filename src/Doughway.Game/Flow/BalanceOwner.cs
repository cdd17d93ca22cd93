using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Where every earning and spending of a world goes: the interface manager's
/// <see cref="GuiManager.UpdateTotalMoney"/> when the world has one, otherwise the
/// <see cref="BalanceWriter"/> directly (stored, saved and announced, with no flight). Pass the
/// flags by name: <c>BalanceOwner.UpdateTotalMoney(World, -price, initial: true, Vector3.Zero, reward: false)</c>.
/// </summary>
public static class BalanceOwner
{
    /// <summary>The interface manager of <paramref name="world"/>, or null (none, or one of an earlier world).</summary>
    public static GuiManager? Gui(World world)
        => GuiManager.Instance is { } gui && ReferenceEquals(gui.World, world) ? gui : null;

    /// <summary>
    /// Changes the balance by <paramref name="count"/> with the flags of
    /// <see cref="GuiManager.UpdateTotalMoney"/>. Returns true when the interface manager took
    /// the change, so a reward's end step (<paramref name="processAtEnd"/>) follows its flight;
    /// false when there is no interface manager and the end step is the caller's.
    /// </summary>
    public static bool UpdateTotalMoney(World world, int count, bool initial, Vector3 position, bool reward,
        bool processAtEnd = true, bool onlineEarning = false, bool payingMoney = false)
    {
        if (Gui(world) is { } gui)
        {
            gui.UpdateTotalMoney(count, initial, position, reward, processAtEnd, onlineEarning, payingMoney);
            return true;
        }
        BalanceWriter.Change(count, initial);
        return false;
    }
}
