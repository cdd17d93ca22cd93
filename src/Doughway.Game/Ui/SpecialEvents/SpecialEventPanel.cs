using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The special event's panel in the main menu: what it counts, the time left, the bar, the
/// milestones, and the claim button that pays the reached ones.
/// </summary>
public sealed class SpecialEventPanel : Behaviour
{
    public Label? RemainingTimeText;
    public Label? QuestText;
    public Image? ProgressBar;
    public List<SpecialEventMilestoneElement> MilestoneElements = new();
    public Button? ClaimButton;
    public GameObject? ActiveButtonBG;
    public GameObject? DeactiveButtonBG;

    private Tween? m_ClaimTween;

    private static SpecialEventManager? Manager => GameManager.Instance?.SpecialEventManager as SpecialEventManager;

    /// <summary>Prepares the panel (each time the menu shows): hidden unless events are configured.</summary>
    public void UpdatePanel()
    {
        var manager = Manager;
        if (manager == null || !manager.IsActive)
        {
            GameObject.SetActive(false);
            return;
        }
        manager.Refresh();
        if (!manager.IsActive || manager.CurrentEvent == null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (QuestText != null) QuestText.Text = GetEventTypeText(manager.CurrentEvent.EventType);
        UpdateUI();
    }

    public static string GetEventTypeText(SpecialEventType type) => type == SpecialEventType.FoodServed ? "FOOD SERVED" : "MONEY EARNED";

    /// <summary>The bar, each milestone's state, and the claim button.</summary>
    public void UpdateUI()
    {
        var manager = Manager;
        if (manager?.CurrentEvent == null) return;
        if (ProgressBar != null) ProgressBar.FillAmount = Math.Min(1f, manager.GetProgressRate());
        bool canClaim = false;
        for (int i = 0; i < MilestoneElements.Count; i++)
        {
            var element = MilestoneElements[i];
            // An event with fewer milestones than the panel has places leaves the rest out.
            if (manager.GetMilestone(i) is not { } m)
            {
                element.GameObject.SetActive(false);
                continue;
            }
            element.GameObject.SetActive(true);
            element.UpdateTexts(m.Goal, m.Reward);
            if (m.Goal <= manager.LastClaimedProgress) element.SetClaimed();
            else if (m.Goal <= manager.CurrentProgress) { element.SetActive(); canClaim = true; }
            else element.SetNotActive();
        }

        m_ClaimTween?.Kill();
        m_ClaimTween = null;
        if (ClaimButton == null) return;
        ClaimButton.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        ClaimButton.Interactable = canClaim;
        ActiveButtonBG?.SetActive(canClaim);
        DeactiveButtonBG?.SetActive(!canClaim);
        if (canClaim) Wiggle();
    }

    // A punch of 10° about the depth axis, again and again.
    private void Wiggle()
    {
        if (ClaimButton == null) return;
        m_ClaimTween = ClaimButton.Transform.DOPunchRotation(new System.Numerics.Vector3(0f, 0f, 10f), 1f, 10, 1f).SetLoops(-1, LoopType.Restart);
    }

    public void ClaimClick()
    {
        var manager = Manager;
        if (manager == null || ClaimButton == null) return;
        var at = ClaimButton.GetComponent<UiRect>() is { } rect ? new System.Numerics.Vector3(rect.CanvasCenter, 0f) : System.Numerics.Vector3.Zero;
        manager.Claim(at);
        UpdateUI();
        if (manager.IsAllClaimed()) GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || !manager.IsActive || RemainingTimeText == null) return;
        RemainingTimeText.Text = SpecialEventRules.TimeLabel(manager.GetRemainingTime());
    }
}
