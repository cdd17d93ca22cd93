using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The policeman beside the track: he catches one donut, hot dog or hamburger that touches his
/// "Hand" collider (the dish decides, and re-parents itself under <see cref="Target"/>), then plays
/// his catch; a pizza is never caught.
/// </summary>
public sealed class StealerPolice : Behaviour
{
    /// <summary>The runner, found at start.</summary>
    public PlayerBehaviour? m_Player;
    public bool m_GotDonut;
    public Animator? m_Animator;
    /// <summary>Where the caught item is held.</summary>
    public Transform? m_Target;

    public bool GotDonut => m_GotDonut;
    public Transform Target => m_Target != null ? m_Target : Transform;

    protected override void Awake() => m_Animator ??= GetComponentInChildren<Animator>(true);

    protected override void Start() => m_Player ??= World.FindObjectOfType<PlayerBehaviour>();

    /// <summary>Called by the dish it caught.</summary>
    public void GetDonut()
    {
        m_GotDonut = true;
        m_Animator?.SetTrigger("Get");
        FoodFeedback.Sound(World, "PlayObstacleSound");
    }
}
