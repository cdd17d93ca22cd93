/*
 * Passes the runner's show and hide requests and its touch and panel queries to the manager that
 * Gui looks up afresh on each call.
 */
using System.Numerics;

namespace Doughway.Game;

// The runner's calls into the interface manager of its world.
public sealed partial class PlayerBehaviour
{
    /// <summary>
    /// A manager belonging to another world counts as none.
    /// </summary>
    private GuiManager? Gui => GuiManager.Instance is { } gui && ReferenceEquals(gui.World, World) ? gui : null;

    partial void InterfacePanelOpen(ref bool open)
    {
        // With no manager, open keeps the caller's value, which PanelOpen sets to false.
        if (Gui is { } gui) open = gui.SettingsPanelActive || gui.ShopOpen;
    }

    partial void InterfaceShowSettingsButton(bool show) => Gui?.SettingsButton?.GameObject.SetActive(show);

    partial void InterfaceShowRestartButton(bool show) => Gui?.RestartButton?.GameObject.SetActive(show);

    /// <summary>
    /// A missing manager or menu panel reads as not pressed.
    /// </summary>
    private bool InterfaceStartAreaPressed() => Gui?.MainMenuPanel is { TouchOnStartArea: true };

    partial void InterfaceShowJoystick(bool show) => Gui?.Joystick?.GameObject.SetActive(show);
}
