namespace Doughway.Game;

/// <summary>
/// Where the result screens find the shop's ownership answers. Nothing sets <see cref="Current"/>
/// yet (a shop sets it when it is created and clears it when it goes); with none nothing counts
/// as owned, so chests keep filling.
/// </summary>
public static class ShopOwnership
{
    public static IShopOwnership? Current { get; set; }

    public static bool IsAllOwned() => Current?.IsAllOwned() ?? false;

    public static bool IsAllOwned(int level) => Current?.IsAllOwned(level) ?? false;
}
