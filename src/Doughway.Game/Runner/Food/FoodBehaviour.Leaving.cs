using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

public partial class FoodBehaviour
{
    /// <summary>How far a sold item slides out of the gate, and in how long.</summary>
    public const float SoldSlideDistance = 2f, SoldSlideSeconds = 1f;

    /// <summary>A thief takes the item to its holding point; a carried item is a loss that slows the runner.</summary>
    public void GetStolen(Transform holdPoint)
    {
        if (m_HasLeft || m_Fall) return;
        bool carried = m_IsCollected;
        m_HasLeft = true;
        Transform.DOKill();
        Transform.SetParent(holdPoint, true);
        Transform.DOLocalRotateQuaternion(Quaternion.Identity, 0.05f);
        Transform.DOLocalMove(Vector3.Zero, 0.05f);
        FoodFeedback.Sound(World, "PlayObstacleSound");
        if (carried)
        {
            EventManager.FoodDiedEvent.Invoke(Data(shouldSlowDown: true));
            LeaveStack();
        }
        FoodFeedback.Haptic(World, "HapticStolen");
    }

    /// <summary>
    /// Sold at a seller gate (or thrown away at the level end): the runner banks it, and it slides
    /// out of the gate to one side and is gone.
    /// </summary>
    public void GetSold(bool isRightSide, float z, bool atEnd)
    {
        _ = atEnd;
        if (m_HasLeft) return;
        m_HasLeft = true;
        EventManager.FoodSoldEvent.Invoke(Data());
        LeaveStack();
        if (!m_LevelEndReached) FoodFeedback.Sound(World, "PlaySellSound");
        Transform.DOKill();
        var p = Transform.Position;
        Transform.Position = p.WithZ(z);
        float side = isRightSide ? SoldSlideDistance : -SoldSlideDistance;
        Transform.DOMoveX(p.X + side, SoldSlideSeconds).OnComplete(() => World.Destroy(GameObject));
        FoodFeedback.Haptic(World, "HapticDeliver");
    }

    /// <summary>Jumps onto the waiter's tray at the given height index under its holding point.</summary>
    public void JumpToChef(int index, Transform parent)
    {
        Transform.DOKill();
        Transform.SetParent(parent, true);
        float y = m_VerticalOffset * index;
        var tw = World.Tweens;
        var s = tw.Sequence().SetTarget(Transform);
        s.AppendInterval(0.1f);
        s.Append(Transform.DOLocalRotateQuaternion(Quaternion.Identity, 0.5f));
        s.Join(Transform.DOLocalMoveX(0f, 0.5f));
        s.Join(Transform.DOLocalMoveZ(0f, 0.5f));
        s.Join(Transform.DOLocalMoveY(y + 1f, 0.25f));
        s.Insert(0.35f, Transform.DOLocalMoveY(y, 0.25f));
    }
}
