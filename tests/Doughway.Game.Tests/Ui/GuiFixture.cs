using System.Numerics;
using Doughway.Engine;
using Doughway.Game;
using Doughway.Game.Tests.Telemetry;
using Doughway.Platform;

namespace Doughway.Game.Tests.Ui;

/// <summary>A headless world with a game manager and the real interface built by <see cref="GuiBuilder"/>.</summary>
internal sealed class GuiFixture : IDisposable
{
    public GuiFixture(int storedCoins = 0, int level = 1, bool build = true)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "doughway-gui-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new World(seed: 11));
        World.App.PersistentDataPath = DataDir;
        GameTestStore.Bind(World);
        Registry.EarnedInitialMoney = true; // these tests pay no starting money
        Registry.CoinCount = storedCoins;
        Registry.CurrentLevelNo = level;
        Desktop = DesktopAnalytics.Install(World);
        GameManager = new GameObject(World, "GameManager").AddComponent<GameManager>();
        if (build) Build();
    }

    public string DataDir { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public DesktopAnalytics Desktop { get; }
    public GameManager GameManager { get; }
    public GuiManager Gui { get; private set; } = null!;

    public void Build()
    {
        Gui = GuiBuilder.Build(World);
    }

    /// <summary>Builds, runs the first frame and sets the panels up, as the game scene does.</summary>
    public GuiFixture Started()
    {
        Host.Step();
        Gui.InitializePanels();
        Host.Step();
        return this;
    }

    public GameObject Find(string name) => World.AllObjects().First(o => o.Name == name);

    public Vector2 CenterOf(Component c)
    {
        World.Ui.UpdateLayout();
        return c.GetComponent<UiRect>()!.CanvasCenter;
    }

    public void Tap(Component c) => Host.Tap(CenterOf(c));

    public int FlyingIcons => World.AllObjects().Count(o => o.Name == "FlyingMoney");

    public string CoinText => Gui.m_CoinTexts[0].Text;

    public void Dispose()
    {
        // The interface and the game manager leave no instance behind for the next world.
        foreach (var root in World.Roots.ToList()) World.DestroyImmediate(root);
        Desktop.Close();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
