using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Buying and upgrading: with money when there is enough, otherwise with rewarded videos.
public sealed partial class CustomerBehaviour
{
    /// <summary>The action of both buy buttons.</summary>
    public void Upgrade()
    {
        if (m_Served) return;
        // Customers are bought in row order until six are bought.
        if (m_Index > Registry.LastOpenedCustomerIndex + 1 && !m_UpgradeIsOpen)
        {
            var gui = RestaurantContext.Gui(World);
            if (gui != null) gui.PushRestaurantErrorText();
            else Log.Info($"Customer '{m_UniqueID}': buy the customers before it first.");
            return;
        }

        if (Money < m_UpgradePrice)
        {
            Registry.LockedCustomerId = m_UniqueID;
            Registry.Save();
            RestaurantContext.Manager(World)?.PlayRewardedVideo(RewardReason.CustomerUpgrade);
            return;
        }

        Pay(m_UpgradePrice);
        StepUp();
        Analytics.Instance.SendCustomerBought();
        Arrange();
        EventManager.TotalMoneyUpdatedEvent.Invoke(-m_UpgradePrice, false);
        EndAreaFeedback.PlayServeSound(World);
        EndAreaFeedback.HapticCustomerUpgrade(World);
    }

    // Takes the price from the player's money through the interface (which stores it).
    private void Pay(int price) => BalanceOwner.UpdateTotalMoney(World, -price, initial: true, Vector3.Zero, reward: false);

    // One level up, stored at once; the videos of the new step start at 0.
    private void StepUp()
    {
        m_CustomerLevel++;
        var manager = RestaurantContext.Manager(World);
        manager?.UpdateCustomerData(m_UniqueID, m_CustomerLevel);
        // Upgrading an earlier customer does not move the row back: the next one stays buyable.
        Registry.LastOpenedCustomerIndex = Math.Max(Registry.LastOpenedCustomerIndex, m_Index);
        Registry.Save();
        m_Upgraded = true;
        m_WatchedRewardedCount = 0;
        manager?.UpdateRewardedCount(m_UniqueID, 0);
    }

    /// <summary>A customer-upgrade video was watched to the end: the locked customer counts it.</summary>
    public void OnCustomerUpgraded()
    {
        if (m_UniqueID == Registry.LockedCustomerId && !string.IsNullOrEmpty(m_UniqueID)) CountVideo();
        if (m_UpgradeIsOpen) Invoke(() => UpdateUI2(!m_Served), 0.05f);
    }

    private void CountVideo()
    {
        m_WatchedRewardedCount++;
        RestaurantContext.Manager(World)?.UpdateRewardedCount(m_UniqueID, m_WatchedRewardedCount);
        if (m_WatchedRewardedCount < m_RequiredRewardedCount)
        {
            Transform.DOComplete();
            Transform.DOScale(Transform.LocalScale * 1.2f, 0.25f).SetLoops(2, LoopType.Yoyo);
            UpdateUI();
            return;
        }
        StepUp();
        Arrange();
        EventManager.TotalMoneyUpdatedEvent.Invoke(0, false);
        EndAreaFeedback.PlayServeSound(World);
        EndAreaFeedback.HapticCustomerUpgrade(World);
    }
}
