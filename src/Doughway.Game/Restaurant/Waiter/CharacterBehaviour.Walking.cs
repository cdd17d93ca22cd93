/*
 * Moves the waiter in FixedUpdate and does its timed work in Update: paying for a table, dropping
 * food at the counter and collecting from the register. The trigger handlers supply the places
 * through m_Table, m_DeliveryTarget and m_CashRegistryBehaviour, and a null place means no work.
 * Both loops stop once m_AtEnd is set or while the joystick is hidden. The money board is adjusted
 * before that check, so it follows the stack without the joystick too.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Walking with the joystick, and the work done where the waiter stands.
public sealed partial class CharacterBehaviour
{
    private float m_IdleTime;

    protected override void FixedUpdate()
    {
        if (m_AtEnd || !JoystickShown) return;
        var joystick = m_Joystick!;
        float h = joystick.Horizontal, v = joystick.Vertical;
        // A running tween on the waiter, such as the sidestep after buying a table, takes
        // precedence over the stick.
        if ((h != 0f || v != 0f) && !this.IsTweening())
        {
            var direction = Vec.Forward * v + Vec.Right * h;
            var model = m_Animator != null ? m_Animator.Transform : Transform;
            model.LookAt(model.Position + direction);
            if (!m_EnteredArea)
            {
                // The direction is not normalised, so a half-pushed stick gives half speed: 0.5 ×
                // 3.2 = 1.6 units per second.
                var delta = direction * m_Speed * World.FixedDeltaTime;
                if (m_CharacterController != null) m_CharacterController.Move(delta);
                else Transform.Position += delta;
            }
        }
        if (m_EnteredArea)
        {
            if (m_MoveCount > 0) m_MoveCount--;
            if (m_MoveCount <= 0) m_EnteredArea = false;
        }
        SetWalking(MathF.Sqrt(h * h + v * v));
    }

    protected override void Update()
    {
        AnimateIdle();
        if (m_AtEnd || !JoystickShown) return;
        float dt = Time.DeltaTime;

        var tablePanel = RestaurantPanels.Table(World);
        if (m_RewardedPanelActive && this.IsTweening()) m_RewardedPanelActive = false;
        else if (!m_RewardedPanelActive && m_Table != null && PlayerMoney <= 0 && m_Table.OpenRewardedPanel()) m_RewardedPanelActive = true;
        _ = tablePanel;

        // Payment runs only after the finger is lifted, which starts m_Timer at 0.5. The offer is
        // therefore 1 a frame for about half a second, then 41 once the timer passes 1.
        if (m_ShouldPay && m_Table != null && !m_Table.IsBought)
        {
            if (PlayerMoney <= 0)
            {
                m_Table.TryToWatchRewarded();
                // Without money the frame ends here, before the tutorial arrow, counter and
                // register work.
                return;
            }
            m_Timer += dt;
            m_Table.GetNotified(true);
            m_Table.ReactToMoney(TableRules.PaymentPerFrame(m_Timer));
        }

        PointTutorialArrow();

        if (m_DeliveryTarget != null && m_FoodBehaviors.Count > 0)
        {
            m_DeliveryTimer -= dt;
            if (m_DeliveryTimer <= 0f)
            {
                if (TutorialShownAt(1)) m_TutorialBehaviour!.ProcessTutorialStep();
                m_DeliveryTimer = 0.2f;
                DropLastItem(m_DeliveryTarget);
            }
        }

        if (m_CashRegistryBehaviour != null)
        {
            m_CollectTimer -= dt;
            if (m_CollectTimer <= 0f)
            {
                // The step needs a pile to be there; standing at an empty register does not
                // complete it.
                if (TutorialShownAt(2) && m_CashRegistryBehaviour.PileCount > 0) m_TutorialBehaviour!.ProcessTutorialStep();
                m_CollectTimer = 0.05f;
                m_CashRegistryBehaviour.CollectMoney(Transform);
            }
        }
    }

    /// <summary>The player's money as the table the waiter stands at sees it.</summary>
    private int PlayerMoney => m_Table != null ? m_Table.AvailableMoney : RestaurantMoney.Balance(World);

    /// <summary>
    /// The tray must not be empty, which Update checks before calling. A destroyed item is only
    /// taken off the list.
    /// </summary>
    private void DropLastItem(DeliveryBehaviour delivery)
    {
        var item = m_FoodBehaviors[^1];
        m_FoodBehaviors.RemoveAt(m_FoodBehaviors.Count - 1);
        if (item == null || item.IsDestroyed) return;
        // The dish earns as it lands; it is removed only after its earning has gone out.
        item.GoToIdleTable(delivery.FoodTarget ?? delivery.Transform);
        item.Transform.DOScale(0.5f, 0.4f).SetDelay(0.1f);
        var go = item.GameObject;
        Invoke(() => { if (!go.IsDestroyed) World.Destroy(go); }, DeliveryRemoveDelay);
        RestaurantFeedback.Sound(World, RestaurantFeedback.DropFoodSound);
    }

    /// <summary>Seconds from a drop at the counter to the dish's removal: past every dish's delayed earning.</summary>
    public const float DeliveryRemoveDelay = 1.2f;

    /// <summary>
    /// Stricter than TutorialAt: the guide must also be active and enabled.
    /// </summary>
    private bool TutorialShownAt(int step) =>
        m_TutorialBehaviour != null && m_TutorialBehaviour.IsActiveAndEnabled && !Registry.TutorialPassed && m_TutorialBehaviour.Index == step;

    private void PointTutorialArrow()
    {
        if (m_TutorialArrowParent == null || !m_TutorialArrowParent.ActiveSelf) return;
        var target = m_TutorialBehaviour?.GetTarget();
        if (target == null) return;
        var arrow = m_TutorialArrowParent.Transform;
        var p = target.Position;
        // Levelling the target with the arrow keeps the turn horizontal. Within 0.01 units there
        // is no useful direction, so the arrow keeps its last one.
        p.Y = arrow.Position.Y;
        if (Vector3.DistanceSquared(p, arrow.Position) > 1e-4f) arrow.LookAt(p);
    }

    /// <summary>Height of the money board when the tray is empty.</summary>
    public const float CanvasHeight = 1.65f;

    // The money board rides above the stack on the tray, however tall it is.
    private void AnimateIdle()
    {
        m_IdleTime += Time.DeltaTime;
        var canvas = CanvasTransform;
        if (canvas == null || m_AtEnd || canvas.IsTweening()) return;
        float top = m_FoodTarget != null ? Transform.InverseTransformPoint(m_FoodTarget.Position).Y : 0.7f;
        // With the fallback top of 0.7 and dishes 0.075 apart, six dishes give 1.6 and the board
        // stays at 1.65; seven give 1.675 and lift it.
        float height = MathF.Max(CanvasHeight, top + StackHeight + 0.45f);
        var p = canvas.LocalPosition;
        // Closes a fifth of the gap each frame and rests once within 0.01.
        if (MathF.Abs(p.Y - height) > 0.01f) canvas.LocalPosition = p.WithY(Mathf.Lerp(p.Y, height, 0.2f));
    }

    /// <summary>
    /// The first dish's spacing stands for the whole stack, which holds because AddFood gives each
    /// dish the same offset.
    /// </summary>
    private float StackHeight
    {
        get
        {
            int n = m_FoodBehaviors.Count;
            return n == 0 ? 0f : n * (m_FoodBehaviors[0] != null ? m_FoodBehaviors[0].m_VerticalOffset : 0.2f);
        }
    }
}
