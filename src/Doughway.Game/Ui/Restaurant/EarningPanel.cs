using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// What the online and offline earning panels share: an amount, a plain claim and a video claim
/// that pays a multiple, the video claim covered while no video is ready. Each opening pays
/// once, by whichever claim comes first.
/// </summary>
public abstract class EarningPanel : Behaviour
{
    public Label? m_RewardText;
    public Button? m_ClaimButton;
    public Button? m_ClaimDoubleButton;
    /// <summary>Covers the video claim while no video is ready.</summary>
    public GameObject? m_Mask;
    public Label? m_ClaimText;
    /// <summary>The card that grows in.</summary>
    public Transform? m_Card;
    public int m_Earnings;
    public bool m_RewardedReady;
    /// <summary>This opening has paid (or its video is on the way).</summary>
    protected bool m_CollectedMoney;
    private bool m_VideoPending;
    private GameManager? m_Manager;

    protected abstract RewardReason Reason { get; }
    protected virtual int VideoMultiplier => 2;

    public bool IsOpen => GameObject.ActiveSelf;

    protected override void OnEnable()
    {
        m_Manager = RestaurantContext.Manager(World);
        if (m_Manager != null) m_Manager.RewardGranted += OnRewardGranted;
        m_RewardedReady = false;
        m_CollectedMoney = false;
        m_VideoPending = false;
        if (m_Card != null)
        {
            m_Card.DOKill();
            m_Card.LocalScale = Vector3.Zero;
            m_Card.DOScale(1f, 0.5f).SetEase(Ease.OutBack);
        }
        RefreshVideo();
    }

    protected override void OnDisable()
    {
        if (m_Manager != null) m_Manager.RewardGranted -= OnRewardGranted;
        m_Manager = null;
    }

    protected override void Update()
    {
        bool ready = RestaurantContext.Manager(World)?.RewardedReady ?? false;
        if (ready != m_RewardedReady) RefreshVideo();
    }

    private void RefreshVideo()
    {
        m_RewardedReady = RestaurantContext.Manager(World)?.RewardedReady ?? false;
        if (m_ClaimDoubleButton != null) m_ClaimDoubleButton.Interactable = m_RewardedReady;
        m_Mask?.SetActive(!m_RewardedReady);
    }

    /// <summary>Shows the panel with <paramref name="amount"/>.</summary>
    public void Open(int amount)
    {
        GameObject.SetActive(true);
        GetNotified(amount);
    }

    public void GetNotified(int amount)
    {
        m_Earnings = Math.Max(0, amount);
        if (m_RewardText != null) m_RewardText.Text = m_Earnings.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>The plain claim: pays the amount once and closes.</summary>
    public void GetReward()
    {
        if (m_CollectedMoney || m_VideoPending) return;
        m_CollectedMoney = true;
        PayPlain(m_Earnings);
        Close();
    }

    /// <summary>The video claim: asks for a video; the multiple is paid when it finishes.</summary>
    public void WatchToClaimReward()
    {
        if (m_CollectedMoney || m_VideoPending || !m_RewardedReady) return;
        m_VideoPending = true;
        RestaurantContext.Manager(World)?.PlayRewardedVideo(Reason);
        // A video that did not show ends the wait at once.
        if (RestaurantContext.Manager(World)?.RewardReason != Reason) m_VideoPending = false;
    }

    private void OnRewardGranted(RewardReason reason)
    {
        if (reason == Reason && m_VideoPending) GetRewardedResult();
    }

    /// <summary>The video finished: the multiple is paid once and the panel closes.</summary>
    public void GetRewardedResult()
    {
        m_VideoPending = false;
        if (m_CollectedMoney) return;
        m_CollectedMoney = true;
        long amount = (long)m_Earnings * VideoMultiplier;
        BalanceOwner.UpdateTotalMoney(World, (int)Math.Min(int.MaxValue, amount), initial: false, Vector3.Zero, reward: true, processAtEnd: false, onlineEarning: false, payingMoney: false);
        AfterPayout();
        Close();
    }

    protected abstract void PayPlain(int amount);

    protected virtual void AfterPayout() { }

    public void Close()
    {
        if (m_Card == null) { GameObject.SetActive(false); return; }
        m_Card.DOKill();
        m_Card.DOScale(0f, 0.1f).OnComplete(() => GameObject.SetActive(false));
    }
}
