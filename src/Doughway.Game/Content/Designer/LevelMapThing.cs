namespace Doughway.Game;

/// <summary>One thing on a level map: its kind, its label and the area it covers seen from above.</summary>
public sealed record LevelMapThing(LevelMapThingKind Kind, string Label, float MinX, float MaxX, float MinZ, float MaxZ);
