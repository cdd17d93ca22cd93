namespace Doughway.Engine;

/// <summary>Virtual cameras with priorities and blends. (Being filled in.)</summary>
public sealed class CameraSystem
{
    private readonly World m_World;
    internal CameraSystem(World world) => m_World = world;
    internal void LateUpdate(float dt, float unscaledDt) { _ = m_World; _ = dt; _ = unscaledDt; }
}
