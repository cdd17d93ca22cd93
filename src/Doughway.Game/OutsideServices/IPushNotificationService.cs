namespace Doughway.Game;

/// <summary>
/// The push-notification service. Its notifications and answers are delivered on the main
/// thread; an answer may come later or never, and a failing call is the caller's to swallow.
/// </summary>
public interface IPushNotificationService
{
    /// <summary>The player opened a notification.</summary>
    event Action<PushNotification>? NotificationOpened;
    /// <summary>A notification is about to show while the game is in the foreground.</summary>
    event Action<ForegroundNotification>? ForegroundNotificationReceived;
    /// <summary>The notification permission changed (also reported once after start).</summary>
    event Action<PushPermission>? PermissionChanged;
    /// <summary>The push subscription changed (also reported once after start).</summary>
    event Action<PushSubscriptionState>? SubscriptionChanged;

    /// <summary>Starts the service with the push application identifier.</summary>
    void Initialize(string appId);

    /// <summary>Names the player for the service; answers whether it took.</summary>
    void SetExternalUserId(string id, Action<bool> answered);

    /// <summary>Asks the player for permission; answers the permission they gave.</summary>
    void RequestPermission(Action<PushPermission> answered);
}
