using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The chest opening, the result's ChestOpen state. Chest first ("showChestBeforeScore", on by
/// default) the chest opens for free right after the level and taking the prize costs a video;
/// score first the full chest waits after the score screen, opening it costs a video and the
/// prize is owned at once. Either way the player can give the prize up.
/// </summary>
public sealed partial class ChestOpenLevelPassedPanel : Behaviour, IChestOpenPanel
{
    // --- set when the scene is built ---
    public GameObject? ProgressBar;
    public Image? ProgressImage;
    public Label? PercentageText;
    public Button? OpenButton;
    public Label? m_OpenText;
    public Image? m_AdIcon;
    public Button? LoseItButton, EquipButton, NextButton, ClaimButton;
    /// <summary>The picture of the chest stage (it carries the stage's preview).</summary>
    public UiRect? ChestImage;
    public Image? RarityBG;
    public Label? RarityText, NameText, BonusText;
    public GameObject? GiftBoxTitle, TakeItTitle;
    public Transform? ChestParent;
    public Transform? PizzaParent, HandParent, ShovelParent, HotdogParent, DonutParent, HamburgerParent;

    // --- run time ---
    private LevelPassedPanel? _levelPassedPanel;
    private Chest? _chest;
    private bool _inputDisabled;
    private Tween? _openTween;
    private Vector3 _rewardScale = Vector3.One;
    private ShopItem? _rewardItem;
    private GameObject? _reward;
    private Tween? _rewardTween;
    private bool _waitShopCloseToProgress;
    private bool m_RewardedReady;
    /// <summary>The video this panel waits for; one at a time.</summary>
    private RewardReason m_PendingVideo;
    private bool m_Claimed;
    /// <summary>Counts preparations, so a delayed step of an earlier chest does nothing.</summary>
    private int m_Showing;
    private GameManager? m_Listening;
    private GuiManager? m_Gui;

    public static readonly Color Grey = new(0.625f, 0.625f, 0.625f, 1f);
    public static readonly Vector2 ChestImageHome = new(0f, 400f);

    /// <summary>The item in the chest, once it is chosen.</summary>
    public ShopItem? RewardItem => _rewardItem;
    public GameObject? RewardObject => _reward;
    public Chest? ChestModel => _chest;
    public bool InputDisabled => _inputDisabled;
    private static bool ChestFirst => GameManager.ShowChestBeforeScore;

    protected override void Awake() => _levelPassedPanel = GetComponentInParent<LevelPassedPanel>();

    private LevelPassedPanel? ResultPanel => _levelPassedPanel ??= GetComponentInParent<LevelPassedPanel>();

    protected override void Start()
    {
        m_Gui = GuiManager.Instance;
        if (m_Gui != null) m_Gui.OnShopStateChanged += OnShopStateChanged;
    }

    protected override void OnDestroy()
    {
        if (m_Gui != null) m_Gui.OnShopStateChanged -= OnShopStateChanged;
        m_Gui = null;
    }

    protected override void OnEnable()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.RewardGranted += OnRewardGranted;
        gm.RewardFailed += OnRewardFailed;
        m_Listening = gm;
    }

    protected override void OnDisable()
    {
        if (m_Listening != null)
        {
            m_Listening.RewardGranted -= OnRewardGranted;
            m_Listening.RewardFailed -= OnRewardFailed;
        }
        m_Listening = null;
        m_Showing++;
        ClearModels();
    }

    protected override void Update()
    {
        bool ready = GameManager.Instance?.RewardedReady ?? false;
        if (ready == m_RewardedReady) return;
        m_RewardedReady = ready;
        ColourButtons();
    }

    /// <summary>Prepares the chest of the level just passed: a fresh chest model, the bar, and the opening when it is full.</summary>
    public void UpdatePanel()
    {
        _inputDisabled = false;
        _waitShopCloseToProgress = false;
        m_PendingVideo = RewardReason.None;
        m_Claimed = false;
        int showing = ++m_Showing;
        var panel = ResultPanel;
        var status = panel?.GetResultChestStatus() ?? new ChestOpenStatus(0f, 1f, null);
        bool chestFirst = ChestFirst;

        foreach (var go in new[] { PercentageText?.GameObject, OpenButton?.GameObject, LoseItButton?.GameObject, EquipButton?.GameObject,
                     NextButton?.GameObject, ClaimButton?.GameObject, TakeItTitle, RarityBG?.GameObject, NameText?.GameObject, BonusText?.GameObject })
            go?.SetActive(false);
        // Score first the bar fills in sight; chest first there is nothing to fill.
        ProgressBar?.SetActive(!chestFirst);
        PercentageText?.GameObject.SetActive(!chestFirst);
        GiftBoxTitle?.SetActive(!chestFirst);

        if (ChestImage != null) ChestImage.AnchoredPosition = ChestImageHome;
        LevelPassedPanel.SetChestBar(ProgressImage, PercentageText, status.PreviousPercentage);
        float fill = 0f;
        if (!chestFirst)
        {
            LevelPassedPanel.FillChestBar(this, ProgressImage, PercentageText, status.PreviousPercentage, status.TargetPercentage);
            fill = 1.5f;
        }

        m_RewardedReady = GameManager.Instance?.RewardedReady ?? false;
        ColourButtons();

        ClearModels();
        _rewardItem = null;
        var template = status.ChestItem?.ChestTemplate ?? ChestModels.Wooden;
        if (ChestParent != null)
        {
            var go = World.Instantiate(template);
            go.Transform.SetParent(ChestParent, false);
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalRotation = Vec.Euler(0f, 0f, 0f);
            ShopManager.SetLayer(go, ConfigDefaults.ChestLayer);
            _chest = go.GetComponent<Chest>();
            if (!chestFirst) _chest?.Play(_chest.ProgressAnimation);
        }

        After(fill, showing, () =>
        {
            if (status.TargetPercentage != 1f) After(0.2f, showing, ProgressLevelPassedPanel);
            else After(chestFirst ? 0f : 0.5f, showing, () => ReadyToOpen(showing));
        });
    }

    private void ReadyToOpen(int showing)
    {
        bool chestFirst = ChestFirst;
        _chest?.Play(_chest.ShakeAnimation);
        ProgressBar?.SetActive(false);
        PercentageText?.GameObject.SetActive(false);
        OpenButton?.GameObject.SetActive(true);
        if (!chestFirst) After(1f, showing, ActivateLoseIt);
        EquipButton?.GameObject.SetActive(false);
        NextButton?.GameObject.SetActive(false);
        if (_openTween == null && m_RewardedReady && OpenButton != null)
        {
            OpenButton.Transform.LocalScale = Vector3.One;
            _openTween = OpenButton.Transform.DOScale(new Vector3(1.1f, 1.1f, 1f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        if (!chestFirst) return;

        var item = ShopManager.Instance?.GetGiftBoxItem(CompletedLevel, autoOwn: false);
        if (item == null)
        {
            // Nothing left to give: the chest stays shut and the result goes on.
            Log.Info("Chest: nothing left to give; the result goes on.");
            ProgressLevelPassedPanel();
            return;
        }
        Analytics.Instance.SendGiftBoxEvent(item.UniqueName, "shown");
        OpenChest(item);
    }

    /// <summary>Shows the lose-it button.</summary>
    public void ActivateLoseIt() => LoseItButton?.GameObject.SetActive(true);

    private int CompletedLevel => ResultPanel?.CompletedLevel ?? Math.Max(1, Registry.CurrentLevelNo - 1);

    /// <summary>The video icon, the open caption and the claim button's graphics are white with a video to watch, grey without; both buttons work only then.</summary>
    private void ColourButtons()
    {
        var tint = m_RewardedReady ? Color.White : Grey;
        if (m_AdIcon != null) m_AdIcon.Color = tint;
        if (m_OpenText != null) m_OpenText.Color = tint;
        if (ClaimButton != null)
        {
            var own = ClaimButton.GetComponent<Image>();
            foreach (var image in ClaimButton.GameObject.GetComponentsInChildren<Image>(true))
                if (!ReferenceEquals(image, own)) image.Color = tint;
            foreach (var label in ClaimButton.GameObject.GetComponentsInChildren<Label>(true)) label.Color = tint;
            ClaimButton.Interactable = m_RewardedReady;
        }
        if (OpenButton != null) OpenButton.Interactable = m_RewardedReady;
    }

    // A one-shot step of this preparation only.
    private void After(float seconds, int showing, Action step)
    {
        if (seconds <= 0f)
        {
            if (showing == m_Showing) step();
            return;
        }
        Invoke(() => { if (showing == m_Showing) step(); }, seconds);
    }

    private void ClearModels()
    {
        _rewardTween?.Kill();
        _rewardTween = null;
        _openTween?.Kill();
        _openTween = null;
        if (OpenButton != null) OpenButton.Transform.LocalScale = Vector3.One;
        foreach (var go in new[] { _reward, _chest?.GameObject })
        {
            if (go == null || go.IsDestroyed) continue;
            go.Transform.DOKill();
            go.Transform.SetParent(null, true);
            World.Destroy(go);
        }
        _reward = null;
        _chest = null;
    }
}
