/*
 * Turns trigger contacts into the waiter's current places, chosen by the tag of the object
 * touched. Entering an unbought table, the counter or the register stores a reference, and Update
 * does the timed work there until the matching exit clears it. Serving, the area change, the tip
 * box and the level end act at once on entry. LeaveTable is the shared way to let go of a table,
 * also used when one is bought and when the level ends.
 */
using Doughway.Engine;

namespace Doughway.Game;

// The places the waiter walks into and out of.
public sealed partial class CharacterBehaviour
{
    public const string TableTag = "Table";
    public const string ServeTriggerTag = "ServeTrigger";
    public const string DeliveryTag = "Delivery";
    public const string NextLevelTag = "NextLevel";
    public const string AreaTriggerTag = "AreaTrigger";
    public const string CashRegistryTag = "CashRegistry";
    public const string TipBoxTag = "TipBox";

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        switch (go.Tag)
        {
            case TableTag:
                if (go.GetComponent<TableBehaviour>() is { } table && !table.IsBought)
                {
                    m_Table = table;
                    table.GetNotified(true);
                }
                break;
            case ServeTriggerTag:
                if (go.GetComponentInParent<TableBehaviour>() is { } served) Serve(served);
                break;
            case DeliveryTag:
                if (go.GetComponentInParent<DeliveryBehaviour>() is { } delivery)
                {
                    m_DeliveryTarget = delivery;
                    m_DeliveryTimer = 0.2f;
                }
                break;
            case NextLevelTag:
                EnterNextLevel();
                break;
            case AreaTriggerTag:
                // While set, m_EnteredArea blocks joystick movement and a second area change.
                // FixedUpdate clears it on its fourth step through m_MoveCount; the 0.2 s Invoke
                // clears it even when the joystick is hidden and FixedUpdate returns early.
                if (!m_EnteredArea && go.GetComponentInParent<RestaurantBehaviour>() is { } restaurant)
                {
                    m_EnteredArea = true;
                    m_MoveCount = 4;
                    Invoke(() => m_EnteredArea = false, 0.2f);
                    restaurant.TryChangingPosition();
                }
                break;
            case CashRegistryTag:
                if (go.GetComponentInParent<CashRegistryBehaviour>() is { } register)
                {
                    m_CashRegistryBehaviour = register;
                    m_CollectTimer = 0.05f;
                }
                break;
            case TipBoxTag:
                if (go.GetComponentInParent<TipBoxBehaviour>() is { } tip && tip.CanOpenPanel)
                    RestaurantPanels.TipBox(World)?.ChangePanelStatus(true);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        switch (go.Tag)
        {
            case TableTag:
                // Only the stored table counts: if the waiter has already entered another one, a
                // late exit from the first must not clear it.
                if (m_Table != null && ReferenceEquals(go.GetComponent<TableBehaviour>(), m_Table)) LeaveTable();
                break;
            case DeliveryTag:
                if (m_DeliveryTarget != null && ReferenceEquals(go.GetComponentInParent<DeliveryBehaviour>(), m_DeliveryTarget)) m_DeliveryTarget = null;
                break;
            case CashRegistryTag:
                if (m_CashRegistryBehaviour != null && ReferenceEquals(go.GetComponentInParent<CashRegistryBehaviour>(), m_CashRegistryBehaviour)) m_CashRegistryBehaviour = null;
                break;
            case TipBoxTag:
                RestaurantPanels.TipBox(World)?.ChangePanelStatus(false);
                break;
        }
    }

    /// <summary>
    /// Closes the rewarded panel only when the waiter's own flag says it is open. Callers need not
    /// check for a table first, since a null one is skipped.
    /// </summary>
    private void LeaveTable()
    {
        var table = m_Table;
        m_Table = null;
        table?.GetNotified(false);
        if (m_RewardedPanelActive) RestaurantPanels.Table(World)?.ChangePanelStatus(false);
        m_RewardedPanelActive = false;
    }

    // From the last item backwards, as long as the table has free places for them.
    private void Serve(TableBehaviour table)
    {
        // Going backwards keeps the remaining indices valid after RemoveAt. A full table or a null
        // place ends the loop before the removal, so dishes without a place stay on the tray.
        for (int i = m_FoodBehaviors.Count - 1; i >= 0; i--)
        {
            if (!table.HasRoomForFood) break;
            var place = table.GetServed();
            if (place == null) break;
            // Advancing raises Index to 1, so the next dishes in this loop do not advance it
            // again.
            if (TutorialShownAt(0)) m_TutorialBehaviour!.ProcessTutorialStep();
            var item = m_FoodBehaviors[i];
            m_FoodBehaviors.RemoveAt(i);
            if (item != null && !item.IsDestroyed) item.GoToIdleTable(place);
        }
    }

    private void EnterNextLevel()
    {
        if (m_AtEnd) return;
        // Arriving without the joystick shown, as an automatic walk may, leaves the saved tutorial
        // state unchanged.
        if (JoystickShown)
        {
            Registry.TutorialPassed = true;
            Registry.Save();
        }
        if (m_CharacterController != null) m_CharacterController.DetectCollisions = false;
        m_TutorialArrowParent?.SetActive(false);
        m_TutorialBehaviour?.GameObject.SetActive(false);
        EndArea?.TutorialBehaviour?.SetActive(false);
        Transform.DOKill();
        LeaveTable();
        EndArea?.FinishPlayerWithCharacter();
        m_AtEnd = true;
    }
}
