using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Starts the push notifications on the start-up scene's first frame.</summary>
public sealed class MainInitializer : Behaviour
{
    protected override void Start() => PushNotificationManager.Instance.Init();
}
