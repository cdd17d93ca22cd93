using System.Numerics;

namespace Doughway.Engine;

/// <summary>Where a camera stands, where it looks and how wide it sees (vertical field of view in degrees).</summary>
public readonly struct CameraPose
{
    public CameraPose(Vector3 position, Quaternion rotation, float fieldOfView)
    {
        Position = position;
        Rotation = rotation;
        FieldOfView = fieldOfView;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public float FieldOfView { get; }

    public Vector3 Forward => Vector3.Transform(Vec.Forward, Rotation);

    /// <summary>Blends two poses: position and field of view linearly, rotation along the shortest arc.</summary>
    public static CameraPose Lerp(in CameraPose a, in CameraPose b, float t)
    {
        t = Mathf.Clamp01(t);
        return new CameraPose(
            Vector3.Lerp(a.Position, b.Position, t),
            Quaternion.Normalize(Quaternion.Slerp(a.Rotation, b.Rotation, t)),
            a.FieldOfView + (b.FieldOfView - a.FieldOfView) * t);
    }

    public override string ToString() => $"CameraPose({Position}, {Rotation}, fov {FieldOfView})";
}
