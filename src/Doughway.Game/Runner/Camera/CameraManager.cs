using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Switches between the scene's prepared virtual cameras: the run's cameras by index (0 running,
/// 1 level end, 2 parking, 3 tower, 4 store, 5 restaurant view, 6 idle arcade, 7 waiter done,
/// 8 waiter tower, 9 auto-serve, 10 idle-arcade restaurant view, 11 waiter to the end), and the
/// shop's and the logo painter's own lists. The camera switched to is always the one shown.
/// </summary>
public sealed class CameraManager : Behaviour
{
    public enum CameraType { MainCam = 0, LevelpassCam = 1, GameOverCam = 2 }

    public List<VirtualCamera> VirtualCameras = new();
    public List<VirtualCamera> ShopVirtualCameras = new();
    public List<VirtualCamera> PaintVirtualCameras = new();

    internal VirtualCamera? m_CurrentVirtualCamera;
    internal CameraSystem? m_CameraBrain;
    internal float m_DefaultTime;
    internal int m_CurrentCameraPriority;

    private static CameraManager? s_Instance;
    internal static void ResetInstance() => s_Instance = null; // a new world (ProcessState)
    public static CameraManager? Instance => s_Instance != null && s_Instance.World.IsLatest ? s_Instance : null;

    /// <summary>The world camera that shows the live virtual camera.</summary>
    public CameraSystem MainCamera => World.Cameras;
    public VirtualCamera? CurrentVirtualCamera => m_CurrentVirtualCamera;

    protected override void Awake()
    {
        s_Instance = this;
        m_CameraBrain = World.Cameras;
        m_DefaultTime = m_CameraBrain.DefaultBlend;
    }

    protected override void Start()
    {
        ZoomIn(Registry.CameraZoomed);
        ChangeCamera(CameraType.MainCam);
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this) s_Instance = null;
    }

    protected override void OnEnable() => EventManager.LevelLoadedEvent.AddListener(OnLevelLoad);
    protected override void OnDisable() => EventManager.LevelLoadedEvent.RemoveListener(OnLevelLoad);

    private int TotalCount => VirtualCameras.Count + ShopVirtualCameras.Count + PaintVirtualCameras.Count;

    /// <summary>Shows run camera <paramref name="index"/>: it gets the top priority, the others fall by index.</summary>
    public void ChangeCamera(int index)
    {
        if (index < 0 || index >= VirtualCameras.Count || VirtualCameras[index] == null)
        {
            Log.Error($"Camera not found: {index}");
            return;
        }
        Switch(VirtualCameras, index, ShopVirtualCameras, PaintVirtualCameras);
    }

    public void ChangeShopCamera(int index)
    {
        if (index < 0 || index >= ShopVirtualCameras.Count || ShopVirtualCameras[index] == null)
        {
            Log.Error($"Shop camera not found: {index}");
            return;
        }
        Switch(ShopVirtualCameras, index, VirtualCameras, PaintVirtualCameras);
    }

    public void ChangePaintCamera(int index)
    {
        if (index < 0 || index >= PaintVirtualCameras.Count || PaintVirtualCameras[index] == null)
        {
            Log.Error($"Paint camera not found: {index}");
            return;
        }
        Switch(PaintVirtualCameras, index, VirtualCameras, ShopVirtualCameras);
    }

    private void Switch(List<VirtualCamera> list, int index, List<VirtualCamera> other1, List<VirtualCamera> other2)
    {
        int total = TotalCount;
        for (int i = 0; i < list.Count; i++)
        {
            var cam = list[i];
            if (cam == null) continue;
            cam.Priority = i == index ? total + 1 : total - i;
        }
        foreach (var cam in other1) if (cam != null) cam.Priority = 0;
        foreach (var cam in other2) if (cam != null) cam.Priority = 0;
        MakeLive(list[index]);
    }

    /// <summary>Switches to the run camera of a type; returns 1, or −1 (with a log line) for a type beyond the list.</summary>
    public int ChangeCamera(CameraType type)
    {
        int index = (int)type;
        if (index < 0 || index >= VirtualCameras.Count || VirtualCameras[index] == null)
        {
            Log.Error($"Camera not found: {type}");
            return -1;
        }
        var cam = VirtualCameras[index];
        // The counter alone can hand out a priority below the other cameras': the chosen camera
        // must be the one on screen, so it goes above every camera there is.
        int top = m_CurrentCameraPriority;
        foreach (var c in World.Cameras.Cameras) if (!ReferenceEquals(c, cam)) top = Math.Max(top, c.Priority);
        m_CurrentCameraPriority = top + 1;
        cam.Priority = m_CurrentCameraPriority;
        MakeLive(cam);
        return 1;
    }

    private void MakeLive(VirtualCamera cam)
    {
        // A camera may ask for its own blend; it only counts when the view actually moves to it.
        var blend = cam.GetComponent<CameraBlend>();
        if (blend != null && !ReferenceEquals(World.Cameras.LiveCamera, cam)) World.Cameras.SetNextBlend(blend.m_Seconds);
        if (!cam.GameObject.ActiveSelf) cam.GameObject.SetActive(true);
        if (!cam.Enabled) cam.Enabled = true;
        cam.Raise();
        m_CurrentVirtualCamera = cam;
    }

    /// <summary>Run camera <paramref name="index"/> follows and looks at <paramref name="target"/>.</summary>
    public void ChangeCameraTargets(int index, Transform? target)
    {
        if (index < 0 || index >= VirtualCameras.Count || VirtualCameras[index] == null)
        {
            Log.Error($"Camera not found: {index}");
            return;
        }
        var cam = VirtualCameras[index];
        cam.Follow = target;
        cam.LookAt = target;
    }

    /// <summary>The running camera's two framings: zoomed (closer) or a little further back.</summary>
    public void ZoomIn(bool cameraZoomed)
    {
        if (VirtualCameras.Count == 0 || VirtualCameras[0] == null) return;
        var cam = VirtualCameras[0];
        cam.FollowOffset = cameraZoomed ? new Vector3(0f, 1.6f, -3.2f) : new Vector3(0f, 1.6f, -2.9f);
        cam.Transform.LocalRotation = Vec.Euler(cameraZoomed ? 17f : 17.176f, 0f, 0f);
    }

    private void OnLevelLoad(Level level)
    {
        ChangeCamera(0);
        // A new level starts on its own track: cut to it rather than fly there from the last level's end.
        World.Cameras.SnapToLive();
        var finish = level != null ? level.GetComponentInChildren<FinishLineBehaviour>(true) : null;
        var target = finish != null ? finish.Transform : null;
        if (VirtualCameras.Count > 5) ChangeCameraTargets(5, target);
        if (VirtualCameras.Count > 10) ChangeCameraTargets(10, target);
    }
}
