using System.Numerics;

namespace Doughway.Game;

// The game manager's calls into the interface manager.
public sealed partial class GameManager
{
    /// <summary>The interface manager of this manager's world, or null.</summary>
    private GuiManager? Gui => GuiManager.Instance is { } gui && ReferenceEquals(gui.World, World) ? gui : null;

    partial void InterfaceAvailable(ref bool available) => available = Gui != null;

    partial void InterfaceInitializePanels() => Gui?.InitializePanels();

    partial void InterfaceMarkLevelRestarted()
    {
        if (Gui is { } gui) gui.CurrentLevelRestarted = true;
    }

    // The level's money starts flying at the multiplier bar's get button.
    partial void InterfaceClaimButtonPosition(ref Vector3 position)
    {
        if (Gui?.ClaimScaleBehaviour is { } bar) position = bar.GetButtonPosition();
    }
}
