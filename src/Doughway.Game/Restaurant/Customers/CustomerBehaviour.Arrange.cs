using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Set-up and arrangement: the price of the next step, the buy interface or the table with its
// guests and decoration.
public sealed partial class CustomerBehaviour
{
    /// <summary>Set up with the customer's authored price, multiplier and video count.</summary>
    public void Setup(int index)
    {
        m_Index = index;
        Arrange();
    }

    /// <summary>Set up with the restaurant data's values for this customer.</summary>
    public void Setup(int basePrice, float multiplier, int requiredRewardedCount, int index)
    {
        m_BasePrice = basePrice;
        m_Multiplier = multiplier;
        m_RequiredRewardedCount = requiredRewardedCount;
        m_Index = index;
        Arrange();
    }

    /// <summary>Reads the stored level and videos, prices the next step and shows the customer as it now is.</summary>
    public void Arrange()
    {
        var manager = RestaurantContext.Manager(World);
        if (manager != null)
        {
            if (manager.CustomerLevels.TryGetValue(m_UniqueID, out int level)) m_CustomerLevel = level;
            if (manager.CustomerRewardedAdCount.TryGetValue(m_UniqueID, out int watched)) m_WatchedRewardedCount = watched;
        }
        m_UpgradePrice = CustomerPricing.NextPrice(m_CustomerLevel, m_BasePrice);

        if (m_CustomerLevel <= 0)
        {
            m_UpgradeUIParent?.SetActive(true);
            m_PropParent?.SetActive(false);
            UpdateUI();
            return;
        }

        m_UpgradeUIParent?.SetActive(false);
        if (m_UpgradeIsOpen) UpdateUI2(false);
        m_PropParent?.SetActive(true);
        if (m_Level2Text != null) m_Level2Text.Text = m_CustomerLevel.ToString("0", CultureInfo.InvariantCulture);

        if (!m_GeneratedPeople) GeneratePeople();
        ShowDecoration();

        if (m_Upgraded && m_PropParent != null)
        {
            var table = m_PropParent.Transform;
            table.DOKill();
            table.LocalScale = Vector3.Zero;
            table.DOScale(1f, 0.3f);
            m_Upgraded = false;
        }
    }

    // The guests take random seats, once per customer.
    private void GeneratePeople()
    {
        m_GeneratedPeople = true;
        if (m_PropParent == null) return;
        Shuffle(m_Chairs);
        Shuffle(m_CharacterTemplates);
        int n = Math.Min(m_CharacterCount, Math.Min(m_Chairs.Count, m_CharacterTemplates.Count));
        if (n < m_CharacterCount)
            Log.Warning($"Customer '{m_UniqueID}': {m_CharacterCount} guests asked for, {n} seated (chairs {m_Chairs.Count}, templates {m_CharacterTemplates.Count}).");
        for (int i = 0; i < n; i++)
        {
            var chair = m_Chairs[i];
            if (chair == null || m_CharacterTemplates[i] == null) continue;
            var guest = World.Instantiate(m_CharacterTemplates[i], chair.Position - Vector3.UnitY * 0.05f, chair.Rotation, m_PropParent.Transform);
            guest.Name = $"Guest{i}";
        }
    }

    private void Shuffle<T>(List<T> list)
    {
        var random = World.Random;
        for (int n = list.Count; n >= 2; n--)
        {
            int k = random.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    private void ShowDecoration()
    {
        if (m_PropLevels.Count == 0) return;
        foreach (var prop in m_PropLevels) prop?.SetActive(false);
        int index = Math.Clamp(m_CustomerLevel - 1, 0, m_PropLevels.Count - 1);
        m_PropLevels[index]?.SetActive(true);
    }
}
