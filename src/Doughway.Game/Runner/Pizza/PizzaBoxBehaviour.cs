using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A box at the end of the track that takes one dish: a pizza box with a lid in pizza levels, a
/// paper tray for the other dishes.
/// </summary>
public sealed class PizzaBoxBehaviour : Behaviour
{
    /// <summary>The box model with its lid animation ("Collect" closes it).</summary>
    public Animator? m_Animator;
    /// <summary>The box's trigger, tagged "PizzaBox".</summary>
    public Collider? m_Collider;
    /// <summary>Where the food sits in the box.</summary>
    public Transform? m_Target;
    /// <summary>The paper tray used instead of the box for the other dishes.</summary>
    public Transform? m_HotdogPaper;

    /// <summary>Seconds before a closed box slides away, how far and in how long.</summary>
    public const float GoAwayDelay = 0.45f, GoAwayDistance = 2f, GoAwaySeconds = 1f;

    /// <summary>Where the food goes: the box while it is shown, else the paper tray.</summary>
    public Transform? Target => m_Target != null && m_Target.GameObject.ActiveInHierarchy ? m_Target : m_HotdogPaper;

    protected override void Start()
    {
        var level = RunContext.CurrentLevel(this);
        bool pizza = (level?.Type ?? FoodType.Pizza) == FoodType.Pizza;
        if (m_HotdogPaper != null) m_HotdogPaper.GameObject.SetActive(!pizza);
        if (m_Animator != null) m_Animator.GameObject.SetActive(pizza);
    }

    /// <summary>The box takes nothing more.</summary>
    public void Deactivate()
    {
        if (m_Collider != null) m_Collider.Enabled = false;
    }

    /// <summary>Closes the lid (with <paramref name="useBox"/>) and, with <paramref name="shouldGoAway"/>, slides the box aside.</summary>
    public void StartAnimation(bool shouldGoAway, bool useBox)
    {
        if (m_Animator != null && useBox) m_Animator.SetTrigger("Collect");
        if (!shouldGoAway) return;
        Invoke(GoAway, GoAwayDelay);
    }

    private void GoAway()
    {
        if (m_Target == null) return;
        var right = m_Animator != null ? m_Animator.Transform.Right : Transform.Right;
        m_Target.DOMove(m_Target.Position + right * GoAwayDistance, GoAwaySeconds);
    }

    internal Vector3 AnimatorLocalPosition => m_Animator != null ? m_Animator.Transform.LocalPosition : Vector3.Zero;
}
