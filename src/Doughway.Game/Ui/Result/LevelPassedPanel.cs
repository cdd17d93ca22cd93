using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The level result: "LEVEL {0} COMPLETED", the score screen with the multiplier bar
/// (<see cref="MainLevelPassedPanel"/>), the chest opening and the chest progress popup. The
/// interface manager shows it in <see cref="GameState.LevelPassed"/> and runs <see cref="UpdatePanel"/>.
/// </summary>
public sealed partial class LevelPassedPanel : Behaviour
{
    // --- set when the scene is built ---

    public Label? LevelCompletedText;
    /// <summary>Continue button; shown where the result waits for the player, hidden whenever the panel is hidden.</summary>
    public Button? TapToNextLevelButton;
    /// <summary>The chest looks, at least one.</summary>
    public List<ChestItem> Chests = new();
    public MainLevelPassedPanel? m_MainMenuPanel;
    /// <summary>The chest opening's sub-panel; its component implements <see cref="IChestOpenPanel"/>.</summary>
    public GameObject? m_ChestOpenLevelPassedPanel;
    /// <summary>Heights of the completed label; the first one is used when food unlocking is off.</summary>
    public List<float> m_TextY = new();
    /// <summary>The chest progress popup.</summary>
    public Label? ChestPercentageText;
    public Image? ChestProgress;
    public Image? ChestIcon;
    public GameObject? ProgressParent;

    // --- run time ---

    private LevelPassedPanelState _state;
    private bool m_Created;
    /// <summary>Counts showings, so a delayed step of an earlier showing does nothing.</summary>
    private int m_Showing;

    /// <summary>The level just passed.</summary>
    public int CompletedLevel { get; private set; }

    /// <summary>The chest opening sub-panel, when the scene has one.</summary>
    public IChestOpenPanel? ChestOpenPanel => m_ChestOpenLevelPassedPanel?.GetComponent<IChestOpenPanel>();

    /// <summary>Levels between chest looks ("giftBoxSkinInterval", 999 when absent).</summary>
    public static int ChestSkinInterval => Config.Instance.GetGiftBoxSkinInterval() ?? ConfigDefaults.GiftBoxSkinInterval;

    /// <summary>The chest fills with the level just passed.</summary>
    public bool IsChestOpen => GetResultChestStatus().Opens;

    /// <summary>What the result shows; writing it runs that state's set-up.</summary>
    public new LevelPassedPanelState State
    {
        get => _state;
        set
        {
            _state = value;
            switch (value)
            {
                case LevelPassedPanelState.Main: SetUpMain(); break;
                case LevelPassedPanelState.ChestOpen: SetUpChestOpen(); break;
                case LevelPassedPanelState.ChestPopup: SetUpChestPopup(); break;
            }
        }
    }

    protected override void Awake()
    {
        // Created on the first showing; UpdatePanel sets the state up properly right after.
        _state = LevelPassedPanelState.Main;
        ShowSubPanels(main: true);
        m_Created = true;
    }

    protected override void OnEnable()
    {
        m_Showing++;
        TapToNextLevelButton?.GameObject.SetActive(false);
        ProgressParent?.SetActive(false);
    }

    protected override void OnDisable()
    {
        TapToNextLevelButton?.GameObject.SetActive(false);
    }

    /// <summary>On entering the result. The stored level number is still the level just passed.</summary>
    public void UpdatePanel()
    {
        CompletedLevel = Registry.CurrentLevelNo;
        bool chestFirst = GameManager.ShowChestBeforeScore
            && GetResultChestStatus().Opens
            && !ShopOwnership.IsAllOwned(CompletedLevel);
        State = chestFirst ? LevelPassedPanelState.ChestOpen : LevelPassedPanelState.Main;

        if (LevelCompletedText != null)
        {
            if (!UsesFoodUnlock && m_TextY.Count > 0 && LevelCompletedText.GetComponent<UiRect>() is { } rect)
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = m_TextY[0] };
            LevelCompletedText.Text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0} COMPLETED", Registry.CurrentLevelNo);
            var t = LevelCompletedText.Transform;
            t.DOKill();
            t.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            t.DOScale(Vector3.One, 0.45f).SetEase(Ease.OutBack);
        }
        GetComponentInChildren<ResultConfetti>()?.Burst();
    }

    /// <summary>
    /// Moves the result on: called when the money has landed, by the score screen's continue and
    /// by the chest opening when it is done. Only the result on screen moves on.
    /// </summary>
    public void ProgressPanel()
    {
        if (GameManager.Instance is { } gm && gm.GameState != GameState.LevelPassed)
        {
            Log.Info($"The level result was asked to move on in {gm.GameState}; nothing to do.");
            return;
        }

        if (GameManager.ShowChestBeforeScore)
        {
            switch (_state)
            {
                case LevelPassedPanelState.Main: ProgressGame(); break;
                // The score screen follows the chest.
                case LevelPassedPanelState.ChestOpen: State = LevelPassedPanelState.Main; break;
            }
            return;
        }

        switch (_state)
        {
            case LevelPassedPanelState.ChestOpen:
                ProgressGame();
                break;
            case LevelPassedPanelState.Main:
                if (IsChestOpen && !ShopOwnership.IsAllOwned()) State = LevelPassedPanelState.ChestOpen;
                else if (UsesFoodUnlock && ShowEndFoodUnlock && ShowChestPopup && !IsChestOpen && !ShopOwnership.IsAllOwned())
                    State = LevelPassedPanelState.ChestPopup;
                else ProgressGame();
                break;
        }
    }

    /// <summary>Goes to the next level through the interface's continue press (it acts only in the result, and not while a reward is paid).</summary>
    public void ProgressGame()
    {
        if (GuiManager.Instance is { } gui)
        {
            gui.OnLevelPassedClicked();
            return;
        }
        var gm = GameManager.Instance;
        if (gm != null && gm.GameState == GameState.LevelPassed) gm.ProgressGame();
    }

    /// <summary>Chest progress over the level just passed.</summary>
    public ChestOpenStatus GetResultChestStatus() => StatusFor(CompletedLevel);

    /// <summary>Chest progress over the stored level number (the next level once the game has moved it on).</summary>
    public ChestOpenStatus GetChestOpenStatus() => StatusFor(Registry.CurrentLevelNo);

    private ChestOpenStatus StatusFor(int level)
    {
        var (previous, target) = ChestProgressRule.For(level, GameManager.GiftBoxStart, GameManager.GiftBoxFrequency);
        int look = ChestProgressRule.LookIndex(level, ChestSkinInterval, Chests.Count);
        if (look < 0) Log.Warning("The level result has no chest looks.");
        return new ChestOpenStatus(previous, target, look < 0 ? null : Chests[look]);
    }

    // Food unlocking is in play when the unlock table is not empty.
    internal static bool UsesFoodUnlock => GameManager.Instance?.UseAllFood ?? false;

    // Until the configuration has given them, both switches count as off here.
    internal static bool ShowEndFoodUnlock => Config.Instance.GetShowEndFoodUnlock() == true;
    internal static bool ShowChestPopup => Config.Instance.GetShowChestPopup() == true;

    internal static List<KeyValuePair<FoodType, int>> SortedFoods()
        => FoodUnlock.SortedFoods(GameManager.Instance?.FoodStarts);
}
