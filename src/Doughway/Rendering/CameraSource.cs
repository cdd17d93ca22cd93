using System.Numerics;
using Doughway.Engine;

namespace Doughway.App;

/// <summary>Where the 3D view looks from this frame.</summary>
public static class CameraSource
{
    /// <summary>The main camera of the world's virtual cameras, or a fixed view down the track while none is enabled.</summary>
    public static ViewCamera Live(World world)
    {
        var cams = world.Cameras;
        if (cams.LiveCamera != null)
            return new ViewCamera(cams.MainPosition, cams.MainRotation, cams.MainFieldOfView, CameraSystem.DefaultNear, CameraSystem.DefaultFar);
        return ViewCamera.LookAt(new Vector3(0, 6, -7), new Vector3(0, 0, 6), 60f);
    }
}
