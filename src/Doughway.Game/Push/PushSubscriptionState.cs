namespace Doughway.Game;

/// <summary>The device's push subscription: whether it is subscribed, its push user id and its push token.</summary>
public sealed record PushSubscriptionState(bool Subscribed, string PushUserId, string PushToken);
