using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A restaurant's cash register. Food served in the current restaurant pays into it as piles of
/// money lying in rows of four, a layer higher every four; the waiter collects them one at a time
/// by standing at the register. Registers of the other restaurants start with idle money.
/// </summary>
public sealed class CashRegistryBehaviour : Behaviour
{
    public ITemplate? m_MoneyTemplate;
    /// <summary>The piles lying in the register, in the order they were added.</summary>
    public List<CollectableMoney> m_MoneyList = new();
    public RestaurantBehaviour? m_Restaurant;
    public EndAreaBehaviour? m_EndAreaBehaviour;
    /// <summary>Where the piles lie.</summary>
    public Transform? m_MoneyParent;

    /// <summary>The end area's current restaurant is this register's.</summary>
    public bool m_RightType => Restaurant != null && EndArea != null && EndArea.CurrentType == Restaurant.Type;

    public int PileCount => m_MoneyList.Count;

    private RestaurantBehaviour? Restaurant => m_Restaurant ??= GetComponentInParent<RestaurantBehaviour>();
    private EndAreaBehaviour? EndArea => m_EndAreaBehaviour ??= GetComponentInParent<EndAreaBehaviour>()
        ?? RestaurantContext.Manager(World)?.CurrentLevel?.GetComponentInChildren<EndAreaBehaviour>(true);

    protected override void OnEnable() => EventManager.IdleArcadeFoodServedEvent.AddListener(OnIdleArcadeFoodServed);
    protected override void OnDisable() => EventManager.IdleArcadeFoodServedEvent.RemoveListener(OnIdleArcadeFoodServed);

    /// <summary>Food served: at a table or the counter it lies here as two piles; served automatically it goes straight to the waiter.</summary>
    public void OnIdleArcadeFoodServed(int amount, Vector3 position, bool goToRegister)
    {
        if (!m_RightType) return;
        if (!goToRegister)
        {
            EventManager.IdleArcadeMoneyAddedEvent.Invoke(new MoneyAddedData(amount, Transform, false));
            return;
        }
        foreach (int worth in RegisterRules.ServedPiles(amount))
        {
            var pile = MakePile(worth);
            if (pile == null) continue;
            pile.Transform.Position = position;
            pile.Transform.DOLocalMove(RegisterRules.SlotOffset(m_MoneyList.Count), 0.7f).SetEase(Ease.OutQuad);
            m_MoneyList.Add(pile);
        }
    }

    /// <summary>The waiter takes the pile added last; nothing when the register is empty.</summary>
    public void CollectMoney(Transform waiter)
    {
        for (int i = m_MoneyList.Count - 1; i >= 0; i--)
        {
            var pile = m_MoneyList[i];
            m_MoneyList.RemoveAt(i);
            if (pile == null || pile.IsDestroyed) continue;
            pile.GoToPlayer(waiter);
            RestaurantFeedback.Sound(World, RestaurantFeedback.MoneyCollectSound);
            return;
        }
    }

    /// <summary>Idle money: piles of 10 (and the remainder as a last pile) in the next free slots.</summary>
    public void GenerateIdleMoney(int amount)
    {
        foreach (int worth in RegisterRules.Piles(amount))
        {
            var pile = MakePile(worth);
            if (pile == null) continue;
            pile.Transform.LocalPosition = RegisterRules.SlotOffset(m_MoneyList.Count);
            m_MoneyList.Add(pile);
        }
    }

    private CollectableMoney? MakePile(int worth)
    {
        if (m_MoneyTemplate == null) return null;
        var parent = m_MoneyParent ?? Transform;
        var go = World.Instantiate(m_MoneyTemplate, parent);
        go.Transform.LocalRotation = Quaternion.Identity;
        var pile = go.GetComponent<CollectableMoney>() ?? go.AddComponent<CollectableMoney>();
        pile.Setup(worth);
        return pile;
    }
}
