using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The in-run panel: the level label, and at the finish the serve button (customer line) or the
/// auto-serve choice (idle arcade), each shown 1 s after the finish line asks for it.
/// </summary>
public sealed class PlayPanel : Behaviour
{
    public const float ServeButtonDelay = 1f;

    /// <summary>The run's progress bar (not driven here).</summary>
    public Image? ProgressBar;
    public Label? LevelText;
    internal GameObject? m_ServePanel;
    internal GameObject? m_AutoServePanel;

    /// <summary>Counts showings, so a serve button asked for in an earlier run never shows up in this one.</summary>
    private int m_Showing;

    public GameObject? ServePanel => m_ServePanel;
    public GameObject? AutoServePanel => m_AutoServePanel;

    protected override void OnEnable()
    {
        m_Showing++;
        // A run starts without the finish's choices; one left from a run that failed stays hidden.
        m_ServePanel?.SetActive(false);
        m_AutoServePanel?.SetActive(false);
        EventManager.ServeButtonReadyEvent.AddListener(OnServeButtonReady);
        EventManager.AutoServeButtonReadyEvent.AddListener(OnAutoServeButtonReady);
    }

    protected override void OnDisable()
    {
        EventManager.ServeButtonReadyEvent.RemoveListener(OnServeButtonReady);
        EventManager.AutoServeButtonReadyEvent.RemoveListener(OnAutoServeButtonReady);
    }

    /// <summary>On entering a run: the level label in the same form as the menu's.</summary>
    public void UpdatePanel()
    {
        if (LevelText != null) LevelText.Text = GuiManager.FormatLevelLabel(Registry.CurrentLevelNo);
    }

    private void OnServeButtonReady(CustomerBehaviour[] customers)
    {
        _ = customers;
        int showing = m_Showing;
        Invoke(() =>
        {
            if (showing == m_Showing && IsActiveAndEnabled) OpenServePanel();
        }, ServeButtonDelay);
    }

    private void OnAutoServeButtonReady()
    {
        int showing = m_Showing;
        Invoke(() =>
        {
            if (showing == m_Showing && IsActiveAndEnabled) OpenAutoServePanel();
        }, ServeButtonDelay);
    }

    /// <summary>Shows the serve button with a pop.</summary>
    public void OpenServePanel() => Pop(m_ServePanel);

    /// <summary>Shows the auto-serve choice with a pop.</summary>
    public void OpenAutoServePanel() => Pop(m_AutoServePanel);

    /// <summary>The serve button: the runner serves the customers.</summary>
    public void Serve()
    {
        if (m_ServePanel == null || !m_ServePanel.ActiveSelf) return;
        m_ServePanel.SetActive(false);
        EventManager.ServeButtonPressedEvent.Invoke();
    }

    /// <summary>The auto-serve button: the waiter serves by itself.</summary>
    public void AutoServe()
    {
        if (m_AutoServePanel == null || !m_AutoServePanel.ActiveSelf) return;
        m_AutoServePanel.SetActive(false);
        EventManager.AutoServeButtonPressedEvent.Invoke();
    }

    /// <summary>The self-delivery button: the player walks the waiter.</summary>
    public void SelfDelivery()
    {
        if (m_AutoServePanel == null || !m_AutoServePanel.ActiveSelf) return;
        m_AutoServePanel.SetActive(false);
        EventManager.EnterIdleArcadeEvent.Invoke();
    }

    private static void Pop(GameObject? panel)
    {
        if (panel == null) return;
        panel.SetActive(true);
        var t = panel.Transform;
        t.DOKill();
        t.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        t.DOScale(Vector3.One, 0.4f).SetEase(Ease.OutBack);
    }
}
