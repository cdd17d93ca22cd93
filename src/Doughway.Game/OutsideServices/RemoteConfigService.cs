namespace Doughway.Game;

/// <summary>
/// Where the game finds its remote-configuration service. The host sets <see cref="Instance"/>
/// at start-up; with no source configured it stays null and the game runs on built-in values.
/// </summary>
public static class RemoteConfigService
{
    private static IRemoteConfigService? s_Instance;

    /// <summary>The service, or null when the game runs without one.</summary>
    public static IRemoteConfigService? Instance
    {
        get => s_Instance;
        set
        {
            if (ReferenceEquals(s_Instance, value)) return;
            s_Instance = value;
            InstanceChanged?.Invoke(value);
        }
    }

    /// <summary>Raised when a different service is installed, so the configuration can follow it.</summary>
    public static event Action<IRemoteConfigService?>? InstanceChanged;
}
