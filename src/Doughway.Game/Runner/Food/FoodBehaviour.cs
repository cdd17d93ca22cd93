using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A food item of a level: a dough ball on the track, a dish in the runner's stack, a dish on its
/// way to a plate. This holds what every dish shares: collecting, the stack's follow chain, the
/// value and its changes, losing the item and letting it go at the end of the run. The four
/// dishes derive from it and add their models, machines and value rules.
/// </summary>
public partial class FoodBehaviour : Behaviour
{
    // --- set on the template ---

    /// <summary>Current tier.</summary>
    public FoodTier m_FoodTier;
    /// <summary>[0] the cooking puff, [1] the burning smoke.</summary>
    public ITemplate?[] m_BakingParticles = new ITemplate?[2];
    /// <summary>The item's length along the track, for spacing in the stack.</summary>
    public float m_Offset = 0.45f;
    /// <summary>Share of the sideways gap to the item behind that a following item closes each frame.</summary>
    public float m_Lerp = 0.5f;
    /// <summary>Height of one item on the waiter's tray.</summary>
    public float m_VerticalOffset = 0.2f;
    /// <summary>The item starts opened.</summary>
    public bool m_IsOpened;

    // --- run time ---

    /// <summary>The dish; each dish sets it on creation.</summary>
    public FoodType Type;
    /// <summary>The item in front of this one in the stack (none for the front item or a loose item).</summary>
    internal FoodBehaviour? m_Next;
    /// <summary>Gates this item has already passed.</summary>
    internal List<Door> m_Doors = new();
    /// <summary>The furthest forward z at which the stack has placed this item.</summary>
    internal float m_MaxZ;
    /// <summary>0 raw, 1 cooked, 2 or more burnt.</summary>
    internal int m_BakedCount;
    /// <summary>Index in the runner's stack; -1 once dropped from it, 0 for an item never carried.</summary>
    internal int m_Index;
    internal bool m_IsCollected;
    /// <summary>The value before the burnt sign.</summary>
    internal int m_Price;
    /// <summary>A gate was entered less than 0.5 s ago.</summary>
    internal bool m_EnteredDoor;
    internal bool m_DoughOpened;
    /// <summary>Boxed at the end: the stack no longer places it.</summary>
    internal bool m_AtEnd;
    /// <summary>Falling off the track: it reacts to nothing.</summary>
    internal bool m_Fall;
    /// <summary>The level end has been reached: obstacles no longer hurt it.</summary>
    internal bool m_LevelEndReached;
    /// <summary>It has passed the level-end marker.</summary>
    internal bool m_FoodReachedEnd;
    /// <summary>Reward multiplier of the table it was served to (1 when none).</summary>
    internal float m_Multiplier = 1f;
    /// <summary>Sold, stolen or served: it has left the run for good and reacts to nothing more.</summary>
    internal bool m_HasLeft;

    /// <summary>The item is carried in the runner's stack.</summary>
    public bool IsCollected => m_IsCollected;

    /// <summary>The item starts opened.</summary>
    public bool IsOpened => m_IsOpened;

    /// <summary>The value; negative once burnt.</summary>
    public int Price => m_BakedCount >= 2 ? -m_Price : m_Price;

    /// <summary>
    /// What the item adds to the run money while carried: its value, and 0 once burnt. The run
    /// money always equals the sum of this over the stack.
    /// </summary>
    public int Worth => IsBurnt ? 0 : Math.Max(0, m_Price);

    /// <summary>Baked twice or more.</summary>
    public bool IsBurnt => m_BakedCount >= 2;

    public int BakedCount => m_BakedCount;
    public int Index => m_Index;
    public FoodBehaviour? Next => m_Next;
    public bool DoughOpened => m_DoughOpened;
    public bool AtEnd => m_AtEnd;
    public bool Falling => m_Fall;
    public float MaxZ => m_MaxZ;
    public float Multiplier => m_Multiplier;
    public IReadOnlyList<Door> PassedDoors => m_Doors;

    /// <summary>Creation, shared part: run by every dish after it has set its type and model.</summary>
    protected override void Awake()
    {
        m_Doors = new List<Door>();
        // Made inside the runner (extra dough): it joins the stack at once.
        if (!m_IsCollected && GetComponentInParent<PlayerBehaviour>() != null) GetCollected();
    }

    protected override void Start()
    {
        if (m_IsOpened) GetOpened();
    }

    protected override void OnEnable()
    {
        EventManager.FoodDiedEvent.AddListener(OnFoodDiedEvent);
        EventManager.LevelEndReached.AddListener(OnLevelEndReached);
        EventManager.FoodReachedFinishLine.AddListener(OnFoodReachedFinishLine);
    }

    protected override void OnDisable()
    {
        EventManager.FoodDiedEvent.RemoveListener(OnFoodDiedEvent);
        EventManager.LevelEndReached.RemoveListener(OnLevelEndReached);
        EventManager.FoodReachedFinishLine.RemoveListener(OnFoodReachedFinishLine);
    }

    /// <summary>Joins the runner's stack: the runner appends it, orders the stack and counts its worth.</summary>
    public void GetCollected()
    {
        if (m_IsCollected || m_HasLeft || m_Fall) return;
        // A scattered item may still be landing: from now on the stack places it.
        Transform.DOKill();
        EventManager.FoodCollectedEvent.Invoke(this);
        FoodFeedback.Haptic(World, "HapticCollect");
        m_IsCollected = true;
        FoodFeedback.Sound(World, "PlayCollectSound");
    }

    /// <summary>The level's set-up for this item; dishes give it meaning.</summary>
    public virtual void SetData(PizzaSetupData data) { _ = data; }

    /// <summary>This item's data as the stack events carry it.</summary>
    protected FoodData Data(bool shouldSlowDown = false, bool shouldSetBack = false)
        => new(this, m_Index, shouldSlowDown, shouldSetBack);

    /// <summary>Marks the item as out of the stack after its leaving event has gone out.</summary>
    protected void LeaveStack()
    {
        m_IsCollected = false;
        m_Index = -1;
        m_Next = null;
    }
}
