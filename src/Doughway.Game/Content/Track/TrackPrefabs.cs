using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The track's prefabs: "Prefabs/TrackPiece" (one 5-unit stretch of the raised track) and the
/// level-end piece ("Prefabs/LevelEnd", also at "LevelParts/LevelEnd" where the game manager
/// finds it).
/// </summary>
public static class TrackPrefabs
{
    public const string LevelEndPath = "LevelParts/LevelEnd";

    public static void Register(Resources resources)
    {
        PrefabParts.Register(resources, "TrackPiece", TrackPiece.Build);
        var end = new Template("LevelEnd", LevelEndTemplate.Build);
        resources.Register(LevelFileTemplate.PrefabFolder + "LevelEnd", end);
        resources.Register(LevelEndPath, end);
    }
}
