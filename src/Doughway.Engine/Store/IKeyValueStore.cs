namespace Doughway.Engine;

/// <summary>
/// The persistent key-value store: integers, floats and texts by key. Writes land in memory at
/// once; <see cref="Save"/> makes them durable.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Flushes every write to durable storage.</summary>
    void Save();

    /// <summary>
    /// A sentence to show the player once when the saved progress could not be read and the store
    /// started afresh (where the old file was kept); null when there is nothing to tell.
    /// </summary>
    string? LoadNotice => null;

    /// <summary>Marks <see cref="LoadNotice"/> as told, so it is shown only once.</summary>
    void ClearLoadNotice() { }
}
