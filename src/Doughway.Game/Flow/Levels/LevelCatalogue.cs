using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Which level templates are playable and in which order, and which template a level number
/// builds. Level numbers grow without limit; past the end of the list every level is a replay
/// dealt from a shuffled pool, each replayable level once before any repeats.
/// </summary>
public sealed class LevelCatalogue
{
    public const string DefaultLevelSet = "FoodLevels";
    /// <summary>How many levels play in order when the configuration gives no order.</summary>
    public const int DefaultOrderLength = 45;
    /// <summary>A list shorter than this is replaced by every level in order.</summary>
    public const int MinimumActiveLevels = 20;

    /// <summary>The playable levels; index 0 is level number 1.</summary>
    public readonly List<string> m_ActiveLevels = new();
    /// <summary>Templates already loaded, by path.</summary>
    public readonly Dictionary<string, ITemplate> m_LevelTemplateCache = new(StringComparer.Ordinal);
    /// <summary>The replay pool: indexes into the active list, drawn from the end.</summary>
    public readonly List<int> m_RecurringLevels = new();

    /// <summary>Replays span all active levels (true) or start at <see cref="m_LoopStartLevel"/>.</summary>
    public bool m_LoopAllLevels = true;
    /// <summary>First level number of the replay pool when not looping all levels.</summary>
    public int m_LoopStartLevel = 1;

    /// <summary>The level set the active paths point into.</summary>
    public string LevelSet { get; private set; } = DefaultLevelSet;

    public int Count => m_ActiveLevels.Count;

    /// <summary>The resource path of level <paramref name="number"/> in a set: "FoodLevels/Level007".</summary>
    public static string LevelPath(string levelSet, int number)
        => string.Format(CultureInfo.InvariantCulture, "{0}/Level{1:000}", levelSet, number);

    /// <summary>
    /// Rebuilds the active list from the configuration's level order and level set (both may be
    /// absent). <paramref name="templateExists"/> tells whether a path has a template.
    /// </summary>
    public void Build(IReadOnlyList<int>? levelOrder, string? levelSet, int loopLevelStart, int levelCount, Func<string, bool> templateExists)
    {
        LevelSet = DefaultLevelSet;
        if (!string.IsNullOrEmpty(levelSet))
        {
            if (templateExists(LevelPath(levelSet, 1))) LevelSet = levelSet;
            else Log.Warning($"Level set '{levelSet}' has no {LevelPath(levelSet, 1)}; playing {DefaultLevelSet}.");
            m_LoopStartLevel = loopLevelStart;
        }

        levelCount = Math.Max(0, levelCount);
        m_ActiveLevels.Clear();
        if (levelOrder != null)
        {
            foreach (int n in levelOrder)
                if (n >= 1 && n <= levelCount) m_ActiveLevels.Add(LevelPath(LevelSet, n));
        }
        else
        {
            for (int n = 1; n <= Math.Min(DefaultOrderLength, levelCount); n++) m_ActiveLevels.Add(LevelPath(LevelSet, n));
        }

        if (m_ActiveLevels.Count < MinimumActiveLevels)
        {
            m_ActiveLevels.Clear();
            for (int n = 1; n <= levelCount; n++) m_ActiveLevels.Add(LevelPath(LevelSet, n));
        }

        // Indexes dealt for the old list may not exist in the new one.
        m_RecurringLevels.Clear();
    }

    /// <summary>
    /// The active-list index for a level number. Past the list it deals the next replay and hands
    /// it to <paramref name="storeReplayIndex"/>; with no levels at all it returns -1.
    /// </summary>
    public int GetLevelIndex(int levelNumber, RandomSource random, Action<int> storeReplayIndex)
    {
        int i = Math.Max(0, levelNumber - 1);
        if (i < m_ActiveLevels.Count) return i;
        if (m_ActiveLevels.Count == 0) return -1;

        m_RecurringLevels.RemoveAll(x => x < 0 || x >= m_ActiveLevels.Count);
        if (m_RecurringLevels.Count == 0) FillReplayPool(random);

        int last = m_RecurringLevels.Count - 1;
        int index = m_RecurringLevels[last];
        m_RecurringLevels.RemoveAt(last);
        storeReplayIndex(index);
        return index;
    }

    /// <summary>True when the level number lies past the end of the active list (a replay).</summary>
    public bool IsReplay(int levelNumber) => Math.Max(0, levelNumber - 1) >= m_ActiveLevels.Count;

    private void FillReplayPool(RandomSource random)
    {
        // A loop start below 1 counts as 1; one beyond the list replays the whole list.
        int start = m_LoopAllLevels ? 0 : Math.Max(1, m_LoopStartLevel) - 1;
        if (start >= m_ActiveLevels.Count)
        {
            Log.Warning($"Replay start level {m_LoopStartLevel} lies beyond the {m_ActiveLevels.Count} levels; replaying all of them.");
            start = 0;
        }
        for (int k = start; k < m_ActiveLevels.Count; k++) m_RecurringLevels.Add(k);
        for (int k = m_RecurringLevels.Count; k >= 2; k--)
        {
            int j = random.Range(0, k);
            (m_RecurringLevels[j], m_RecurringLevels[k - 1]) = (m_RecurringLevels[k - 1], m_RecurringLevels[j]);
        }
    }

    /// <summary>
    /// The template of the level at an index, loaded once and then cached. A missing template is
    /// logged and level 1's template is built instead, so the player always gets a level.
    /// </summary>
    public ITemplate? GetTemplate(int index, Resources resources)
    {
        if (index < 0 || index >= m_ActiveLevels.Count) return null;
        string path = m_ActiveLevels[index];
        var template = Load(path, resources);
        if (template != null) return template;

        foreach (var fallback in new[] { m_ActiveLevels[0], LevelPath(DefaultLevelSet, 1) })
        {
            if (fallback == path) continue;
            template = Load(fallback, resources);
            if (template != null)
            {
                Log.Error($"Level template '{path}' is missing; building '{fallback}' instead.");
                return template;
            }
        }
        Log.Error($"Level template '{path}' is missing and no level 1 template exists; no level is built.");
        return null;
    }

    private ITemplate? Load(string path, Resources resources)
    {
        if (m_LevelTemplateCache.TryGetValue(path, out var cached)) return cached;
        var t = resources.Load(path);
        if (t != null) m_LevelTemplateCache[path] = t;
        return t;
    }

    /// <summary>Counts the level templates of a set: Level001, Level002, ... up to the first gap.</summary>
    public static int CountTemplates(Resources resources, string levelSet = DefaultLevelSet, int max = 9999)
    {
        int n = 0;
        while (n < max && resources.Load(LevelPath(levelSet, n + 1)) != null) n++;
        return n;
    }
}
