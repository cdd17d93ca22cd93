namespace Doughway.Game;

/// <summary>A push notification: its title and text (either may be empty).</summary>
public sealed record PushNotification(string Title, string Body);
