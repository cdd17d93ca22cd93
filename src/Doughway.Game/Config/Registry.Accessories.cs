/*
 * Holds the player's accessory state as three name lists and a count per name, shared by the whole
 * static class. The collections are filled together from stored text the first time one is needed:
 * each accessor calls EnsureLoaded, which touches Store, and LoadCollections parses the texts.
 * After that, reads and changes work on memory alone, so a change reaches the store only when
 * Save() writes it.
 */
using Doughway.Engine;

namespace Doughway.Game;

// The accessory collections: in memory, written back by Save().
public static partial class Registry
{
    private static List<string>? s_Owned;
    private static List<string>? s_Equipped;
    private static List<string>? s_LoseIt;
    private static Dictionary<string, int>? s_AdWatch;

    /// <summary>
    /// Returns the live list, not a copy: later changes show through it, and adding a name while a
    /// caller enumerates it makes the enumeration throw.
    /// </summary>
    public static IReadOnlyList<string> OwnedAccessories { get { EnsureLoaded(); return s_Owned!; } }
    public static IReadOnlyList<string> EquippedAccessories { get { EnsureLoaded(); return s_Equipped!; } }
    public static IReadOnlyList<string> LoseItAccessories { get { EnsureLoaded(); return s_LoseIt!; } }
    public static IReadOnlyDictionary<string, int> AdWatchAccessories { get { EnsureLoaded(); return s_AdWatch!; } }

    public static void AddToOwnedAccessories(string name) => AddOnce(Owned, name);
    public static void RemoveFromOwnedAccessories(string name) => Owned.RemoveAll(n => n == name);
    public static bool IsOwnedAccessory(string name) => Owned.Contains(name);
    public static void ClearOwnedAccessories() => Owned.Clear();

    public static void AddToEquippedAccessories(string name) => AddOnce(Equipped, name);
    public static void RemoveFromEquippedAccessories(string name) => Equipped.RemoveAll(n => n == name);
    public static bool IsEquippedAccessory(string name) => Equipped.Contains(name);
    public static void ClearEquippedAccessories() => Equipped.Clear();

    public static void AddToLoseItAccessories(string name) => AddOnce(LoseIt, name);
    public static bool IsLoseItAccessories(string name) => LoseIt.Contains(name);

    /// <summary>Sets the videos watched towards an accessory (never below 0).</summary>
    public static void UpdateAdWatch(string name, int count) => AdWatch[name] = Math.Max(0, count);
    public static bool RemoveAdWatch(string name) => AdWatch.Remove(name);
    /// <summary>
    /// An absent name and a stored count of 0 both read as 0; RemoveAdWatch returns true only for
    /// the stored one.
    /// </summary>
    public static int GetAdWatch(string name) => AdWatch.TryGetValue(name, out int c) ? c : 0;

    private static List<string> Owned { get { EnsureLoaded(); return s_Owned!; } }
    private static List<string> Equipped { get { EnsureLoaded(); return s_Equipped!; } }
    private static List<string> LoseIt { get { EnsureLoaded(); return s_LoseIt!; } }
    private static Dictionary<string, int> AdWatch { get { EnsureLoaded(); return s_AdWatch!; } }

    /// <summary>
    /// Keeps names unique and in the order added. A null or empty name, or one containing ';', is
    /// logged and leaves the list unchanged; a repeated name is ignored silently.
    /// </summary>
    private static void AddOnce(List<string> list, string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains(';'))
        {
            Log.Warning($"Registry: the accessory name '{name}' cannot be stored");
            return;
        }
        if (!list.Contains(name)) list.Add(name);
    }

    private static void EnsureLoaded()
    {
        // Tests one field for all four collections, so LoadCollections must fill every one of
        // them.
        if (s_Owned == null) _ = Store; // loads through Init
    }

    private static void LoadCollections()
    {
        // Takes the field directly, so s_Store must be set before this runs.
        var store = s_Store!;
        s_Owned = StoredText.ParseNameList(store.GetString(OwnedAccessoriesKey, ""));
        s_Equipped = StoredText.ParseNameList(store.GetString(EquippedAccessoriesKey, ""));
        s_AdWatch = StoredText.ParseAdWatch(store.GetString(AdWatchAccessoriesKey, ""));
        s_LoseIt = StoredText.ParseNameList(store.GetString(LoseItAccessoriesKey, ""));

        // Only owned accessories can be worn: a stored equipped name the player does not own is dropped.
        int dropped = s_Equipped.RemoveAll(n => !s_Owned.Contains(n));
        // With "hand09" owned and "hand09" and "hand03" equipped, "hand03" goes and dropped is 1.
        if (dropped > 0) Log.Warning($"Registry: {dropped} equipped accessories were not owned and were taken off");
    }
}
