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

    /// <summary>What a shot stands over: the runner, the top of the money stack, or a target the game sets later.</summary>
    private enum Aim { Runner, MoneyStack, Targeted }

    private readonly record struct Shot(string Name, Aim Aim, Vector3 Offset, float Pitch, float FieldOfView, Vector3 Damping, float Blend = -1f);

    /// <summary>
    /// The running camera stands over a point above and behind the hand; its own follow offset and
    /// tilt (the zoom setting) come on top of that point and of its holder's tilt.
    /// </summary>
    public static readonly Vector3 RunAimPoint = new(0f, 2.4f, -0.9f);
    /// <summary>Tilt of the running camera's holder, added to the zoom's own tilt.</summary>
    public const float RunHolderPitch = 5f;

    // Index: moment. Offsets are from what the shot stands over (world axes); pitch is the downward look in degrees;
    // the last number, where given, is how long the view takes to move there (otherwise the default blend).
    private static readonly Shot[] s_RunShots =
    {
        // 0 running: replaced by the zoom setting on top of the aim point and holder above (about 33° down,
        // the hand low in the frame, the track and the next gate pair ahead); sideways lag comes from the runner.
        new("Run", Aim.Runner, new Vector3(0f, 1.6f, -3.2f), 17f, 60f, Vector3.Zero),
        // 1 finish line and running on from the store: further back, the stack and the end ahead, the horizon
        // still below the counter.
        new("LevelEnd", Aim.Runner, new Vector3(0f, 3.9f, -4.8f), 25f, 60f, new Vector3(3f, 3f, 6f), 1.2f),
        // 2 parked at the end area: over the money stack, so the shot rises with the bills up the tower.
        new("Parking", Aim.MoneyStack, new Vector3(-0.8f, 1.35f, -5.9f), 11f, 56f, new Vector3(3f, 2.2f, 3f), 1.3f),
        // 3 the tower run: the high-score tile (target set by the end area).
        new("Tower", Aim.Targeted, new Vector3(-0.35f, 0.9f, -6.2f), 0f, 56f, new Vector3(3f, 2f, 3f), 0.7f),
        // 4 the store: high over the customer line, looking down at all six tables, the runner and its
        // board in the middle of the frame so the serve button below them hides neither.
        new("Store", Aim.Runner, new Vector3(0f, 7.8f, -3.3f), 52f, 66f, new Vector3(2f, 2f, 2f), 1.2f),
        // 5 the restaurant view of the main menu (target: the finish line; the tables lie beyond it).
        new("RestaurantView", Aim.Targeted, new Vector3(0f, 9.5f, -2.5f), 0f, 64f, Vector3.Zero),
        // 6 the idle-arcade restaurant (target: the waiter).
        new("IdleArcade", Aim.Targeted, new Vector3(0f, 7.5f, -5.5f), 0f, 58f, new Vector3(4f, 4f, 4f)),
        // 7 the waiter finishing the level (target: the waiter).
        new("WaiterDone", Aim.Targeted, new Vector3(0f, 3.5f, -5f), 0f, 58f, new Vector3(3f, 3f, 3f)),
        // 8 the tower run with the waiter (target: the high-score tile).
        new("WaiterTower", Aim.Targeted, new Vector3(-0.35f, 0.9f, -6.2f), 0f, 56f, new Vector3(3f, 2f, 3f), 0.7f),
        // 9 the auto-serve area: over the runner, the restaurant ahead.
        new("AutoServe", Aim.Runner, new Vector3(0f, 6f, -3.8f), 48f, 60f, new Vector3(2f, 2f, 2f), 1.2f),
        // 10 the idle-arcade restaurant view of the main menu (target: the finish line).
        new("IdleRestaurantView", Aim.Targeted, new Vector3(0f, 9f, -7f), 0f, 60f, Vector3.Zero),
        // 11 the waiter walking to the level end (target: the waiter).
        new("WaiterToEnd", Aim.Targeted, new Vector3(0f, 4.5f, -6f), 0f, 58f, new Vector3(3f, 3f, 3f)),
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
                var parent = root.Transform;
                if (i == 0)
                {
                    // The running camera's holder adds its tilt to the zoom's.
                    var holder = new GameObject(world, "RunCameraHolder", root.Transform);
                    holder.Transform.LocalRotation = Vec.Euler(RunHolderPitch, 0f, 0f);
                    parent = holder.Transform;
                }
                var cam = MakeCamera(world, parent, $"CM vcam{i} {shot.Name}", shot.FieldOfView);
                cam.FollowOffset = shot.Offset;
                cam.Damping = shot.Damping;
                cam.Transform.LocalRotation = Vec.Euler(shot.Pitch, 0f, 0f);
                if (shot.Blend >= 0f) cam.GameObject.AddComponent<CameraBlend>().m_Seconds = shot.Blend;
                switch (shot.Aim)
                {
                    case Aim.Runner:
                        cam.Follow = i == 0 && runner != null ? AimPoint(world, runner.Transform, RunAimPoint) : follow;
                        break;
                    case Aim.MoneyStack:
                        // Until a level with a score tower is loaded, the runner stands in for the stack.
                        cam.Follow = follow;
                        var stack = cam.GameObject.AddComponent<MoneyStackCamera>();
                        stack.m_Camera = cam;
                        stack.m_Runner = follow;
                        break;
                    default:
                        // Until their targets are set, the targeted cameras wait over the start of the track.
                        cam.Transform.Position = shot.Offset + new Vector3(0f, 0f, 8f);
                        break;
                }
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
