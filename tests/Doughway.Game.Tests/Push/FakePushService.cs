/*
 * Plays the push service's part in tests: public fields set beforehand decide what it reports or
 * refuses, and other fields record what it was given. Permission and Subscription must be set
 * before Initialize, which raises an event only for those that are not null. Open and
 * ReceiveInForeground let a test act as the arriving notification.
 */
namespace Doughway.Game.Tests.Push;

/// <summary>A push service whose permission and subscription the test sets; it reports them when started.</summary>
internal sealed class FakePushService : IPushNotificationService
{
    public PushPermission? Permission;
    public PushSubscriptionState? Subscription;
    public string? AppId;
    public string? ExternalId;
    public bool FailExternalId;

    public event Action<PushNotification>? NotificationOpened;
    public event Action<ForegroundNotification>? ForegroundNotificationReceived;
    public event Action<PushPermission>? PermissionChanged;
    public event Action<PushSubscriptionState>? SubscriptionChanged;

    public void Initialize(string appId)
    {
        AppId = appId;
        if (Permission is { } p) PermissionChanged?.Invoke(p);
        if (Subscription is { } s) SubscriptionChanged?.Invoke(s);
    }

    public void SetExternalUserId(string id, Action<bool> answered)
    {
        // Throws before anything is recorded, so ExternalId keeps its old value and the callback
        // is not run.
        if (FailExternalId) throw new InvalidOperationException("the push service is down");
        ExternalId = id;
        answered(true);
    }

    public void RequestPermission(Action<PushPermission> answered) => answered(Permission ?? PushPermission.NotDetermined);

    public void Open(string title, string body) => NotificationOpened?.Invoke(new PushNotification(title, body));

    public bool ReceiveInForeground(string title, string body)
    {
        var n = new ForegroundNotification(new PushNotification(title, body));
        ForegroundNotificationReceived?.Invoke(n);
        // Read after the handlers have run, so the result reflects any decision they made about
        // showing the notification.
        return n.Display;
    }
}
