using System.Numerics;

namespace Doughway.Engine;

public sealed partial class CameraSystem
{
    private float m_ShakeAmplitude;
    private float m_ShakeDuration;
    private float m_ShakeTime;
    private Vector3 m_ShakeOffset;

    /// <summary>True while a shake is moving the main camera.</summary>
    public bool IsShaking => m_ShakeTime < m_ShakeDuration;

    /// <summary>
    /// Jiggles the main camera's position by up to <paramref name="amplitude"/> units, fading out over
    /// <paramref name="duration"/> seconds of real time. A weaker shake does not cut a stronger one short.
    /// </summary>
    public void Shake(float amplitude, float duration)
    {
        if (!float.IsFinite(amplitude) || !float.IsFinite(duration) || amplitude <= 0f || duration <= 0f) return;
        if (IsShaking && CurrentShakeStrength() > amplitude) return;
        m_ShakeAmplitude = amplitude;
        m_ShakeDuration = duration;
        m_ShakeTime = 0f;
    }

    private float CurrentShakeStrength()
        => m_ShakeDuration <= 0f ? 0f : m_ShakeAmplitude * (1f - Mathf.Clamp01(m_ShakeTime / m_ShakeDuration));

    private void UpdateShake(float unscaledDt)
    {
        if (!IsShaking)
        {
            m_ShakeOffset = Vector3.Zero;
            return;
        }
        m_ShakeTime += unscaledDt;
        float strength = CurrentShakeStrength();
        m_ShakeOffset = strength > 0f ? m_World.Random.InsideUnitSphere() * strength : Vector3.Zero;
    }
}
