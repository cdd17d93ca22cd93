using Doughway.Engine;

namespace Doughway.Game;

// After the level end: riding to the finish line, serving, the choice of automatic serving, the end area.
public sealed partial class AutoplayDriver
{
    private void AtFinish(GameManager manager, PlayerBehaviour player)
    {
        m_Pointer = null;
        float now = m_Report.Seconds;
        if (manager.UseIdleArcade) NoteRestaurant(manager);
        if (!m_Served)
        {
            if (m_ServeReady)
            {
                // The serve button pops up a moment after the runner stops at the customers.
                if (now - m_ReadyAt < 1.2f) return;
                if (Tap(s_ServeButtons)) return;
                if (now - m_ReadyAt > 5f) Fallback("no serve button", EventManager.ServeButtonPressedEvent.Invoke);
                return;
            }
            if (m_AutoServeReady)
            {
                if (now - m_ReadyAt < 1.2f) return;
                if (Tap(s_AutoServeButtons)) return;
                if (now - m_ReadyAt > 5f) Fallback("no automatic serving button", EventManager.AutoServeButtonPressedEvent.Invoke);
                return;
            }
            if (m_IdleArcade)
            {
                PlayRestaurant(manager);
                return;
            }
            // The front of a long stack reaches the level end well before the runner crosses the line.
            if (now - m_FinishAt > 40f) Fallback("the runner never reached the finish line", manager.ProgressGame);
            return;
        }
        // Served: the runner rides on to the end area, which parks it.
        if (now - m_ServedAt > 15f) Fallback("no end area parked the runner", manager.ProgressGame);
        _ = player;
    }

    private void AtEndArea(PlayerBehaviour player)
    {
        m_Pointer = null;
        if (!m_Parked) { m_Parked = true; m_ParkedAt = m_Report.Seconds; }
        if (m_Report.Seconds - m_ParkedAt > 25f) Fallback("the end area did not finish the level", player.EndGame);
    }
}
