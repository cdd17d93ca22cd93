using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Platform;

/// <summary>
/// The push-notification service on a computer: a local stand-in with no server. A computer lets
/// the game notify, so the permission is Authorized unless the player's choice in "push.json" (or
/// --push-permission) says otherwise, and the device is subscribed with an identity made once and
/// kept. It reports the permission and the subscription when it starts, and delivers a
/// notification given with --push-notification "Title|Text" as opened. Everything happens on the
/// main thread, inside the calls the game makes.
/// </summary>
public sealed class DesktopPushService : IPushNotificationService
{
    private readonly string m_Path;
    private readonly PushStandInState m_State;
    private readonly PushNotification? m_Opened;
    private bool m_Initialized;

    public DesktopPushService(string dataDir, PushPermission? permission = null, PushNotification? opened = null)
    {
        m_Path = Path.Combine(dataDir, PushStandInState.FileName);
        m_State = PushStandInState.Load(m_Path);
        if (permission is { } p) m_State.Permission = p;
        m_Opened = opened;
    }

    public event Action<PushNotification>? NotificationOpened;
    public event Action<ForegroundNotification>? ForegroundNotificationReceived;
    public event Action<PushPermission>? PermissionChanged;
    public event Action<PushSubscriptionState>? SubscriptionChanged;

    public PushPermission Permission => m_State.Permission;
    public string ExternalId => m_State.ExternalId;

    public void Initialize(string appId)
    {
        if (m_Initialized) return;
        m_Initialized = true;
        if (!IsAppId(appId)) Log.Warning($"Push: '{appId}' is not an application identifier (8-4-4-4-12 hexadecimal digits); the stand-in starts anyway.");
        m_State.Save(m_Path);
        PermissionChanged?.Invoke(m_State.Permission);
        SubscriptionChanged?.Invoke(CurrentSubscription());
        if (m_Opened != null) NotificationOpened?.Invoke(m_Opened);
    }

    public void SetExternalUserId(string id, Action<bool> answered)
    {
        m_State.ExternalId = id ?? "";
        m_State.Save(m_Path);
        answered(true);
    }

    public void RequestPermission(Action<PushPermission> answered)
    {
        // No system prompt on a computer: the answer is the permission already given.
        answered(m_State.Permission);
    }

    /// <summary>Shows a notification as if it arrived while the game is in front (for tests and tools).</summary>
    public bool Receive(PushNotification notification)
    {
        var shown = new ForegroundNotification(notification);
        ForegroundNotificationReceived?.Invoke(shown);
        if (shown.Display) Log.Info($"Push: notification \"{notification.Title}\": {notification.Body}");
        return shown.Display;
    }

    private PushSubscriptionState CurrentSubscription() => new(m_State.Subscribed, m_State.PushUserId, m_State.PushToken);

    /// <summary>True for 8-4-4-4-12 hexadecimal digits.</summary>
    public static bool IsAppId(string? id)
    {
        if (id is not { Length: 36 }) return false;
        for (int i = 0; i < id.Length; i++)
        {
            bool dash = i is 8 or 13 or 18 or 23;
            if (dash ? id[i] != '-' : !Uri.IsHexDigit(id[i])) return false;
        }
        return true;
    }

    /// <summary>Reads --push-permission NAME and --push-notification "Title|Text" from the command line.</summary>
    public static (PushPermission? Permission, PushNotification? Opened) FromCommandLine(IReadOnlyList<string> args)
    {
        PushPermission? permission = null;
        PushNotification? opened = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? value = null;
            int eq = a.IndexOf('=', StringComparison.Ordinal);
            if (eq > 0) { value = a[(eq + 1)..]; a = a[..eq]; }
            else if (i + 1 < args.Count && (a == "--push-permission" || a == "--push-notification")) value = args[++i];
            if (value == null) continue;
            if (a == "--push-permission")
            {
                if (Enum.TryParse<PushPermission>(value, ignoreCase: true, out var p) && Enum.IsDefined(p) && !int.TryParse(value, out _)) permission = p;
                else Log.Warning($"Push: '{value}' is not a permission (NotDetermined, Denied, Authorized, Provisional, Ephemeral); ignored.");
            }
            else if (a == "--push-notification")
            {
                int bar = value.IndexOf('|', StringComparison.Ordinal);
                opened = bar < 0 ? new PushNotification(value, "") : new PushNotification(value[..bar], value[(bar + 1)..]);
            }
        }
        return (permission, opened);
    }
}
