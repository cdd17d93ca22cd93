using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The settings panel opened with the settings button.</summary>
public sealed class SettingsPanel : Behaviour
{
    public GameObject? SettingsContainer;
    public Button? CloseButton;

    /// <summary>Called once when the panels are first set up: the panel starts closed.</summary>
    public void InitPanel() => GameObject.SetActive(false);

    public void Show() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);
}
