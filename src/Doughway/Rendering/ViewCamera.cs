using System.Numerics;

namespace Doughway.App;

/// <summary>A camera placement and lens: position, rotation (looking along its +z), vertical field of view.</summary>
public readonly record struct ViewCamera(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near = 0.1f, float Far = 500f)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>World to camera space, with the camera looking down -z as GL expects.</summary>
    public Matrix4x4 View()
    {
        var world = Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
        Matrix4x4.Invert(world, out var inv);
        return inv * Matrix4x4.CreateScale(1, 1, -1);
    }

    /// <summary>GL-style perspective (depth -1..1) for an aspect ratio of width / height.</summary>
    public Matrix4x4 Projection(float aspect)
    {
        float fov = Math.Clamp(FieldOfView, 1f, 170f) * MathF.PI / 180f;
        float f = 1f / MathF.Tan(fov * 0.5f);
        float n = Near, fa = Far;
        var m = new Matrix4x4();
        m.M11 = f / MathF.Max(aspect, 1e-4f);
        m.M22 = f;
        m.M33 = (fa + n) / (n - fa);
        m.M34 = -1f;
        m.M43 = 2f * fa * n / (n - fa);
        return m;
    }

    public Matrix4x4 ViewProjection(float aspect) => View() * Projection(aspect);

    public static ViewCamera LookAt(Vector3 position, Vector3 target, float fieldOfView)
        => new(position, Doughway.Engine.Vec.LookRotation(target - position), fieldOfView);
}
