using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The finish line of a level: sets up the level's end-of-run customers and, the first time the
/// runner crosses it, announces the level end and hands over to the customers (or, in idle-arcade
/// mode, to the restaurant).
/// </summary>
public sealed class FinishLineBehaviour : Behaviour
{
    /// <summary>The end-of-run customers of this level, in serving order.</summary>
    public CustomerBehaviour[] m_Customers = Array.Empty<CustomerBehaviour>();

    internal bool m_IdleArcade;
    internal bool m_Ended;

    public CustomerBehaviour[] CustomerBehaviours => m_Customers;
    public bool Ended => m_Ended;

    private GameManager? Manager => GameManager.Instance is { } m && m.World == World ? m : null;

    protected override void Start()
    {
        var manager = Manager;
        m_IdleArcade = manager?.UseIdleArcade ?? false;
        if (!m_IdleArcade) SetupCustomers(manager?.RestaurantData);
    }

    private void SetupCustomers(RestaurantData? data)
    {
        // A record whose lists did not parse is no record.
        bool usable = data is { UnlockPrices: not null, RewardMultipliers: not null, RewardedCounts: not null };
        int count = usable ? Math.Min(data!.UnlockPrices!.Count, Math.Min(data.RewardMultipliers!.Count, data.RewardedCounts!.Count)) : 0;
        for (int i = 0; i < m_Customers.Length; i++)
        {
            var customer = m_Customers[i];
            if (customer == null) continue;
            // Customers beyond the lists keep their authored values instead of costing nothing.
            if (i < count) customer.Setup(data!.UnlockPrices![i], data.RewardMultipliers![i], data.RewardedCounts![i], i);
            else customer.Setup(i);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (m_Ended || !other.CompareTag("Player")) return;
        m_Ended = true;
        EventManager.LevelEndReached.Invoke();
        if (m_IdleArcade)
        {
            if (Manager?.ForceEnterIdleArcade == true) EventManager.EnterIdleArcadeEvent.Invoke();
            else EventManager.AutoServeButtonReadyEvent.Invoke();
        }
        else EventManager.ServeButtonReadyEvent.Invoke(m_Customers);
    }
}
