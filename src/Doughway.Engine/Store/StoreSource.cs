namespace Doughway.Engine;

/// <summary>Where a file store's contents came from when it was opened.</summary>
public enum StoreSource
{
    /// <summary>Nothing usable on disk: the store started empty.</summary>
    Empty,
    /// <summary>The store file itself.</summary>
    Main,
    /// <summary>The previous copy, because the store file was missing or unreadable.</summary>
    Backup,
}
