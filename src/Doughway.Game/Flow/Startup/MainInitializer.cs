using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Starts the push notifications on the start-up scene's first frame.</summary>
public sealed class MainInitializer : Behaviour
{
    /// <summary>The push-notification manager's start; nothing sets it yet, so nothing starts.</summary>
    public static Action? InitPushNotifications;

    protected override void Start() => InitPushNotifications?.Invoke();
}
