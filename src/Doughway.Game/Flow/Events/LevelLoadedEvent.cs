namespace Doughway.Game;

/// <summary>Carries the level that was just built.</summary>
public sealed class LevelLoadedEvent : GameEvent<Level>
{
}
