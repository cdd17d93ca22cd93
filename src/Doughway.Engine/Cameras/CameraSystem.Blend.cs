namespace Doughway.Engine;

public sealed partial class CameraSystem
{
    private bool m_Blending;
    private float m_BlendTime;
    private float m_BlendDuration;
    private VirtualCamera? m_BlendFromCamera;
    private CameraPose m_BlendFrom;
    private float? m_NextBlend;

    /// <summary>True while the view moves from one camera to another.</summary>
    public bool IsBlending => m_Blending;

    /// <summary>0..1 through the current blend (1 when not blending).</summary>
    public float BlendProgress => m_Blending && m_BlendDuration > 0f ? Mathf.Clamp01(m_BlendTime / m_BlendDuration) : 1f;

    /// <summary>The next change of live camera blends for <paramref name="seconds"/> instead of the default; 0 cuts.</summary>
    public void SetNextBlend(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            Log.Warning($"Cameras: blend of {seconds} s is not valid, cutting instead.");
            seconds = 0f;
        }
        m_NextBlend = seconds;
    }

    private void OnLiveChanged(VirtualCamera? live)
    {
        var previous = m_Live;
        m_Live = live;
        if (live is null)
        {
            // Nothing to show: the view stays where it was.
            m_Blending = false;
            m_BlendFromCamera = null;
            return;
        }
        float duration = m_NextBlend ?? m_DefaultBlend;
        m_NextBlend = null;
        if (!m_HasPose || duration <= 0f)
        {
            m_Blending = false;
            m_BlendFromCamera = null;
            return;
        }
        // Mid-blend, or when the old camera is gone, blend from what is on screen now; otherwise from
        // the old camera, which keeps moving with its target during the blend.
        bool fromCamera = !m_Blending && previous != null && m_Cameras.Contains(previous);
        m_BlendFromCamera = fromCamera ? previous : null;
        m_BlendFrom = fromCamera ? previous!.Pose : m_Base;
        m_BlendTime = 0f;
        m_BlendDuration = duration;
        m_Blending = true;
    }

    private CameraPose AdvanceBlend(float dt, in CameraPose target)
    {
        m_BlendTime += dt;
        if (m_BlendFromCamera != null && m_Cameras.Contains(m_BlendFromCamera)) m_BlendFrom = m_BlendFromCamera.Pose;
        float t = Mathf.Clamp01(m_BlendTime / m_BlendDuration);
        // Frame times summed in floats fall a hair short of the whole blend; that counts as done.
        if (t >= 1f - 1e-4f)
        {
            m_Blending = false;
            m_BlendFromCamera = null;
            return target;
        }
        float eased = t * t * (3f - 2f * t);
        return CameraPose.Lerp(m_BlendFrom, target, eased);
    }
}
