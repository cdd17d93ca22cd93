using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The waiter at the table, food arriving, and the guests.
public sealed partial class TableBehaviour
{
    /// <summary>The waiter entered (true) or left (false) the table's zone.</summary>
    /// <summary>Drawing order of the price board while the waiter stands at the table (the waiter's board draws at 2).</summary>
    public const int PayingBoardOrder = 3;

    public void GetNotified(bool entered)
    {
        if (m_Locked) return;
        if (m_Notifed == entered) return;
        m_Notifed = entered;
        foreach (var ui in Interfaces)
        {
            ui.DOKill();
            ui.DOScale(entered ? 1.2f : 1f, 0.2f);
        }
        // While the waiter pays here, the price reads over the waiter's own money board.
        if (m_PriceBoard?.GetComponent<Canvas>() is { } board) board.SortOrder = entered ? PayingBoardOrder : 0;
        if (!entered)
        {
            FlushPayment();
            if (AvailableMoney < m_LeftPrice) Arc = 360f;
        }
    }

    private IEnumerable<Transform> Interfaces
    {
        get
        {
            if (m_UiParent != null) yield return m_UiParent.Transform;
            if (m_UiParent2 != null) yield return m_UiParent2.Transform;
        }
    }

    /// <summary>The next free place for a dish, or null: only a bought, open table of the level's food has any.</summary>
    public Transform? GetServed()
    {
        if (!m_Bought || m_Locked) return null;
        var level = RestaurantContext.Manager(World)?.CurrentLevel?.Type ?? GetComponentInParent<Level>()?.Type ?? FoodType.Pizza;
        if (m_FoodType != level) return null;
        if (m_ServedFoodCount >= m_FoodTargets.Count) return null;
        return m_FoodTargets[m_ServedFoodCount++];
    }

    /// <summary>Food arrived: a good reaction shows the money effects and cheers the guests one after another.</summary>
    public void React(bool good)
    {
        if (!good) return;
        foreach (var effect in m_MoneyEffects)
        {
            if (effect == null) continue;
            effect.SetActive(false);
            effect.SetActive(true);
        }
        StartCoroutine(Cheer());
    }

    private IEnumerator<object?> Cheer()
    {
        var animators = GetComponentsInChildren<Animator>();
        foreach (var animator in animators)
        {
            yield return new WaitForSeconds(World.Random.Range(0.05f, 0.15f));
            if (animator == null || animator.IsDestroyed) continue;
            animator.SetTrigger(PositiveTrigger);
        }
    }

    // The guests take random seats under the table group.
    private void GeneratePeople()
    {
        if (m_TableParent == null || m_TableParent.Transform.ChildCount > 0 && m_GuestsPlaced) return;
        m_GuestsPlaced = true;
        Shuffle(m_Chairs);
        Shuffle(m_CharacterTemplates);
        int n = Math.Min(m_CharacterCount, Math.Min(m_Chairs.Count, m_CharacterTemplates.Count));
        for (int i = 0; i < n; i++)
        {
            var chair = m_Chairs[i];
            if (chair == null || m_CharacterTemplates[i] == null) continue;
            var guest = World.Instantiate(m_CharacterTemplates[i], chair.Position - Vector3.UnitY * 0.05f, chair.Rotation, m_TableParent.Transform);
            guest.Name = $"Guest{i}";
        }
    }

    private bool m_GuestsPlaced;

    private void Shuffle<T>(List<T> list)
    {
        var random = World.Random;
        for (int n = list.Count; n >= 2; n--)
        {
            int k = random.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
