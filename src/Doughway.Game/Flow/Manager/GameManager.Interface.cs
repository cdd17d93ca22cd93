using System.Numerics;

namespace Doughway.Game;

// What the manager asks of the interface manager (Ui/): panels, the claim button, the restart
// flag (money goes through BalanceOwner). Ui/GameManager.Gui.cs implements them for the
// manager's own world; without an interface manager each call does nothing.
public sealed partial class GameManager
{
    partial void InterfaceAvailable(ref bool available);
    partial void InterfaceInitializePanels();
    partial void InterfaceMarkLevelRestarted();
    partial void InterfaceClaimButtonPosition(ref Vector3 position);

    /// <summary>An interface manager is live and shows the balance.</summary>
    private bool HasInterface
    {
        get
        {
            bool available = false;
            InterfaceAvailable(ref available);
            return available;
        }
    }
}
