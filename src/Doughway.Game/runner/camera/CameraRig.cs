using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the camera manager with the run's twelve cameras, the shop camera and the painter's
/// camera. Cameras that follow the runner are given it here; the others get their targets from
/// the code that switches to them (the finish line, the high-score tile, the waiter).
/// </summary>
public static class CameraRig
{
    /// <summary>Where the logo painter's stage stands, away from the track.</summary>
    public static readonly Vector3 PaintStagePosition = new(0f, -40f, 0f);

    private readonly record struct Shot(string Name, bool FollowRunner, Vector3 Offset, float Pitch, float FieldOfView, Vector3 Damping);

    // Index: moment. Offsets are from the target (world axes); pitch is the downward look in degrees.
    private static readonly Shot[] s_RunShots =
    {
        // 0 running: behind and above the hand, the next gate pair in view; sideways lag comes from the runner's offset.
        new("Run", true, new Vector3(0f, 1.6f, -3.2f), 17f, 64f, Vector3.Zero),
        // 1 finish line and running on from the store: a little higher to see the stack and the end ahead.
        new("LevelEnd", true, new Vector3(0f, 2.3f, -3.9f), 24f, 62f, new Vector3(0f, 4f, 4f)),
        // 2 parked at the end area: back and up, the hand and the tower's foot in view.
        new("Parking", true, new Vector3(0f, 2.6f, -4.6f), 22f, 60f, new Vector3(3f, 3f, 3f)),
        // 3 the tower run: the high-score tile (target set by the end area).
        new("Tower", false, new Vector3(0f, 1.2f, -7.5f), 0f, 60f, new Vector3(0f, 2.5f, 0f)),
        // 4 the store: high over the customer line, looking down at the tables.
        new("Store", true, new Vector3(0f, 4.2f, -2.8f), 46f, 64f, new Vector3(2f, 2f, 2f)),
        // 5 the restaurant view of the main menu (target: the finish line).
        new("RestaurantView", false, new Vector3(0f, 6.5f, -5.5f), 0f, 60f, Vector3.Zero),
        // 6 the idle-arcade restaurant (target: the waiter).
        new("IdleArcade", false, new Vector3(0f, 7.5f, -5.5f), 0f, 58f, new Vector3(4f, 4f, 4f)),
        // 7 the waiter finishing the level (target: the waiter).
        new("WaiterDone", false, new Vector3(0f, 3.5f, -5f), 0f, 58f, new Vector3(3f, 3f, 3f)),
        // 8 the tower run with the waiter (target: the high-score tile).
        new("WaiterTower", false, new Vector3(0f, 1.2f, -7.5f), 0f, 60f, new Vector3(0f, 2.5f, 0f)),
        // 9 the auto-serve area: over the runner, the restaurant ahead.
        new("AutoServe", true, new Vector3(0f, 5f, -3.5f), 48f, 64f, new Vector3(2f, 2f, 2f)),
        // 10 the idle-arcade restaurant view of the main menu (target: the finish line).
        new("IdleRestaurantView", false, new Vector3(0f, 9f, -7f), 0f, 60f, Vector3.Zero),
        // 11 the waiter walking to the level end (target: the waiter).
        new("WaiterToEnd", false, new Vector3(0f, 4.5f, -6f), 0f, 58f, new Vector3(3f, 3f, 3f)),
    };

    /// <summary>Makes the camera manager and its cameras; the runner's camera offset is the running camera's extension.</summary>
    public static CameraManager Build(World world, PlayerBehaviour? runner)
    {
        using (world.BeginConstruction())
        {
            var root = new GameObject(world, "CameraManager");
            var manager = root.AddComponent<CameraManager>();
            var follow = runner != null ? runner.Transform : null;

            for (int i = 0; i < s_RunShots.Length; i++)
            {
                var shot = s_RunShots[i];
                var cam = MakeCamera(world, root.Transform, $"CM vcam{i} {shot.Name}", shot.FieldOfView);
                cam.FollowOffset = shot.Offset;
                cam.Damping = shot.Damping;
                if (shot.FollowRunner) cam.Follow = follow;
                cam.Transform.LocalRotation = Vec.Euler(shot.Pitch, 0f, 0f);
                // Until their targets are set, the targeted cameras wait over the start of the track.
                if (!shot.FollowRunner) cam.Transform.Position = shot.Offset + new Vector3(0f, 0f, 8f);
                manager.VirtualCameras.Add(cam);
            }

            var offset = manager.VirtualCameras[0].GameObject.AddComponent<CameraOffsetExtension>();
            if (runner != null) runner.m_CameraOffset = offset;

            // The shop shows the equipped hand and shovel from the front, turned a little.
            var shop = MakeCamera(world, root.Transform, "CM shop0", 42f);
            shop.Follow = follow;
            shop.FollowOffset = new Vector3(0.9f, 0.75f, 1.6f);
            shop.LookAt = runner != null ? AimPoint(world, runner.Transform, new Vector3(0f, 0.25f, 0.1f)) : null;
            manager.ShopVirtualCameras.Add(shop);

            // The painter looks straight at its stage.
            var paint = MakeCamera(world, root.Transform, "CM paint0", 40f);
            paint.Transform.Position = PaintStagePosition + new Vector3(0f, 0f, -3f);
            manager.PaintVirtualCameras.Add(paint);

            foreach (var cam in manager.VirtualCameras) cam.Priority = 0;
            shop.Priority = 0;
            paint.Priority = 0;
            manager.VirtualCameras[0].Priority = 1;
            return manager;
        }
    }

    private static VirtualCamera MakeCamera(World world, Transform parent, string name, float fov)
    {
        var go = new GameObject(world, name, parent);
        var cam = go.AddComponent<VirtualCamera>();
        cam.FieldOfView = fov;
        return cam;
    }

    private static Transform AimPoint(World world, Transform parent, Vector3 local)
    {
        var go = new GameObject(world, "CameraAim", parent);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }
}
