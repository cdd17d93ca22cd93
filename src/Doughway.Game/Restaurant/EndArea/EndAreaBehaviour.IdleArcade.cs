using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The idle-arcade area: one restaurant per food type side by side, the waiter and its tutorial arrow.
public sealed partial class EndAreaBehaviour
{
    /// <summary>Sideways place of the restaurant of <paramref name="type"/> in the idle-arcade area.</summary>
    public float OffsetOf(FoodType type)
    {
        int i = (int)type;
        return i >= 0 && i < m_Offsets.Length ? m_Offsets[i] : 0f;
    }

    /// <summary>The depth the waiter walks to when it serves automatically: the end area's own, where the level-end zone lies.</summary>
    public float NextLevelDepth => Transform.Position.Z;

    private void SetUpIdleArcade()
    {
        var waiter = m_CharacterBehaviour;
        if (waiter != null)
        {
            waiter.GameObject.SetActive(true);
            RestaurantContext.Cameras(World)?.ChangeCameraTargets(6, waiter.Transform);
        }
        float offset = OffsetOf(m_CurrentType);
        if (m_Areas.Count > 0 && m_Areas[0] != null) m_Areas[0].Transform.LocalPosition = Vector3.UnitX * offset;
        if (waiter != null) waiter.Transform.LocalPosition += -Vector3.UnitX * offset;
        // The tutorial's arrows stand in the restaurant the level starts in.
        var holder = TutorialBehaviour?.Transform.Parent;
        if (holder != null) holder.LocalPosition = holder.LocalPosition.WithX(-offset);
    }

    /// <summary>
    /// The waiter walked into the restaurant of <paramref name="type"/>: the area shifts so that
    /// restaurant stands in front of the tower. The waiter, standing in the area, keeps its place
    /// in that restaurant (its local position), and the camera that follows it moves with it at
    /// once, so the player sees no jump; doors and locks are arranged for the new current one.
    /// </summary>
    public void ChangePosition(FoodType type)
    {
        if (type == m_CurrentType) return;
        var waiter = m_CharacterBehaviour != null ? m_CharacterBehaviour.Transform : null;
        var local = waiter?.LocalPosition ?? Vector3.Zero;
        m_CurrentType = type;
        if (m_Areas.Count > 0 && m_Areas[0] != null) m_Areas[0].Transform.LocalPosition = Vector3.UnitX * OffsetOf(type);
        if (waiter != null) waiter.LocalPosition = local;
        foreach (var restaurant in m_RestaurantBehaviours) restaurant?.ArrangeLocks();
        World.Cameras.LiveCamera?.SnapToTarget();
    }

    /// <summary>Entering the idle-arcade area shows the tutorial arrow, bobbing, until the tutorial is passed.</summary>
    public void OnEnterIdleArcade()
    {
        if (Registry.TutorialPassed || TutorialBehaviour == null) return;
        TutorialBehaviour.SetActive(true);
        TutorialBehaviour.Transform.DOLocalMoveY(0.25f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
