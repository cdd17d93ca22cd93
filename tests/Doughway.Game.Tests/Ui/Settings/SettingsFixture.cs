using Doughway.Engine;
using Doughway.Game.Tests.Flow;

namespace Doughway.Game.Tests.Ui.Settings;

/// <summary>The real game scene with the settings panel and the rating prompt, on a store that can outlive it.</summary>
internal sealed class SettingsFixture
{
    public SettingsFixture(MemoryStore? store = null, FakeRemoteConfig? config = null, int level = 1)
    {
        store ??= new MemoryStore();
        if (!store.HasKey(Registry.CurrentLevelKey)) store.SetInt(Registry.CurrentLevelKey, level);
        Game = new GameFixture(store, remoteConfig: config).Started();
        WebPages.Opener = Browser;
        Game.Step();
    }

    public GameFixture Game { get; }
    public RecordingBrowser Browser { get; } = new();
    public MemoryStore Store => Game.Store;
    public World World => Game.World;
    public GuiManager Gui => GuiManager.Instance!;
    public SettingsPanel Settings => Gui.SettingsPanel!;
    public RateusPanel Rateus => Gui.RateusPanel!;
    public List<string> Events => Game.Analytics.Events;

    public void Tap(Component c)
    {
        World.Ui.UpdateLayout();
        Game.Host.Tap(c.GetComponent<UiRect>()!.CanvasCenter);
    }

    /// <summary>Opens the settings and waits until the frame has grown.</summary>
    public void OpenSettings()
    {
        Tap(Gui.SettingsButton!);
        Game.Host.StepSeconds(SettingsPanel.ShowSeconds + 0.05f);
    }

    /// <summary>Plays the stored level to its end and moves on to the main menu of the next one.</summary>
    public void PassLevel()
    {
        Game.Progress(); // playing
        Game.Progress(); // level passed
        Game.Host.StepUntil(() => !Game.Manager.WaitingForReward, 600);
        Game.Progress(); // main menu, next level
    }

    public void PressStar(int index) => Tap(Rateus.StarButtons[index]);
}
