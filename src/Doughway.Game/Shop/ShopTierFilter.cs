/*
 * Narrows the shop's items to one tier and asks ShopManager for that tier's random-unlock prices.
 * The price methods without a parameter defer to an active sub-filter, or else use the Hand
 * category; without a ShopManager the price is 0.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>A sub-tab of one tier; its button is larger while it is active.</summary>
public sealed class ShopTierFilter : ShopFilter
{
    public int Tier;
    public UiRect? Rect;

    /// <summary>
    /// ShopScreenBuilder spaces the tier buttons 250 apart, so a width above that would make the
    /// active one overlap its neighbours.
    /// </summary>
    public static readonly Vector2 ActiveSize = new(224f, 96f);
    public static readonly Vector2 InactiveSize = new(194f, 61f);

    public override bool Passes(ShopItem item) => item.Tier == Tier;

    public override int GetUnlockRandomPrice() => ActiveSubFilter is { } sub ? sub.GetUnlockRandomPrice() : GetUnlockRandomPrice(ShopItemCategory.Hand);

    public override int GetWatchAndRewardCoinPrice() => ActiveSubFilter is { } sub ? sub.GetWatchAndRewardCoinPrice() : GetWatchAndRewardCoinPrice(ShopItemCategory.Hand);

    public int GetUnlockRandomPrice(ShopItemCategory category) => ShopManager.Instance?.GetUnlockRandomPrice(category, Tier) ?? 0;

    public int GetWatchAndRewardCoinPrice(ShopItemCategory category) => ShopManager.Instance?.GetWatchAndRewardCoinPrice(category, Tier) ?? 0;

    protected override void ShowActive(bool active)
    {
        base.ShowActive(active);
        if (Rect != null) Rect.SizeDelta = active ? ActiveSize : InactiveSize;
    }
}
