using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Frames the current restaurant for the two cameras that show it: the idle-arcade camera, which
/// follows the waiter, and the main menu's restaurant view. Both stand far enough back that the
/// whole restaurant reads in the free part of the view for the window's shape; the idle-arcade
/// camera glides towards the waiter as far as that allows. The menu view looks at the restaurant
/// itself (the finish line it is given when a level loads lies far before it).
/// Lives on the idle-arcade area, so it works only while that area is shown.
/// </summary>
public sealed class RestaurantCamera : Behaviour
{
    public const int PlayCamera = 6;
    public const int MenuCamera = 10;

    public EndAreaBehaviour? m_EndArea;
    /// <summary>How fast the view catches up with the waiter (1/s).</summary>
    public float m_FollowSpeed = 3f;

    private float m_Aspect = -1f;
    private (Vector3 Aim, float Distance) m_Play, m_Menu;
    // The point the idle-arcade camera looks at, in the area's own coordinates, so a shift of the
    // area to another restaurant leaves it in place and the view glides to the new one.
    private Vector3 m_Focus;
    private bool m_HasFocus;
    // The last lean worked out, kept while the waiter stands still in the same restaurant.
    private Vector3 m_LeanFrom = new(float.NaN), m_LeanHome, m_Lean;

    /// <summary>The point the idle-arcade camera looks at, in world coordinates.</summary>
    public Vector3 Focus => Transform.TransformPoint(m_Focus);

    protected override void LateUpdate()
    {
        var cameras = RestaurantContext.Cameras(World);
        var restaurant = m_EndArea?.GetCurrentRestaurant();
        if (cameras == null || restaurant == null) return;
        float aspect = World.Cameras.Aspect;
        if (aspect != m_Aspect)
        {
            m_Aspect = aspect;
            m_Play = RestaurantFraming.Frame(RestaurantFraming.PlayExtent, aspect);
            m_LeanFrom = new Vector3(float.NaN);
            m_Menu = RestaurantFraming.Frame(RestaurantFraming.MenuExtent, aspect);
        }
        var origin = Transform.InverseTransformPoint(restaurant.Transform.Position);
        var centre = RestaurantFraming.Centre(origin);
        if (cameras.VirtualCameras.Count > PlayCamera && cameras.VirtualCameras[PlayCamera] is { } play) FramePlay(play, origin, centre);
        if (cameras.VirtualCameras.Count > MenuCamera && cameras.VirtualCameras[MenuCamera] is { } menu)
        {
            menu.Follow = null;
            menu.LookAt = null;
            Aim(menu, Transform.TransformPoint(RestaurantFraming.CameraPosition(centre + m_Menu.Aim, m_Menu.Distance)));
        }
    }

    private void FramePlay(VirtualCamera camera, Vector3 origin, Vector3 centre)
    {
        var home = centre + m_Play.Aim;
        var waiter = m_EndArea?.Character;
        var wanted = waiter != null ? Transform.InverseTransformPoint(waiter.Transform.Position) + m_Play.Aim : home;
        if (wanted != m_LeanFrom || home != m_LeanHome)
        {
            m_Lean = RestaurantFraming.Lean(RestaurantFraming.PlayExtent, origin, home, wanted, m_Play.Distance, m_Aspect);
            m_LeanFrom = wanted;
            m_LeanHome = home;
        }
        var target = m_Lean;
        // Until the camera is shown it waits over its target, so the view arrives where it should.
        if (!m_HasFocus || !camera.IsLive) m_Focus = target;
        else m_Focus += (target - m_Focus) * (1f - MathF.Exp(-m_FollowSpeed * Time.DeltaTime));
        m_HasFocus = true;

        var position = Transform.TransformPoint(RestaurantFraming.CameraPosition(m_Focus, m_Play.Distance));
        // It still follows the waiter: its offset from the waiter puts it where the framing says.
        camera.LookAt = null;
        camera.Damping = Vector3.Zero;
        if (camera.Follow != null) camera.FollowOffset = position - camera.Follow.Position;
        Aim(camera, position);
    }

    private static void Aim(VirtualCamera camera, Vector3 position)
    {
        if (camera.Follow == null) camera.Transform.Position = position;
        camera.Transform.Rotation = Vec.Euler(RestaurantFraming.Pitch, 0f, 0f);
        camera.FieldOfView = RestaurantFraming.FieldOfView;
    }
}
