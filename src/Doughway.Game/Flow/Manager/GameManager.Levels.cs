using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Choosing and building the level to play.
public sealed partial class GameManager
{
    private LevelData? m_LevelData;

    /// <summary>The playable levels, the replay pool and the template cache.</summary>
    public LevelCatalogue Catalogue { get; } = new();

    /// <summary>First level number at which each food kind or accessory category unlocks.</summary>
    public Dictionary<string, int> FoodStarts { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>Food unlocks are in play: the unlock map holds at least one entry.</summary>
    public bool UseAllFood => FoodStarts.Count > 0;

    /// <summary>The configuration's level record in use, or null.</summary>
    public LevelData? LevelData => m_LevelData;

    /// <summary>Rebuilds the food starts, the restaurant maps and the list of playable levels.</summary>
    public void LoadLevels()
    {
        m_LevelData = Config.Instance.GetLevelData();
        var resources = World.Resources;
        Catalogue.Build(m_LevelData?.LevelOrder, m_LevelData?.LevelSet, m_LevelData?.LoopLevelStart ?? Catalogue.m_LoopStartLevel,
            LevelInfo.LevelCount, path => resources.Load(path) != null);

        FoodStarts = m_LevelData?.FoodStarts is { } starts
            ? new Dictionary<string, int>(starts, StringComparer.Ordinal)
            : new Dictionary<string, int>(ConfigDefaults.FoodStarts, StringComparer.Ordinal);

        ParseRestaurantMaps();
    }

    /// <summary>The index into the playable levels for a level number; past the list it deals a replay.</summary>
    public int GetLevelIndex(int levelNumber) => Catalogue.GetLevelIndex(levelNumber, World.Random, index =>
    {
        Registry.ExtendedLevelLastIndex = index;
        Registry.Save();
    });

    /// <summary>
    /// The replay to rebuild for a level number: the stored replay index when the number lies past
    /// the list (0 is a valid replay), else -1 so the number decides.
    /// </summary>
    public int StoredReplayIndex(int levelNumber)
    {
        if (!Catalogue.IsReplay(levelNumber)) return -1;
        int stored = Registry.ExtendedLevelLastIndex;
        return stored >= 0 && stored < Catalogue.Count ? stored : -1;
    }

    /// <summary>
    /// Destroys the current level and builds the one for <paramref name="levelNumber"/>, using
    /// <paramref name="preferredLevelIndex"/> instead of the computed index when it is in range.
    /// </summary>
    public void GoTo(int levelNumber, int preferredLevelIndex)
    {
        int index = preferredLevelIndex;
        if (index < 0 || index >= Catalogue.Count) index = GetLevelIndex(levelNumber);
        if (index < 0 || index >= Catalogue.Count)
        {
            Log.Error($"GoTo {levelNumber}: there is no level to build.");
            return;
        }

        DestroyLevel();
        var template = Catalogue.GetTemplate(index, World.Resources);
        if (template == null) return;
        Registry.CurrentLevelNo = levelNumber;

        var root = World.Instantiate(template);
        var level = root.GetComponent<Level>();
        if (level == null)
        {
            Log.Error($"Level template '{template.Name}' has no Level component; treating it as a pizza level.");
            level = root.AddComponent<Level>();
        }
        CurrentLevel = level;

        int pieces = CountActivePlatformPieces(root);
        if (LevelEndTemplate != null)
        {
            m_LevelEnd = World.Instantiate(LevelEndTemplate, root.Transform);
            m_LevelEnd.Transform.Position = Vector3.UnitZ * (4f + 5f * pieces);
        }
        level.SourceTemplate = template;

        UpdateCoins(Registry.CoinCount, false);
        LevelLoaded?.Invoke();
        EventManager.LevelLoadedEvent.Invoke(level);
    }

    private static int CountActivePlatformPieces(GameObject root)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.GameObject.Name != "Platform") continue;
            int n = 0;
            foreach (var piece in child.Children) if (piece.GameObject.ActiveSelf) n++;
            return n;
        }
        return 0;
    }
}
