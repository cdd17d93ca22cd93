using System.Numerics;
using Doughway.Engine;

namespace Doughway.App;

/// <summary>Where the 3D view looks from this frame.</summary>
public static class CameraSource
{
    private static GameObject? s_Cached;

    /// <summary>The live camera: the object named "Main Camera" (60° lens), or a fixed view down the track.</summary>
    public static ViewCamera Live(World world)
    {
        if (s_Cached == null || s_Cached.IsDestroyed || s_Cached.World != world) s_Cached = world.Find("Main Camera");
        if (s_Cached != null)
            return new ViewCamera(s_Cached.Transform.Position, s_Cached.Transform.Rotation, 60f, 0.1f, 400f);
        return ViewCamera.LookAt(new Vector3(0, 6, -7), new Vector3(0, 0, 6), 60f);
    }
}
