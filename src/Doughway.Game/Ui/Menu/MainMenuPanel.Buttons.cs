using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The shop, logo, bistro and online-earning buttons: their slide-in, their badges and the restaurant view.
public sealed partial class MainMenuPanel
{
    public GameObject? m_MainPanel;
    public GameObject? m_BistroPanel;
    public Button? m_ShopButton;
    public Button? m_LogoButton;
    public Button? m_BistroButton;
    /// <summary>The online-earning reward button: the restaurant's online-earning widget, placed under the shop button.</summary>
    public Button? m_RewardButton;
    public GameObject? m_ShopEx, m_BistroEx, m_LogoEx;

    public const float ButtonsOffX = 900f;
    public const float ShopButtonX = -251f;
    public const float SideButtonX = 251f;
    public const int BistroCamera = 5;
    public const int IdleArcadeBistroCamera = 10;

    /// <summary>The shop button slides in from the left, the logo and bistro buttons from the right, over 1 s with out-back; then the badges.</summary>
    public void AnimateMainButtons()
    {
        Slide(m_ShopButton, -ButtonsOffX, ShopButtonX);
        Slide(m_LogoButton, ButtonsOffX, SideButtonX);
        Slide(m_BistroButton, ButtonsOffX, SideButtonX);
        CheckExc();
    }

    private static void Slide(Button? button, float from, float to)
    {
        var rect = button?.GetComponent<UiRect>();
        if (rect == null) return;
        rect.DOKill();
        rect.AnchoredPosition = rect.AnchoredPosition with { X = from };
        rect.DOAnchorPosX(to, 1f).SetEase(Ease.OutBack);
    }

    /// <summary>Shows the attention badges of the stored level (shop every 3rd, bistro every 5th, logo every 7th) and pulses them.</summary>
    public void CheckExc()
    {
        var (shop, bistro, logo) = MenuUpgradeRule.Badges(Registry.CurrentLevelNo);
        Badge(m_ShopEx, shop);
        Badge(m_BistroEx, bistro);
        Badge(m_LogoEx, logo);
    }

    private void Badge(GameObject? badge, bool shown)
    {
        if (badge == null) return;
        badge.SetActive(shown);
        if (!shown || World.Tweens.IsTweening(badge.Transform)) return;
        badge.Transform.LocalScale = Vector3.One;
        badge.Transform.DOScale(new Vector3(1.3f, 1.3f, 1f), 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    // The painter's button shows only when its screen is in the game; the online widget unless the configuration turns it off.
    private void UpdateScreenButtons()
    {
        var gui = GuiManager.Instance;
        m_LogoButton?.GameObject.SetActive(gui?.PaintPanel?.GetComponent<IGuiScreen>() != null);
        bool online = Config.Instance.GetOnlineEarningActive() ?? ConfigDefaults.OnlineEarningActive;
        m_RewardButton?.GameObject.SetActive(online);
    }

    // The restaurant builds its online-earning widget into the menu; it joins the menu's main face under the shop button.
    private void AdoptOnlineWidget()
    {
        if (m_RewardButton != null) return;
        var widget = GetComponentInChildren<OnlineEarning>(true);
        if (widget?.GetComponent<Button>() is not { } button) return;
        m_RewardButton = button;
        if (m_MainPanel != null) widget.Transform.SetParent(m_MainPanel.Transform, false);
        widget.GetComponent<UiRect>()?.Place(UiAnchor.TopCenter, new Vector2(ShopButtonX, MainMenuBuilder.LowerButtonY), new Vector2(170f, 170f));
    }

    /// <summary>The restaurant view exists when the scene's camera list reaches its camera.</summary>
    private static bool HasBistroView(GameManager? gm) =>
        CameraManager.Instance is { } cams && cams.VirtualCameras.Count > ((gm?.UseIdleArcade ?? false) ? IdleArcadeBistroCamera : BistroCamera);

    public void ShopButtonClick() => GuiManager.Instance?.ShopOpenClick();

    public void LogoButtonClick() => GuiManager.Instance?.PaintOpenClick();

    /// <summary>
    /// The restaurant view: its camera, the bistro face of the menu, customers turn to look, no fog.
    /// The start area and the start prompt step aside, so a tap in the view reaches the tables'
    /// buy boards instead of starting the run.
    /// </summary>
    public void GoToBistro()
    {
        var gm = GameManager.Instance;
        if (!HasBistroView(gm)) return;
        CameraManager.Instance?.ChangeCamera((gm?.UseIdleArcade ?? false) ? IdleArcadeBistroCamera : BistroCamera);
        m_MainPanel?.SetActive(false);
        m_BistroPanel?.SetActive(true);
        ShowStartPrompt(false);
        Analytics.Instance.SendBistroOpen();
        ReactToBistro(true);
        World.Render.Fog = false;
    }

    public void ExitBistro()
    {
        CameraManager.Instance?.ChangeCamera(0);
        m_MainPanel?.SetActive(true);
        m_BistroPanel?.SetActive(false);
        ShowStartPrompt(true);
        ReactToBistro(false);
        World.Render.Fog = true;
        AnimateMainButtons();
    }

    /// <summary>The restaurant view is up (the bistro face shows).</summary>
    public bool InBistro => m_BistroPanel != null && m_BistroPanel.ActiveSelf;

    private void ShowStartPrompt(bool shown)
    {
        StartArea?.GameObject.SetActive(shown);
        if (shown)
        {
            AnimateStart();
            return;
        }
        TapToStartText?.GameObject.SetActive(false);
        HoldMoveContainer?.SetActive(false);
    }

    private static void ReactToBistro(bool active)
    {
        var level = GameManager.Instance?.CurrentLevel;
        if (level == null) return;
        foreach (var customer in level.GetComponentsInChildren<CustomerBehaviour>(true)) customer.ReactToBistro(active);
        foreach (var table in level.GetComponentsInChildren<TableBehaviour>(true)) table.ReactToBistro(active);
    }
}
