using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Every value the player keeps between runs of the game, over the persistent key-value store.
/// Simple values are read from and written to the store directly; the accessory collections
/// live in memory and are written back by <see cref="Save"/>.
/// </summary>
public static partial class Registry
{
    private static IKeyValueStore? s_Store;
    private static IRealClock? s_Clock;

    /// <summary>
    /// Points the registry at the player's store (start-up; tests pass a fresh
    /// <see cref="MemoryStore"/>) and loads the accessory collections from it.
    /// </summary>
    public static void Init(IKeyValueStore store, IRealClock? clock = null)
    {
        s_Store = store;
        if (clock != null) s_Clock = clock;
        LoadCollections();
    }

    /// <summary>The store in use. Before <see cref="Init"/> a memory store stands in, so nothing is written anywhere.</summary>
    public static IKeyValueStore Store
    {
        get
        {
            if (s_Store == null)
            {
                Log.Warning("Registry used before Init; values live in memory only");
                Init(new MemoryStore());
            }
            return s_Store!;
        }
    }

    /// <summary>The local clock that "now" comes from (pause date fallback).</summary>
    public static IRealClock Clock
    {
        get => s_Clock ??= new ManualRealClock();
        set => s_Clock = value;
    }

    /// <summary>Writes the four accessory collections and flushes the store.</summary>
    public static void Save()
    {
        var store = Store;
        store.SetString(OwnedAccessoriesKey, StoredText.FormatNameList(s_Owned!));
        store.SetString(EquippedAccessoriesKey, StoredText.FormatNameList(s_Equipped!));
        store.SetString(AdWatchAccessoriesKey, StoredText.FormatAdWatch(s_AdWatch!));
        store.SetString(LoseItAccessoriesKey, StoredText.FormatNameList(s_LoseIt!));
        store.Save();
    }

    /// <summary>
    /// Erases everything the player has (debug reset). The accessory collections are emptied too,
    /// so the next save cannot write them back.
    /// </summary>
    public static void DeleteAll()
    {
        var store = Store;
        store.DeleteAll();
        store.Save();
        LoadCollections();
    }

    private static bool GetBool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) > 0;
    private static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
}
