namespace Doughway.Engine;

/// <summary>Virtual cameras with priorities and blends. (Being filled in.)</summary>
public sealed class CameraSystem
{
    private readonly World m_World;
    internal CameraSystem(World world) => m_World = world;
    /// <summary>A world point in canvas pixels (1080 × 1920, y down); z is the depth in front of the camera (negative behind).</summary>
    public System.Numerics.Vector3 WorldToScreen(System.Numerics.Vector3 worldPoint) { _ = worldPoint; return default; }

    internal void LateUpdate(float dt, float unscaledDt) { _ = m_World; _ = dt; _ = unscaledDt; }
}
