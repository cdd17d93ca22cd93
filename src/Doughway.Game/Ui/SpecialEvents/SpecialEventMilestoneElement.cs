/*
 * Shows one event milestone without a state field of its own: the setters switch the background
 * and checkmark objects through one helper, and the two properties read the state back from those
 * objects.
 */
using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>One milestone of the event panel: its goal, its reward, and whether it is reached or claimed.</summary>
public sealed class SpecialEventMilestoneElement : Behaviour
{
    public GameObject? ActiveBackground;
    public GameObject? DectiveBackground;
    public Label? GoalText;
    public Label? RewardText;
    public GameObject? Checkmark;

    public void UpdateTexts(int goal, int reward)
    {
        if (GoalText != null) GoalText.Text = goal.ToString(CultureInfo.InvariantCulture);
        if (RewardText != null) RewardText.Text = reward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Reached and waiting to be claimed.</summary>
    public void SetActive() => Show(bright: true, check: false);

    public void SetNotActive() => Show(bright: false, check: false);

    public void SetClaimed() => Show(bright: false, check: true);

    /// <summary>
    /// Turns false again once claimed, since claiming switches this background off; also false when
    /// none is assigned.
    /// </summary>
    public bool IsReached => ActiveBackground != null && ActiveBackground.ActiveSelf;
    public bool IsClaimed => Checkmark != null && Checkmark.ActiveSelf;

    /// <summary>
    /// The backgrounds take opposite values, so a claimed milestone looks like an unreached one
    /// plus the checkmark.
    /// </summary>
    private void Show(bool bright, bool check)
    {
        ActiveBackground?.SetActive(bright);
        DectiveBackground?.SetActive(!bright);
        Checkmark?.SetActive(check);
    }
}
