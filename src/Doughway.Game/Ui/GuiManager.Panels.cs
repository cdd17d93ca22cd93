using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

// Which panels belong to which game state, the automatic shop and painter openings.
public sealed partial class GuiManager
{
    /// <summary>The level label as the game writes it everywhere, in the menu and in the run: level 7 shows LEVEL 7.</summary>
    public static string FormatLevelLabel(int level) => string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", level);

    /// <summary>Shows exactly the panels of the current state.</summary>
    public void RefreshMainUI()
    {
        if (LevelText != null) LevelText.Text = FormatLevelLabel(Registry.CurrentLevelNo);
        var state = CurrentState;
        bool screenOpen = ShopOpen || PaintOpen;
        ShowMainPanels(state, !screenOpen);
        if (SettingsButton != null) SettingsButton.GameObject.SetActive(state != GameState.Playing && !screenOpen);
        if (RestartButton != null) RestartButton.GameObject.SetActive(state == GameState.Playing);
    }

    private void ShowMainPanels(GameState state, bool shown)
    {
        Show(MainMenuPanel, shown && state == GameState.MainMenu);
        Show(GameoverPanel, shown && state == GameState.GameOver);
        Show(LevelPassedPanel, shown && state == GameState.LevelPassed);
        Show(PlayPanel, shown && state == GameState.Playing);
    }

    private static void Show(Component? panel, bool shown)
    {
        if (panel != null) panel.GameObject.SetActive(shown);
    }

    private void OnGameStateChanged(GameState state)
    {
        RefreshMainUI();
        switch (state)
        {
            case GameState.MainMenu:
                MainMenuPanel?.AnimateStart();
                CheckShopLanding();
                CheckPaintLanding();
                if (!CurrentLevelRestarted) RateusManager.Instance.CheckRateus();
                break;
            case GameState.Playing:
                PlayPanel?.UpdatePanel();
                CurrentLevelRestarted = false;
                break;
            case GameState.LevelPassed:
                LevelPassedPanel?.UpdatePanel();
                break;
            case GameState.GameOver:
                GameoverPanel?.AnimateTapToRestart();
                break;
        }
    }

    private void CheckShopLanding()
    {
        if (CurrentLevelRestarted || m_ShopOpened) return;
        var levels = Config.Instance.GetShopLandingLevels() ?? (IReadOnlyList<int>)new[] { 4 };
        if (!levels.Contains(Registry.CurrentLevelNo)) return;
        Invoke(() =>
        {
            if (CurrentState == GameState.MainMenu && !m_ShopOpened) OpenShop();
        }, 1f);
    }

    private void CheckPaintLanding()
    {
        if (CurrentLevelRestarted || m_PaintOpened) return;
        int level = Config.Instance.GetPaintLandingLevel() ?? 2;
        if (level != Registry.CurrentLevelNo) return;
        Invoke(() =>
        {
            if (CurrentState == GameState.MainMenu && !m_PaintOpened) OpenPaint();
        }, 1f);
    }

    /// <summary>Opens the shop screen over the main panels. Nothing happens while the painter is open.</summary>
    public void OpenShop()
    {
        if (ShopOpen) return;
        if (PaintOpen)
        {
            Log.Info("The shop waits: the logo painter is open.");
            return;
        }
        var screen = ShopPanel?.GetComponent<IGuiScreen>();
        if (screen == null)
        {
            Log.Info("The shop screen is not in this scene.");
            return;
        }
        screen.Open();
        m_ShopOpened = true;
        ShopOpen = true;
        UpdateShop(true);
        OnShopStateChanged?.Invoke(true);
    }

    public void CloseShop()
    {
        if (!ShopOpen) return;
        ShopPanel?.GetComponent<IGuiScreen>()?.Close();
        ShopOpen = false;
        UpdateShop(false);
        OnShopStateChanged?.Invoke(false);
    }

    /// <summary>Opens the logo painter over the main panels. Nothing happens while the shop is open.</summary>
    public void OpenPaint()
    {
        if (PaintOpen) return;
        if (ShopOpen)
        {
            Log.Info("The logo painter waits: the shop is open.");
            return;
        }
        var screen = PaintPanel?.GetComponent<IGuiScreen>();
        if (screen == null)
        {
            Log.Info("The logo painter is not in this scene.");
            return;
        }
        screen.Open();
        m_PaintOpened = true;
        PaintOpen = true;
        UpdatePaint(true);
    }

    public void ClosePaint()
    {
        if (!PaintOpen) return;
        PaintPanel?.GetComponent<IGuiScreen>()?.Close();
        PaintOpen = false;
        UpdatePaint(false);
    }

    /// <summary>Hides the main panels and the settings button while a screen is open; shows those of the state again after.</summary>
    private void UpdateShop(bool opened)
    {
        bool shown = !opened;
        ShowMainPanels(CurrentState, shown);
        if (SettingsButton != null) SettingsButton.GameObject.SetActive(shown);
    }

    private void UpdatePaint(bool opened) => UpdateShop(opened);

    /// <summary>Shows the restaurant error popup for a moment.</summary>
    public void PushRestaurantErrorText()
    {
        if (m_BistroPopup == null) return;
        m_BistroPopup.SetActive(true);
        CancelInvoke(nameof(HideBistroPopup));
        Invoke(nameof(HideBistroPopup), 1.5f);
    }

    private void HideBistroPopup() => m_BistroPopup?.SetActive(false);
}
