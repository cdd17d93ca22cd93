using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Connects the game to the push-notification service: starts it, reports each notification the
/// player opens, reports the notification permission once per change (the last value reported
/// is stored), and reports the device's push identity. A plain object made on first use and kept
/// for the whole run; every service call is guarded, so a failing service never stops the game.
/// </summary>
public sealed partial class PushNotificationManager
{
    /// <summary>Seconds between a notification arriving and its report.</summary>
    public const float ReportDelay = 2f;

    private static PushNotificationManager? s_Instance;

    private readonly World m_World;
    private readonly IPushNotificationService? m_Service;
    private PushNotification? m_Notification;
    private PushPermission? m_PermissionResult;
    private PushSubscriptionState? m_PushSubscriptionState;

    private PushNotificationManager(World world, IPushNotificationService? service)
    {
        m_World = world;
        m_Service = service;
        Start();
    }

    /// <summary>The manager; made and started on first use.</summary>
    public static PushNotificationManager Instance
    {
        get
        {
            var world = AnalyticsServices.World ?? World.Latest ?? throw new InvalidOperationException("no world for push notifications");
            if (s_Instance != null && ReferenceEquals(s_Instance.m_World, world)) return s_Instance;
            return s_Instance = new PushNotificationManager(world, PushNotificationService.Instance);
        }
    }

    /// <summary>The manager when it has been made, without making one.</summary>
    public static PushNotificationManager? Existing => s_Instance;

    /// <summary>Forgets the manager (a new game in the process).</summary>
    public static void Reset() => s_Instance = null;

    /// <summary>The notification last opened or received, or null.</summary>
    public PushNotification? LastNotification => m_Notification;

    /// <summary>The last permission the service reported, or null before it has.</summary>
    public PushPermission? Permission => m_PermissionResult;

    /// <summary>The last subscription state the service reported, or null before it has.</summary>
    public PushSubscriptionState? Subscription => m_PushSubscriptionState;

    /// <summary>Called by the start-up scene so that the manager exists from start-up; nothing more.</summary>
    public void Init() { }

    private void Start()
    {
        if (m_Service == null) return;
        Guard("start", () =>
        {
            m_Service.NotificationOpened += OnNotificationOpened;
            m_Service.ForegroundNotificationReceived += OnForegroundNotification;
            m_Service.PermissionChanged += OnPermissionChanged;
            m_Service.SubscriptionChanged += OnSubscriptionChanged;
            m_Service.Initialize(PushNotificationService.AppId);
        });
    }

    /// <summary>Hands the analytics user id to the service; its answer and any failure are ignored.</summary>
    public void SetExternalId(string id)
    {
        if (m_Service == null) return;
        Guard("external id", () => m_Service.SetExternalUserId(id, static _ => { }));
    }

    /// <summary>Asks the service to show the permission prompt and records the answer.</summary>
    public void PromptForPush()
    {
        if (m_Service == null) return;
        Guard("permission prompt", () => m_Service.RequestPermission(OnPermissionChanged));
    }

    private static void Guard(string what, Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Warning($"Push notifications: {what} failed: {e.Message}"); }
    }
}
