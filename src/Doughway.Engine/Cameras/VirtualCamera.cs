using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// One prepared view. The camera system shows the enabled camera with the highest priority.
/// With <see cref="Follow"/> the camera stands at the target plus <see cref="FollowOffset"/>
/// (world axes); without it the camera keeps its own transform. With <see cref="LookAt"/> it aims
/// at that target, otherwise it keeps its own rotation.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private int m_Priority = 10;
    private float m_FieldOfView = 60f;
    private CameraSystem? m_System;
    private Transform? m_DampedFor;
    private Vector3 m_Damped;
    private bool m_HasDamped;

    /// <summary>Order of the last enable, priority change or raise; the newest wins a tie.</summary>
    internal long m_Stamp;

    public int Priority
    {
        get => m_Priority;
        set
        {
            if (m_Priority == value) return;
            m_Priority = value;
            if (m_System != null) m_Stamp = m_System.NextStamp();
        }
    }

    public Transform? Follow { get; set; }
    public Transform? LookAt { get; set; }

    /// <summary>World-space offset from the follow target.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Vertical field of view in degrees (1..179).</summary>
    public float FieldOfView
    {
        get => m_FieldOfView;
        set
        {
            if (!float.IsFinite(value) || value < 1f || value > 179f)
            {
                Log.Warning($"{this}: field of view {value} is outside 1..179, kept {m_FieldOfView}.");
                return;
            }
            m_FieldOfView = value;
        }
    }

    /// <summary>Per-axis follow speed (1/s): 0 follows rigidly, higher catches up faster.</summary>
    public Vector3 Damping { get; set; }

    /// <summary>Sideways shift along the camera's right axis, written by the runner every frame.</summary>
    public float LateralOffset { get; set; }

    /// <summary>The pose this camera computed at the last camera update.</summary>
    public CameraPose Pose { get; private set; } = new(Vector3.Zero, Quaternion.Identity, 60f);

    /// <summary>Whether this camera is the one the camera system shows (or blends to).</summary>
    public bool IsLive => m_System != null && ReferenceEquals(m_System.LiveCamera, this);

    /// <summary>Wins ties with other cameras of the same priority.</summary>
    public void Raise()
    {
        if (m_System != null) m_Stamp = m_System.NextStamp();
    }

    /// <summary>Forgets the damped follow position, so the next update stands exactly at the target.</summary>
    public void SnapToTarget() => m_HasDamped = false;

    protected internal override void OnEnable()
    {
        m_System = World.Cameras;
        m_HasDamped = false;
        m_System.Register(this);
    }

    protected internal override void OnDisable()
    {
        m_System?.Unregister(this);
    }

    internal void UpdateState(float dt)
    {
        var t = Transform;
        var follow = Follow;
        Vector3 basePos;
        if (follow != null)
        {
            var target = follow.Position + FollowOffset;
            if (!m_HasDamped || !ReferenceEquals(m_DampedFor, follow)) m_Damped = target;
            else m_Damped = new Vector3(
                Approach(m_Damped.X, target.X, Damping.X, dt),
                Approach(m_Damped.Y, target.Y, Damping.Y, dt),
                Approach(m_Damped.Z, target.Z, Damping.Z, dt));
            m_HasDamped = true;
            m_DampedFor = follow;
            basePos = m_Damped;
            t.Position = basePos;
        }
        else
        {
            m_HasDamped = false;
            basePos = t.Position;
        }

        var rot = t.Rotation;
        var lookAt = LookAt;
        if (lookAt != null)
        {
            var dir = lookAt.Position - basePos;
            if (dir.LengthSquared() > 1e-10f)
            {
                rot = Vec.LookRotation(dir);
                t.Rotation = rot;
            }
        }

        var offset = new Vector3(LateralOffset, 0f, 0f);
        var ext = GetComponent<CameraOffsetExtension>();
        if (ext != null && ext.IsActiveAndEnabled) offset += ext.Offset;
        var pos = offset == Vector3.Zero ? basePos : basePos + Vector3.Transform(offset, rot);
        Pose = new CameraPose(pos, rot, m_FieldOfView);
    }

    private static float Approach(float current, float target, float speed, float dt)
    {
        if (speed <= 0f || !float.IsFinite(speed)) return target;
        return current + (target - current) * (1f - MathF.Exp(-speed * dt));
    }
}
