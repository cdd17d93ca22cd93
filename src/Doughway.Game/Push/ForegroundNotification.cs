namespace Doughway.Game;

/// <summary>
/// A notification about to show while the game is in the foreground. A listener sets
/// <see cref="Display"/> to false to keep the service from showing it.
/// </summary>
public sealed class ForegroundNotification
{
    public ForegroundNotification(PushNotification notification) => Notification = notification;

    public PushNotification Notification { get; }
    public bool Display { get; set; } = true;
}
