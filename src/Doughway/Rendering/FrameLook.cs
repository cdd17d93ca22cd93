using System.Numerics;

namespace Doughway.App;

/// <summary>What the lit shader needs for one view: camera, light, ambient and fog.</summary>
public struct FrameLook
{
    public Matrix4x4 ViewProjection;
    public Vector3 CameraPosition;
    public Vector3 LightDirection;
    public Vector3 LightColor;
    public Vector3 SkyAmbient;
    public Vector3 GroundAmbient;
    public Vector3 FogColor;
    public float FogStart, FogEnd;
    public bool FogOn;
}
