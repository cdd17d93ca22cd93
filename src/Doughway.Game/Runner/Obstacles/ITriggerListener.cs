using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Hears the trigger entries of a collider on another object (see <see cref="TriggerRelay"/>).</summary>
public interface ITriggerListener
{
    void OnRelayedTriggerEnter(Collider other);
}
