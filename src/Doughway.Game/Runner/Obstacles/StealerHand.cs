using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The thief's hand: it hovers over the track and shadows the front of the stack along x; the
/// first item that touches its "Hand" collider is snatched and held, which slows the runner. One
/// item per level; after that the hand stays where it is.
/// </summary>
public sealed class StealerHand : Behaviour
{
    /// <summary>How close (along z) the front of the stack must be before a right-sided hand homes in.</summary>
    public const float HomingRange = 3f;
    /// <summary>Length of one sweep of a right-sided hand waiting for the stack.</summary>
    public const float SweepLength = 5f;

    /// <summary>The runner, found at start.</summary>
    public PlayerBehaviour? m_Player;
    /// <summary>Where the stolen item is held.</summary>
    public Transform? m_Target;
    /// <summary>The grabbing collider, tagged "Hand".</summary>
    public Collider? m_Collider;
    public bool m_GotPizza;
    /// <summary>Comes in from the right: never further left than −<see cref="m_ClampX"/>.</summary>
    public bool m_RightSided;
    /// <summary>How far the hand may reach across the track.</summary>
    public float m_ClampX = 0.5f;

    private Animator? m_Animator;

    public bool GotPizza => m_GotPizza;

    protected override void Awake()
    {
        m_Animator = GetComponentInChildren<Animator>(true);
        m_Collider ??= FindHandCollider();
        // The sleeve comes in from the side the hand reaches from.
        var sleeve = Transform.FindDeep("Sleeve");
        if (sleeve != null && m_RightSided) sleeve.LocalRotation = Vec.Euler(0f, 180f, 0f);
    }

    protected override void Start() => m_Player ??= World.FindObjectOfType<PlayerBehaviour>();

    protected override void OnEnable() => EventManager.FoodStolenEvent.AddListener(OnPizzaStolen);

    protected override void OnDisable() => EventManager.FoodStolenEvent.RemoveListener(OnPizzaStolen);

    protected override void Update()
    {
        if (m_GotPizza || m_Player == null) return;
        var p = Transform.Position;
        Transform.Position = p with { X = TargetX(p.X, p.Z, m_Player.GetTargetPosition()) };
    }

    /// <summary>Where the hand goes this frame, from its own x and z and the front of the stack.</summary>
    public float TargetX(float handX, float handZ, System.Numerics.Vector3 front)
    {
        if (!m_RightSided) return MathF.Min(front.X, m_ClampX);

        float d = handZ - front.Z;
        float x;
        if (d > -HomingRange && d < HomingRange) x = Mathf.Lerp(handX, front.X, 0.1f);
        else
        {
            // Waiting for the stack, the hand sweeps across and back with the distance.
            float q = MathF.Truncate(d / SweepLength);
            float r = d % SweepLength;
            float t = ((long)q % 2 == 0) ? r / SweepLength : 1f - r / SweepLength;
            x = Mathf.Lerp(-m_ClampX, 1f, Mathf.Clamp01(t));
        }
        return MathF.Max(x, -m_ClampX);
    }

    /// <summary>A food item touched a "Hand" collider: this hand takes it if it is its own and it holds nothing yet.</summary>
    public void OnPizzaStolen(FoodStolenData data)
    {
        if (m_GotPizza || data.Collider == null || !ReferenceEquals(data.Collider, m_Collider)) return;
        var food = data.PizzaBehaviour;
        if (food == null) return;
        m_GotPizza = true;
        food.GetStolen(m_Target != null ? m_Target : Transform);
        GetPizza();
    }

    /// <summary>The hand is done: it plays its grab.</summary>
    public void GetPizza()
    {
        m_GotPizza = true;
        m_Animator?.SetTrigger("Get");
    }

    private Collider? FindHandCollider()
    {
        foreach (var c in GetComponentsInChildren<Collider>(true))
            if (c.CompareTag(ObstacleTags.Hand)) return c;
        return null;
    }
}
