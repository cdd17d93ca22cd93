using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// One idle-arcade restaurant, serving one food type: its tables, its delivery counter, its cash
/// register, doors and lock icons towards its neighbours, and a lock by level. The end area makes
/// the restaurant the waiter walks into the current one.
/// </summary>
public sealed class RestaurantBehaviour : Behaviour
{
    public FoodType m_Type;
    /// <summary>Neighbouring restaurants; index j matches door j and lock part j.</summary>
    public List<RestaurantBehaviour?> m_Neighbours = new();
    public List<LockSystem> m_LockParts = new();
    /// <summary>The floor.</summary>
    public MeshRenderer? m_MeshRenderer;
    public Color m_LockedColor = new(0.55f, 0.55f, 0.6f);
    /// <summary>Door j closes the way to neighbour j.</summary>
    public List<GameObject?> m_Doors = new();
    public DeliveryBehaviour? m_DeliveryBehaviour;
    public List<TableBehaviour> m_Tables = new();
    public CashRegistryBehaviour? m_CashRegistry;
    /// <summary>Where the tip box stands while this restaurant is current.</summary>
    public Transform? m_TipBoxPlace;
    /// <summary>The first level number at which the restaurant is open.</summary>
    public int m_LockLevel;
    /// <summary>Shown over a locked restaurant.</summary>
    public Label? m_LockText;

    private bool m_Started;

    public FoodType Type => m_Type;
    public bool Locked => Registry.CurrentLevelNo < m_LockLevel;
    public Transform? DeliveryTarget => m_DeliveryBehaviour != null ? m_DeliveryBehaviour.FoodTarget ?? m_DeliveryBehaviour.Transform : null;
    public IReadOnlyList<TableBehaviour> Tables => m_Tables;
    public CashRegistryBehaviour? CashRegistry => m_CashRegistry;

    private EndAreaBehaviour? EndArea => GetComponentInParent<EndAreaBehaviour>();

    protected override void Start()
    {
        m_Started = true;
        if (Locked)
        {
            var material = m_MeshRenderer?.Material;
            if (material != null)
            {
                material.SetColor(Material.ColorProperty, m_LockedColor);
                material.SetTexture(Material.MainTextureProperty, null);
            }
            if (m_LockText != null)
            {
                m_LockText.GameObject.SetActive(true);
                m_LockText.Text = "UNLOCK\nLEVEL " + m_LockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        else
        {
            m_LockText?.GameObject.SetActive(false);
            var level = RestaurantContext.Manager(World)?.CurrentLevel?.Type ?? GetComponentInParent<Level>()?.Type ?? FoodType.Pizza;
            ArrangeDoors(level == m_Type);
            if (level != m_Type)
                m_CashRegistry?.GenerateIdleMoney(Config.Instance.GetRestaurantIdleReward() ?? ConfigDefaults.RestaurantIdleReward);
        }
        ArrangeIcons();
    }

    /// <summary>Doors and lock icons again, with the end area's current restaurant (after the waiter changed restaurant).</summary>
    public void ArrangeLocks()
    {
        if (!m_Started) return;
        if (!Locked) ArrangeDoors(EndArea?.CurrentType == m_Type);
        ArrangeIcons();
    }

    // A door is closed exactly towards a locked neighbour; a restaurant that is not the current one
    // keeps its last door as it is, so the waiter goes on only from the restaurant it stands in.
    private void ArrangeDoors(bool current)
    {
        int count = current ? m_Doors.Count : m_Doors.Count - 1;
        for (int j = 0; j < count; j++)
        {
            var neighbour = j < m_Neighbours.Count ? m_Neighbours[j] : null;
            m_Doors[j]?.SetActive(neighbour != null && neighbour.Locked);
        }
    }

    // A locked restaurant shows no icons of its own: the open one beside it tells the player.
    private void ArrangeIcons()
    {
        for (int j = 0; j < m_Neighbours.Count && j < m_LockParts.Count; j++)
        {
            var neighbour = m_Neighbours[j];
            var icons = m_LockParts[j]?.m_UnlockIcons;
            if (neighbour == null || icons == null) continue;
            if (icons.Count > 0) icons[0]?.SetActive(!Locked && !neighbour.Locked);
            if (icons.Count > 1) icons[1]?.SetActive(!Locked && neighbour.Locked);
        }
    }

    /// <summary>The waiter walked in: this restaurant becomes the current one (a locked one never does).</summary>
    public void TryChangingPosition()
    {
        if (Locked) return;
        EndArea?.ChangePosition(m_Type);
    }

    /// <summary>
    /// Places for automatic serving: up to two free places of each table in order (asking reserves
    /// them), then the delivery counter's target.
    /// </summary>
    public List<Transform> GetTargets()
    {
        var targets = new List<Transform>();
        foreach (var table in m_Tables)
        {
            if (table == null) continue;
            for (int k = 0; k < 2; k++)
                if (table.GetServed() is { } place) targets.Add(place);
        }
        if (DeliveryTarget is { } delivery) targets.Add(delivery);
        return targets;
    }
}
