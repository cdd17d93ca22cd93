namespace Doughway.Game;

/// <summary>The options a tester pinned to the top of the debug panel, by name.</summary>
public sealed record PinnedItemList
{
    public PinnedItemList() { }

    public PinnedItemList(IEnumerable<string> names) => Names = names.ToList();

    public List<string> Names { get; init; } = new();
}
