using System.Numerics;

namespace Doughway.Game;

// What the runner asks of the interface manager (Ui/) and the shop: the bank (through
// BalanceOwner), the settings and restart buttons, the joystick, and whether a panel over the run
// is open. PlayerBehaviour.Gui.cs implements the calls for the runner's own world; without an
// interface manager each does nothing.
public sealed partial class PlayerBehaviour
{
    partial void InterfacePanelOpen(ref bool open);
    partial void InterfaceShowSettingsButton(bool show);
    partial void InterfaceShowRestartButton(bool show);
    partial void InterfaceShowJoystick(bool show);

    /// <summary>The settings panel or the shop is open over the run.</summary>
    private bool PanelOpen
    {
        get
        {
            bool open = false;
            InterfacePanelOpen(ref open);
            return open;
        }
    }

    // The stored balance has one owner, the interface; without one the registry still gets the money.
    private void PayToBank(int amount, bool initial, Vector3 position)
        => BalanceOwner.UpdateTotalMoney(World, amount, initial: initial, position, reward: false);
}
