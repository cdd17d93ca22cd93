using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

// Button handlers bound when the scene is built, and the hidden frame-rate counter.
public sealed partial class GuiManager
{
    public void OnSettingsPressed()
    {
        SettingsPanel?.Show();
        SettingsButton?.GameObject.SetActive(false);
        Analytics.Instance.SendSettingsTapped();
    }

    public void OnSettingsCloseClicked()
    {
        SettingsPanel?.Close();
        SettingsButton?.GameObject.SetActive(true);
    }

    /// <summary>The start area of the main menu: starts the run.</summary>
    public void OnMainMenuStartClicked() => ProgressIn(GameState.MainMenu);

    /// <summary>The restart button of the failed-level panel.</summary>
    public void OnGameOverRestartClicked() => ProgressIn(GameState.GameOver);

    /// <summary>The continue button of the level result.</summary>
    public void OnLevelPassedClicked() => ProgressIn(GameState.LevelPassed);

    // A press in the wrong state is ignored.
    private static void ProgressIn(GameState expected)
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.GameState != expected) return;
        gm.ProgressGame();
    }

    public void ShopOpenClick() => OpenShop();

    public void PaintOpenClick() => OpenPaint();

    /// <summary>The in-run restart button reports the tap; the restart itself is the game manager's, bound to the same button.</summary>
    public void RestartButtonClick() => Analytics.Instance.SendRestartTapped();

    /// <summary>Ten presses, each within 0.4 s of the one before, show or hide the frame-rate label.</summary>
    public void FpsButtonPressed()
    {
        m_FpsClickAmount++;
        m_Timer = 0.4f;
        if (m_FpsClickAmount <= 9) return;
        m_FpsClickAmount = 0;
        m_Timer = 0f;
        if (m_FpsText != null) m_FpsText.GameObject.SetActive(!m_FpsText.GameObject.ActiveSelf);
    }

    /// <summary>True while the hidden frame-rate label is shown.</summary>
    public bool FpsShown => m_FpsText != null && m_FpsText.GameObject.ActiveSelf;

    private void UpdateFps()
    {
        m_Timer -= Time.DeltaTime;
        if (m_Timer <= 0f) m_FpsClickAmount = 0;
        if (m_FpsText == null || !m_FpsText.GameObject.ActiveInHierarchy) return;
        if (m_FrameCount % 5 == 0 && Time.UnscaledDeltaTime > 0f)
            m_FpsText.Text = ((int)(1f / Time.UnscaledDeltaTime)).ToString(CultureInfo.InvariantCulture) + " FPS";
        m_FrameCount++;
    }
}
