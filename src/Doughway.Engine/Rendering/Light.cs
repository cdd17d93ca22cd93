using System.Numerics;

namespace Doughway.Engine;

/// <summary>The scene's directional light: where it shines, its colour and strength.</summary>
public sealed class Light
{
    private Vector3 m_Direction = Vector3.Normalize(new Vector3(0.35f, -1f, 0.5f));

    /// <summary>The direction the light travels (down and along the track by default).</summary>
    public Vector3 Direction
    {
        get => m_Direction;
        set => m_Direction = value.LengthSquared() > 1e-8f ? Vector3.Normalize(value) : m_Direction;
    }

    public Color Color { get; set; } = new(1f, 0.95f, 0.86f);
    public float Intensity { get; set; } = 0.7f;

    /// <summary>Points the light by Euler angles, the way a light object is turned in a scene.</summary>
    public void SetRotation(Vector3 eulerDegrees) => Direction = Vector3.Transform(Vector3.UnitZ, Vec.Euler(eulerDegrees));
}
