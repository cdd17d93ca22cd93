using System.Numerics;

namespace Doughway.Engine;

public sealed partial class CameraSystem
{
    /// <summary>Near and far planes the renderer uses unless it says otherwise.</summary>
    public const float DefaultNear = 0.1f;
    public const float DefaultFar = 500f;

    /// <summary>
    /// A world point in canvas pixels of the 1080 × 1920 reference canvas (origin top-left, y down);
    /// z is the depth in front of the main camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 worldPoint) => Projection().WorldToScreen(worldPoint);

    /// <summary>The projection as it stands, for projecting many points while the camera stays put.</summary>
    internal CameraProjection Projection()
    {
        var pose = MainPose;
        return new CameraProjection(pose.Position, pose.Rotation, TanHalf(pose.FieldOfView), m_Aspect);
    }

    /// <summary>The ray from the main camera through a canvas point (pixels, origin top-left, y down), for picking.</summary>
    public Ray ScreenToRay(Vector2 canvasPoint)
    {
        var pose = MainPose;
        float tanHalf = TanHalf(pose.FieldOfView);
        float ndcX = canvasPoint.X / CanvasWidth * 2f - 1f;
        float ndcY = 1f - canvasPoint.Y / CanvasHeight * 2f;
        var local = new Vector3(ndcX * tanHalf * m_Aspect, ndcY * tanHalf, 1f);
        return new Ray(pose.Position, Vector3.Transform(local, pose.Rotation));
    }

    /// <summary>
    /// World to view space of the main camera (row vectors: <c>Vector3.Transform(p, ViewMatrix)</c>);
    /// view space has x right, y up and z forward, so depth is positive in front.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = MainPose;
            return Matrix4x4.CreateTranslation(-pose.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(pose.Rotation));
        }
    }

    /// <summary>
    /// A perspective projection from the view space above (row vectors) to clip space with w = depth,
    /// giving OpenGL-style normalised coordinates: x right and y up in −1..1, z −1 at near to 1 at far.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float aspect, float near, float far)
    {
        if (!(aspect > 0f)) aspect = m_Aspect;
        if (!(near > 0f)) near = DefaultNear;
        if (!(far > near)) far = near + 1f;
        float f = 1f / TanHalf(MainFieldOfView);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    public Matrix4x4 ProjectionMatrix() => ProjectionMatrix(m_Aspect, DefaultNear, DefaultFar);

    private static float TanHalf(float fovDegrees) => MathF.Tan(Mathf.Clamp(fovDegrees, 1f, 179f) * 0.5f * Mathf.Deg2Rad);
}
