using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// The main camera's world-to-canvas projection taken once, for projecting many points in a row
/// (the world canvases each frame); the same arithmetic as <see cref="CameraSystem.WorldToScreen"/>.
/// </summary>
internal readonly struct CameraProjection
{
    private readonly Vector3 m_Position;
    private readonly Quaternion m_Inverse;
    private readonly float m_TanHalf, m_Aspect;

    public CameraProjection(Vector3 position, Quaternion rotation, float tanHalf, float aspect)
    {
        m_Position = position;
        m_Inverse = Quaternion.Conjugate(rotation);
        m_TanHalf = tanHalf;
        m_Aspect = aspect;
    }

    public Vector3 WorldToScreen(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - m_Position, m_Inverse);
        float depth = local.Z;
        float z = MathF.Abs(depth) < 1e-6f ? (depth < 0f ? -1e-6f : 1e-6f) : depth;
        float ndcX = local.X / (z * m_TanHalf * m_Aspect);
        float ndcY = local.Y / (z * m_TanHalf);
        return new Vector3((ndcX * 0.5f + 0.5f) * CameraSystem.CanvasWidth, (0.5f - ndcY * 0.5f) * CameraSystem.CanvasHeight, depth);
    }
}
