using Doughway.Engine;

namespace Doughway.Game;

// After the finish line: serving, the choice of automatic serving, the end area.
public sealed partial class AutoplayDriver
{
    private void AtFinish(GameManager manager, PlayerBehaviour player)
    {
        m_Pointer = null;
        float since = m_Report.Seconds - m_FinishAt;
        if (!m_Served)
        {
            if (m_ServeReady)
            {
                if (since < 0.6f) return;
                if (Tap(s_ServeButtons)) return;
                if (since > 2.5f) Fallback("no serve button", EventManager.ServeButtonPressedEvent.Invoke);
                return;
            }
            if (m_AutoServeReady)
            {
                if (since < 0.6f) return;
                if (Tap(s_AutoServeButtons)) return;
                if (since > 2.5f) Fallback("no automatic serving button", EventManager.AutoServeButtonPressedEvent.Invoke);
                return;
            }
            // The restaurant's waiter, or an item that reached the end before the runner: wait a little.
            if (since > 8f) Fallback(m_IdleArcade ? "the restaurant is not played by the autoplay" : "nothing to serve", manager.ProgressGame);
            return;
        }
        // Served: the runner rides on to the end area, which parks it.
        if (m_Report.Seconds - m_ServedAt > 12f) Fallback("no end area parked the runner", manager.ProgressGame);
    }

    private void AtEndArea(PlayerBehaviour player)
    {
        m_Pointer = null;
        if (!m_Parked) { m_Parked = true; m_ParkedAt = m_Report.Seconds; }
        if (m_Report.Seconds - m_ParkedAt > 20f) Fallback("the end area did not finish the level", player.EndGame);
    }
}
