using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// The main camera: shows the enabled virtual camera with the highest priority (ties: the one
/// enabled or raised last) and blends to a newly live camera over <see cref="DefaultBlend"/>
/// seconds with an ease in-out. Updated after all late updates of a frame.
/// </summary>
public sealed partial class CameraSystem
{
    /// <summary>The reference canvas the interface is laid out on (portrait).</summary>
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    private readonly World m_World;
    private readonly List<VirtualCamera> m_Cameras = new();
    private long m_NextStamp;
    private VirtualCamera? m_Live;
    private bool m_HasPose;
    private CameraPose m_Base = new(Vector3.Zero, Quaternion.Identity, 60f);
    private float m_Aspect = CanvasWidth / CanvasHeight;
    private float m_DefaultBlend = 2f;

    internal CameraSystem(World world) => m_World = world;

    /// <summary>Seconds a change of live camera blends for, unless <see cref="SetNextBlend"/> says otherwise.</summary>
    public float DefaultBlend
    {
        get => m_DefaultBlend;
        set => m_DefaultBlend = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Blends and damping run on unscaled time (they then keep going while the game is slowed or paused).</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Width over height of the view; the host sets it from the window.</summary>
    public float Aspect
    {
        get => m_Aspect;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"Cameras: aspect {value} is not a positive number, kept {m_Aspect}.");
                return;
            }
            m_Aspect = value;
        }
    }

    /// <summary>Enabled virtual cameras, in the order they were enabled.</summary>
    public IReadOnlyList<VirtualCamera> Cameras => m_Cameras;

    /// <summary>The camera shown (or being blended to); none while no virtual camera is enabled.</summary>
    public VirtualCamera? LiveCamera => m_Live;

    /// <summary>The main camera's pose with any shake applied.</summary>
    public CameraPose MainPose => new(m_Base.Position + m_ShakeOffset, m_Base.Rotation, m_Base.FieldOfView);
    public Vector3 MainPosition => m_Base.Position + m_ShakeOffset;
    public Quaternion MainRotation => m_Base.Rotation;
    public float MainFieldOfView => m_Base.FieldOfView;
    public Vector3 MainForward => Vector3.Transform(Vec.Forward, m_Base.Rotation);
    public Vector3 MainRight => Vector3.Transform(Vec.Right, m_Base.Rotation);
    public Vector3 MainUp => Vector3.Transform(Vec.Up, m_Base.Rotation);

    internal long NextStamp() => ++m_NextStamp;

    internal void Register(VirtualCamera cam)
    {
        cam.m_Stamp = NextStamp();
        if (!m_Cameras.Contains(cam)) m_Cameras.Add(cam);
    }

    internal void Unregister(VirtualCamera cam) => m_Cameras.Remove(cam);

    /// <summary>Makes the main camera show the live camera at once (for example right after a level is built).</summary>
    public void SnapToLive()
    {
        for (int i = 0; i < m_Cameras.Count; i++) m_Cameras[i].UpdateState(0f);
        m_Live = PickLive();
        m_Blending = false;
        if (m_Live != null) { m_Base = m_Live.Pose; m_HasPose = true; }
    }

    internal void LateUpdate(float dt, float unscaledDt)
    {
        float step = IgnoreTimeScale ? unscaledDt : dt;
        // Cameras only compute their own pose here; no game code runs during this loop.
        for (int i = 0; i < m_Cameras.Count; i++) m_Cameras[i].UpdateState(step);

        var live = PickLive();
        if (!ReferenceEquals(live, m_Live)) OnLiveChanged(live);

        if (m_Live != null)
        {
            m_Base = m_Blending ? AdvanceBlend(step, m_Live.Pose) : m_Live.Pose;
            m_HasPose = true;
        }
        UpdateShake(unscaledDt);
    }

    private VirtualCamera? PickLive()
    {
        VirtualCamera? best = null;
        for (int i = 0; i < m_Cameras.Count; i++)
        {
            var c = m_Cameras[i];
            if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.m_Stamp > best.m_Stamp)) best = c;
        }
        return best;
    }
}
