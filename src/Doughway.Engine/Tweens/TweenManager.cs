namespace Doughway.Engine;

/// <summary>Runs every value animation of a world. (Being filled in.)</summary>
public sealed class TweenManager
{
    private readonly World m_World;
    internal TweenManager(World world) => m_World = world;
    internal void Update(float dt, float unscaledDt) { _ = m_World; _ = dt; _ = unscaledDt; }
    public int KillTarget(object target) { _ = target; return 0; }
}
