using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The waiter of the idle-arcade restaurant. This holds what the end area's tower run uses: the
/// money the waiter earned in the level, parking at the end and hiding its money canvas. Walking,
/// serving and collecting come with the restaurant.
/// </summary>
public partial class CharacterBehaviour : Behaviour, IWaiterMoney
{
    /// <summary>Money earned in the level; the tower shows it and the level result pays it.</summary>
    public int m_Money;
    /// <summary>The canvas over the waiter that shows <see cref="m_Money"/>.</summary>
    public GameObject? m_MoneyCanvas;

    private Transform? m_FinishTarget;

    /// <summary>The money the level result pays in idle-arcade mode.</summary>
    public int Money => m_Money;

    /// <summary>Walks to <paramref name="target"/> at the level end.</summary>
    public virtual void FinishLevel(Transform target)
    {
        m_FinishTarget = target;
        Invoke(MoveToFinish, 0.1f);
    }

    private void MoveToFinish()
    {
        if (m_FinishTarget == null) return;
        Transform.DOMove(m_FinishTarget.Position, 0.9f).SetEase(Ease.OutSine);
        Transform.DORotateQuaternion(m_FinishTarget.Rotation, 0.5f).SetEase(Ease.OutSine);
    }

    /// <summary>Hides the money canvas.</summary>
    public void CloseCanvas() => m_MoneyCanvas?.SetActive(false);
}
