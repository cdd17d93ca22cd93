namespace Doughway.Engine;

/// <summary>Where a behaviour is in its life; every transition is checked in debug builds.</summary>
public enum LifecycleState
{
    Created,
    Awake,
    Enabled,
    Disabled,
    Destroying,
    Destroyed,
}
