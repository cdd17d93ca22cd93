namespace Doughway.Game;

// What the service tells the manager, and what the manager reports to analytics.
public sealed partial class PushNotificationManager
{
    private void OnNotificationOpened(PushNotification notification)
    {
        m_Notification = notification;
        // Each report carries its own notification: a second one within the delay is reported too,
        // and neither is reported twice.
        m_World.Scheduler.After(ReportDelay, () => ReportOpened(notification), owner: this);
    }

    private void OnForegroundNotification(ForegroundNotification shown)
    {
        // The game is in front: the service shows nothing, and the notification counts as opened.
        shown.Display = false;
        OnNotificationOpened(shown.Notification);
    }

    private static void ReportOpened(PushNotification n) => Analytics.Instance.SendNotificationOpenedEvent(n.Title ?? "", n.Body ?? "");

    private void OnPermissionChanged(PushPermission permission) => m_PermissionResult = permission;

    private void OnSubscriptionChanged(PushSubscriptionState state) => m_PushSubscriptionState = state;

    /// <summary>
    /// Reports the permission when it differs from the one last reported (stored, so the same
    /// permission on the next launch is not reported again), then the push identity when subscribed.
    /// Before the service has said anything, nothing is reported.
    /// </summary>
    public void SendAnalytics()
    {
        if (m_PermissionResult is { } permission && Registry.NotificationEventState != (int)permission)
        {
            Analytics.Instance.SendNotificationConsentEvent(ConsentEventName(permission));
            Registry.NotificationEventState = (int)permission;
        }
        if (m_PushSubscriptionState is { Subscribed: true } s)
            Analytics.Instance.SendNotificationIDAndToken(s.PushUserId ?? "", s.PushToken ?? "");
    }

    /// <summary>"push_notification_" and the permission's name, for example push_notification_Authorized.</summary>
    public static string ConsentEventName(PushPermission permission) => "push_notification_" + permission;
}
