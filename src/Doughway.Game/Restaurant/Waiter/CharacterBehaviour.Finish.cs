/*
 * Ends the waiter's part of a level, either by automatic serving or by the tower run. Automatic
 * serving empties the tray, then WalkToLevelEnd slides the waiter along Z. FinishLevel stores the
 * final target, sets m_AtEnd, sends the remaining food to the counter and lets MoveToFinish take
 * over the movement. Short Invoke delays link the steps, so WalkToLevelEnd and MoveToFinish check
 * the state again when they start.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Automatic serving, and the walk to the tower at the end.
public sealed partial class CharacterBehaviour
{
    /// <summary>Automatic serving: every carried item goes to a free table place or the counter, then the waiter walks to the end.</summary>
    public void OnAutoServeButtonPressed()
    {
        if (m_AtEnd) return;
        var restaurant = EndArea?.GetCurrentRestaurant();
        var targets = restaurant?.GetTargets();
        if (targets == null || targets.Count == 0)
        {
            // Nowhere to serve: the items stay on the tray and go to the counter with the finish.
            Log.Warning("Automatic serving found no restaurant place; the waiter walks to the end with its tray.");
        }
        else
        {
            // Item i gets target i, and surplus items share the last one: five items with three
            // targets use 0, 1, 2, 2, 2.
            for (int i = 0; i < m_FoodBehaviors.Count; i++)
            {
                var item = m_FoodBehaviors[i];
                if (item == null || item.IsDestroyed) continue;
                item.GoAutoToTheTable(targets[Math.Min(i, targets.Count - 1)]);
            }
            m_FoodBehaviors.Clear();
        }
        Invoke(WalkToLevelEnd, 0.15f);
    }

    private void WalkToLevelEnd()
    {
        // FinishLevel or EnterNextLevel may have set m_AtEnd during the 0.15 s delay; this walk
        // must not then compete with the final move.
        if (m_AtEnd) return;
        var cameras = RestaurantContext.Cameras(World);
        cameras?.ChangeCameraTargets(11, Transform);
        cameras?.ChangeCamera(11);
        var end = EndArea;
        float z = m_LevelEndTarget != null ? m_LevelEndTarget.Position.Z : end != null ? end.NextLevelDepth : Transform.Position.Z + 4f;
        if (m_CharacterController != null) m_CharacterController.DetectCollisions = false;
        var model = m_Animator != null ? m_Animator.Transform : Transform;
        model.LookAt(new Vector3(model.Position.X, model.Position.Y, z + 10f));
        SetWalking(1f);
        Transform.DOMoveZ(z, 3.5f);
    }

    /// <summary>The tower run starts: the waiter walks to <paramref name="target"/>, its food goes to the counter.</summary>
    public void FinishLevel(Transform target)
    {
        m_LevelEndTarget = target;
        var cameras = RestaurantContext.Cameras(World);
        cameras?.ChangeCameraTargets(7, Transform);
        cameras?.ChangeCamera(7);
        m_AtEnd = true;
        m_Joystick?.Hide();
        var delivery = EndArea?.GetCurrentRestaurant()?.DeliveryTarget;
        foreach (var item in m_FoodBehaviors)
        {
            if (item == null || item.IsDestroyed || delivery == null) continue;
            item.Transform.DOKill();
            // Keeping the world position lets the local tweens below start from where the dish is
            // now.
            item.Transform.SetParent(delivery, true);
            var t = item.Transform;
            float wait = World.Random.Range(0.02f, 0.1f);
            t.DOLocalMoveX(0f, 0.3f).SetDelay(wait);
            t.DOLocalMoveZ(0f, 0.3f).SetDelay(wait);
            // The hop, 0.15 s up and 0.15 s down, fills the 0.3 s slide; the shared delay keeps
            // the axes together.
            t.DOLocalMoveY(1f, 0.15f).SetDelay(wait).OnComplete(() => t.DOLocalMoveY(0f, 0.15f));
        }
        m_FoodBehaviors.Clear();
        Invoke(MoveToFinish, 0.1f);
    }

    private void MoveToFinish()
    {
        var target = m_LevelEndTarget;
        if (target == null) return;
        m_Animator?.SetTrigger(WaveTrigger);
        SetWalking(0f);
        m_Shadow?.SetActive(false);
        // Ends the Z walk, which can still be running, before the new tweens claim the same
        // transform.
        Transform.DOKill();
        Transform.DOMove(target.Position, 0.9f).SetEase(Ease.OutSine);
        Transform.DORotateQuaternion(target.Rotation, 0.5f).SetEase(Ease.OutSine);
        var canvas = CanvasTransform;
        if (canvas != null)
        {
            canvas.DOLocalMove(new Vector3(0f, 0.1f, 0.25f), 0.5f);
            canvas.DOLocalRotate(new Vector3(30f, 180f, 0f), 0.5f);
        }
        m_Animator?.Transform.DOLocalRotateQuaternion(Quaternion.Identity, 0.5f).SetEase(Ease.OutSine);
    }
}
