namespace Doughway.Game;

/// <summary>
/// Where the game finds the push-notification service and the application identifier it starts
/// it with. The host installs them at start-up; with no service the manager reports nothing.
/// </summary>
public static class PushNotificationService
{
    /// <summary>The push application identifier used when the build names none (8-4-4-4-12 hexadecimal digits).</summary>
    public const string DefaultAppId = "5c1e8f0a-3b7d-4e92-a6c4-0f2d9b81e7a3";

    public static IPushNotificationService? Instance { get; set; }

    public static string AppId { get; set; } = DefaultAppId;
}
