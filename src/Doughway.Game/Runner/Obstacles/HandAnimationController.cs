using Doughway.Engine;

namespace Doughway.Game;

/// <summary>On the hand model: hides its web effect at every level load; the hand's animation shows it.</summary>
public sealed class HandAnimationController : Behaviour
{
    public GameObject? m_WebParticle;

    protected override void OnEnable() => EventManager.LevelLoadedEvent.AddListener(OnLevelLoaded);

    protected override void OnDisable() => EventManager.LevelLoadedEvent.RemoveListener(OnLevelLoaded);

    private void OnLevelLoaded(Level level)
    {
        _ = level;
        if (m_WebParticle != null) m_WebParticle.SetActive(false);
    }

    /// <summary>Animation event of the hand model.</summary>
    public void ShowWebEffect()
    {
        if (m_WebParticle != null) m_WebParticle.SetActive(true);
    }
}
