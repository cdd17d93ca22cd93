namespace Doughway.Game;

/// <summary>
/// Makes level n the n-th level file for every n up to a number, the replay levels beyond the
/// first 45 included, for the tools that play levels by number (the level map, the benchmark).
/// The list goes back to the catalogue's own when the level list is rebuilt.
/// </summary>
public static class EveryLevelPlayable
{
    public static void UpTo(GameManager manager, int levelNumber)
    {
        var catalogue = manager.Catalogue;
        int last = Math.Min(levelNumber, manager.LevelInfo.LevelCount);
        for (int n = catalogue.Count + 1; n <= last; n++) catalogue.m_ActiveLevels.Add(LevelCatalogue.LevelPath(catalogue.LevelSet, n));
    }
}
