/*
 * Pays out the online earning: the video multiple comes from the configuration, a plain claim
 * passes on the spot where the amount is shown, and both kinds of payout end in AfterPayout, which
 * calls ResetTime on the linked widget.
 */
using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The claim panel of a full online earning: take it, or "CLAIM 2X" with a video.</summary>
public sealed class OnlineEarningPanel : EarningPanel
{
    public OnlineEarning? m_OnlineEarning;
    public int m_ClaimMultiplier = 2;

    protected override RewardReason Reason => RewardReason.OnlineEarningClaim;
    protected override int VideoMultiplier => m_ClaimMultiplier;

    protected override void Awake()
    {
        m_ClaimMultiplier = Config.Instance.GetOnlineEarningClaimMultiplier() ?? ConfigDefaults.OnlineEarningClaimMultiplier;
        if (m_ClaimText != null) m_ClaimText.Text = "CLAIM " + m_ClaimMultiplier.ToString("0", CultureInfo.InvariantCulture) + "X";
    }

    protected override void PayPlain(int amount)
    {
        var at = m_RewardText != null && m_RewardText.GetComponent<UiRect>() is { IsLaidOut: true } r ? r.CanvasCenter : Vector2.Zero;
        BalanceOwner.UpdateTotalMoney(World, amount, initial: false, new Vector3(at, 0f), reward: true, processAtEnd: false, onlineEarning: true, payingMoney: false);
        // The base class calls AfterPayout only on the video route, so without this call a plain
        // claim would leave the widget's time as it was.
        AfterPayout();
    }

    protected override void AfterPayout() => m_OnlineEarning?.ResetTime();
}
