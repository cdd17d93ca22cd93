namespace Doughway.Game;

/// <summary>What every game event offers regardless of its payload.</summary>
public interface IGameEvent
{
    string Name { get; }
    int ListenerCount { get; }
    void RemoveAllListeners();
}
