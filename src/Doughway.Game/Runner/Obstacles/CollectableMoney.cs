using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A pile of money in the idle-arcade restaurant (made by the cash register and the tip box):
/// when the waiter collects it, it hops onto the waiter, shrinks away and counts its amount.
/// </summary>
public sealed class CollectableMoney : Behaviour
{
    /// <summary>The pile's value.</summary>
    public int m_Amount;

    private bool m_Collected;

    public void Setup(int amount) => m_Amount = amount;

    /// <summary>Flies onto the waiter and raises its money once it lands.</summary>
    public void GoToPlayer(Transform waiter)
    {
        if (m_Collected) return;
        m_Collected = true;
        var t = Transform;
        t.SetParent(waiter, true);
        t.DOLocalMoveY(t.LocalPosition.Y + 1f, 0.2f);
        t.DOLocalMoveX(0f, 0.4f);
        t.DOLocalMoveZ(0f, 0.4f);
        Invoke(() =>
        {
            t.DOLocalMoveY(0.5f, 0.2f).OnComplete(() =>
                EventManager.IdleArcadeMoneyAddedEvent.Invoke(new MoneyAddedData(m_Amount, t, false)));
            t.DOScale(0f, 0.4f).OnComplete(() => GameObject.Destroy());
        }, 0.2f);
    }
}
