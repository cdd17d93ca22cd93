using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Points the parking camera at the top of the level's money stack, so the shot rises with the
/// bills up the score tower and the tile they reach stays in the middle of the screen. Without a
/// score tower the camera keeps following the runner.
/// </summary>
public sealed class MoneyStackCamera : Behaviour
{
    /// <summary>The camera moved up the tower.</summary>
    public VirtualCamera? m_Camera;
    /// <summary>Followed when the level has no money stack.</summary>
    public Transform? m_Runner;

    protected override void OnEnable() => EventManager.LevelLoadedEvent.AddListener(OnLevelLoaded);
    protected override void OnDisable() => EventManager.LevelLoadedEvent.RemoveListener(OnLevelLoaded);

    private void OnLevelLoaded(Level level)
    {
        if (m_Camera == null) return;
        var area = level != null ? level.GetComponentInChildren<EndAreaBehaviour>(true) : null;
        var stack = area != null ? area.m_MoneyParent : null;
        m_Camera.Follow = stack ?? m_Runner;
        m_Camera.SnapToTarget();
    }
}
