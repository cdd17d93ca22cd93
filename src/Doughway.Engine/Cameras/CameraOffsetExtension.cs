using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Shifts the virtual camera on the same object by <see cref="Offset"/>, in the camera's own axes
/// (x right, y up, z forward), after it has followed and aimed. The runner writes it every frame.
/// </summary>
public sealed class CameraOffsetExtension : Behaviour
{
    public Vector3 Offset { get; set; }
}
