/*
 * Shared helpers for the camera tests: they place virtual cameras, step the world at a fixed rate
 * and compare positions.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Cameras;

internal static class CameraFixture
{
    public const float Frame = 1f / 60f;

    public static VirtualCamera Cam(World w, string name, Vector3 pos, int priority = 10, Quaternion? rotation = null)
    {
        var go = new GameObject(w, name);
        go.Transform.Position = pos;
        go.Transform.Rotation = rotation ?? Quaternion.Identity;
        var cam = go.AddComponent<VirtualCamera>();
        cam.Priority = priority;
        return cam;
    }

    /// <summary>
    /// Sixty frames make one second, so tests can count blend times in frames.
    /// </summary>
    public static void Frames(World w, int n)
    {
        for (int i = 0; i < n; i++) w.Step(Frame);
    }

    /// <summary>
    /// The tolerance is a straight-line distance, not a limit per axis.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");
}
