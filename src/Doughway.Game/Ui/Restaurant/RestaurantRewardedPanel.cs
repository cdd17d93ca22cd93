using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The small video panel of a table for sale (old video interface): it grows in, its button
/// pulses, and it shows the videos watched of those the table needs.
/// </summary>
public class RestaurantRewardedPanel : Behaviour
{
    public Label? m_ButtonText;
    public Transform? m_ButtonImage;
    /// <summary>What grows and shrinks; it is switched off while closed, so it never catches a tap.</summary>
    public Transform? m_Card;
    private bool m_Open;

    /// <summary>The panel is open (or opening).</summary>
    public bool IsOpen => m_Open;

    private Transform Card => m_Card ?? Transform;

    protected override void Awake()
    {
        Card.LocalScale = Vector3.Zero;
        if (m_Card != null) m_Card.GameObject.SetActive(false);
    }

    public void ChangePanelStatus(bool open)
    {
        if (open == m_Open) return;
        m_Open = open;
        var card = Card;
        card.DOKill();
        if (open)
        {
            card.GameObject.SetActive(true);
            card.DOScale(1f, 0.4f).SetEase(Ease.InOutSine).OnComplete(() =>
                m_ButtonImage?.DOScale(1.12f, 0.5f).SetLoops(-1, LoopType.Yoyo));
        }
        else
        {
            card.DOScale(0f, 0.25f).SetEase(Ease.InOutSine).OnComplete(() =>
            {
                if (m_Card != null) m_Card.GameObject.SetActive(false);
                if (m_ButtonImage == null) return;
                m_ButtonImage.DOKill();
                m_ButtonImage.LocalScale = Vector3.One;
            });
        }
    }

    public void AdjustUI(int watchedCount, int requiredCount)
    {
        if (m_ButtonText != null)
            m_ButtonText.Text = watchedCount.ToString(CultureInfo.InvariantCulture) + "/" + requiredCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Its button: a video towards the table.</summary>
    public virtual void WatchRewardedForUpgrade() => RestaurantContext.Manager(World)?.PlayRewardedVideo(Reason);

    protected virtual RewardReason Reason => RewardReason.TableUpgrade;
}
