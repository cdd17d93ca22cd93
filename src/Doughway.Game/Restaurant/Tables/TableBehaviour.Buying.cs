using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Paying for the table: little by little, at once, or with videos.
public sealed partial class TableBehaviour
{
    /// <summary>Money taken at the table and not yet written to the balance; it is written at most about once a second.</summary>
    private int m_PendingPaid;
    private float m_LastFlushTime = float.NegativeInfinity;

    /// <summary>Seconds between two writes of a running payment.</summary>
    public const float PaymentFlushInterval = 1f;

    /// <summary>The player's money as the table sees it: the balance less what is still to be written.</summary>
    public int AvailableMoney => Math.Max(0, RestaurantMoney.Balance(World) - m_PendingPaid);

    /// <summary>The waiter pays <paramref name="amount"/> towards the table (each frame it stands there with money).</summary>
    public void ReactToMoney(int amount)
    {
        if (m_Bought || m_Locked) return;
        int paid = TableRules.Paid(amount, AvailableMoney, m_LeftPrice);
        if (paid <= 0) return;
        m_LeftPrice -= paid;
        m_PendingPaid += paid;
        SetPriceTexts();
        if (m_LeftPrice <= 0)
        {
            Analytics.Instance.SendTableBought();
            MakeBought(initial: false);
            return;
        }
        if (Time.TimeSinceStart - m_LastFlushTime >= PaymentFlushInterval) FlushPayment();
    }

    /// <summary>
    /// Writes the money paid so far and the remaining price in one save, so neither is counted
    /// twice or lost when the game stops in between.
    /// </summary>
    public void FlushPayment()
    {
        if (m_PendingPaid <= 0) return;
        int paid = m_PendingPaid;
        m_PendingPaid = 0;
        m_LastFlushTime = Time.TimeSinceStart;
        RestaurantContext.Manager(World)?.UpdateTableData(m_UniqueID, m_LeftPrice, save: false);
        RestaurantMoney.Update(World, -paid, initial: true, PricePosition, reward: false, processAtEnd: true, onlineEarning: false, payingMoney: true);
    }

    private void OnPaused(bool paused)
    {
        if (paused) FlushPayment();
    }

    /// <summary>The buy button: pays the rest at once when the money is there, else asks for a video.</summary>
    public void ClickOnButton()
    {
        if (m_Bought || m_Locked) return;
        FlushPayment();
        if (AvailableMoney < m_LeftPrice)
        {
            RewardedByClick();
            return;
        }
        m_PendingPaid += m_LeftPrice;
        m_LeftPrice = 0;
        MakeBought(initial: false);
    }

    public void RewardedByClick()
    {
        Registry.LastWatchedTableRewardedId = m_UniqueID;
        Registry.Save();
        RestaurantContext.Manager(World)?.PlayRewardedVideo(RewardReason.TableUpgrade);
    }

    /// <summary>
    /// The countdown to an automatic video while the waiter waits at the table without money (new
    /// interface only): a full circle a second, after <see cref="m_Delay"/> following a result.
    /// </summary>
    public void TryToWatchRewarded()
    {
        if (!m_Notifed || m_Bought || m_Locked) return;
        if (!UseNewRewardedUi || AvailableMoney > 0) return;
        float dt = Time.DeltaTime;
        if (m_Delay > 0f)
        {
            m_Delay -= dt;
            return;
        }
        float arc = Arc;
        if (arc <= 0f) return;
        arc -= 360f * dt;
        if (arc > 0f)
        {
            Arc = arc;
            return;
        }
        Arc = 0f;
        Registry.LastWatchedTableRewardedId = m_UniqueID;
        RestaurantContext.Manager(World)?.PlayRewardedVideo(RewardReason.TableUpgrade);
    }

    /// <summary>Opens the table video panel (old interface only); true when it did.</summary>
    public bool OpenRewardedPanel()
    {
        if (Config.Instance.GetUseNewRewardedUi() != false || m_Bought || m_Locked) return false;
        Registry.LastWatchedTableRewardedId = m_UniqueID;
        Registry.Save();
        var panel = RestaurantPanels.Table(World);
        if (panel == null) return false;
        panel.ChangePanelStatus(true);
        panel.AdjustUI(m_WatchedRewardedCount, m_RequiredRewardedCount);
        return true;
    }

    /// <summary>A table video finished: the table it was for counts it, and every table refreshes.</summary>
    public void OnTableRewardedWatchedEvent()
    {
        if (Registry.LastWatchedTableRewardedId == m_UniqueID) CountVideo();
        UpdateUi();
    }

    private void CountVideo()
    {
        if (m_Bought) return;
        m_WatchedRewardedCount++;
        if (m_RequiredRewardedCount <= 0 || m_WatchedRewardedCount < m_RequiredRewardedCount)
        {
            Transform.DOKill(complete: true);
            Transform.DOScale(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo);
            RestaurantPanels.Table(World)?.AdjustUI(m_WatchedRewardedCount, m_RequiredRewardedCount);
            UpdateUi();
            RestaurantContext.Manager(World)?.UpdateTableRewardedCount(m_UniqueID, m_WatchedRewardedCount);
        }
        else
        {
            MakeBought(initial: false);
            RestaurantPanels.Table(World)?.ChangePanelStatus(false);
        }
        m_Delay = 1f;
    }

    /// <summary>The table becomes bought; a purchase just now (not <paramref name="initial"/>) is stored and announced.</summary>
    public void MakeBought(bool initial)
    {
        if (m_Bought || m_Locked) return;
        if (m_BuyTrigger != null) m_BuyTrigger.Enabled = false;
        if (m_Body != null) m_Body.Enabled = true;
        m_Bought = true;
        m_LeftPrice = 0;
        m_WatchedRewardedCount = Math.Max(m_WatchedRewardedCount, m_RequiredRewardedCount);
        m_TableParent?.SetActive(true);
        m_UiParent?.SetActive(false);
        m_UiParent2?.SetActive(false);
        ShowCanvas(false);
        Arc = 360f;
        if (!initial)
        {
            // Price, videos and the money paid are written together by the one save below.
            var manager = RestaurantContext.Manager(World);
            manager?.UpdateTableData(m_UniqueID, 0, save: false);
            manager?.UpdateTableRewardedCount(m_UniqueID, m_WatchedRewardedCount, save: false);
            int paid = m_PendingPaid;
            m_PendingPaid = 0;
            if (paid > 0) RestaurantMoney.Update(World, -paid, initial: true, Vector3.Zero, reward: false, processAtEnd: true, onlineEarning: false, payingMoney: false);
            else Registry.Save();
            EventManager.TableBoughtEvent.Invoke(Transform.Position);
            RestaurantFeedback.Sound(World, RestaurantFeedback.TableBoughtSound);
        }
        GeneratePeople();
        if (m_TableParent != null)
        {
            var t = m_TableParent.Transform;
            var scale = t.LocalScale;
            t.LocalScale = Vector3.Zero;
            t.DOScale(scale == Vector3.Zero ? Vector3.One : scale, 0.1f);
        }
    }

    /// <summary>Price or video progress, by whether the money covers what is left.</summary>
    public void UpdateUi()
    {
        if (m_Bought) return;
        bool cannotPay = AvailableMoney < m_LeftPrice;
        if (m_Sprites.Count > 0) m_Sprites[0]?.SetActive(!cannotPay);
        if (m_Sprites.Count > 1) m_Sprites[1]?.SetActive(cannotPay);
        if (m_ButtonSprites.Count > 0) m_ButtonSprites[0]?.SetActive(!cannotPay);
        if (m_ButtonSprites.Count > 1) m_ButtonSprites[1]?.SetActive(cannotPay);
        m_ButtonVideos?.GameObject.SetActive(cannotPay);
        if (cannotPay)
        {
            string progress = m_WatchedRewardedCount.ToString("0", CultureInfo.InvariantCulture) + "/" + m_RequiredRewardedCount.ToString("0", CultureInfo.InvariantCulture);
            if (m_MoneyText != null) m_MoneyText.Text = progress;
            m_ShownPrice = -1;
            if (m_RewardedText2 != null) m_RewardedText2.Text = progress;
            if (m_ButtonVideos != null) m_ButtonVideos.Text = progress;
            m_RewardedText2?.GameObject.SetActive(true);
            if (!m_Notifed) Arc = 360f;
        }
        else
        {
            SetPriceTexts();
            m_RewardedText2?.GameObject.SetActive(false);
        }
        for (int i = 0; i < m_Ui2Parents.Count; i++) m_Ui2Parents[i]?.SetActive(i == 0);
    }

    private void OnTotalMoneyUpdated(int difference, bool initial)
    {
        _ = difference; _ = initial;
        UpdateUi();
    }

    private void OnIdleArcadeEnter()
    {
        // The walking waiter pays at the table itself; the tap-to-buy board is for the menu view.
        ShowCanvas(false);
        if (m_Locked || m_Bought) return;
        if (m_Sprites.Count > 0) m_Sprites[0]?.SetActive(true);
        if (m_Sprites.Count > 1) m_Sprites[1]?.SetActive(false);
        SetPriceTexts();
        UpdateUi();
    }
}
