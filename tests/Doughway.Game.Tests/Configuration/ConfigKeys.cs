/*
 * Maps each scalar setting's key to a function that reads it from a given Config, so that tests
 * can loop over the settings or pick one by its key. The functions take the Config as an argument
 * and hold no instance, so they go on working after Config.Reset has replaced it.
 * ConfigDefaultsTableTests compares these keys with ConfigDefaults.Scalars, so a key added on one
 * side only fails there.
 */
namespace Doughway.Game.Tests.Configuration;

/// <summary>Every scalar key with its accessor, for table tests.</summary>
internal static class ConfigKeys
{
    /// <summary>
    /// Values come back boxed: a setting without a value gives null, and one with a value gives a
    /// plain int, float or bool, which lets tests check the exact type. Key and getter names do not
    /// always match, as with useShadowsOnAndroid and GetUseOfAndroidShadows, so pair them with
    /// care. A key written twice would not fail here, because the later line replaces the earlier
    /// one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Config, object?>> Scalars = new Dictionary<string, Func<Config, object?>>
    {
        ["watchAndRewardCoinMultiplier"] = c => c.GetWatchAndRewardCoinMultiplier(),
        ["offlineEarningAdditionalFactor"] = c => c.GetOfflineEarningAdditionalFactor(),
        ["tipBoxActive"] = c => c.GetTipBoxActive(),
        ["useNewRewardedUi"] = c => c.GetUseNewRewardedUi(),
        ["tipBoxBaseReward"] = c => c.GetTipBoxBaseReward(),
        ["tipBoxLevelReward"] = c => c.GetTipBoxLevelReward(),
        ["restaurantIdleReward"] = c => c.GetRestaurantIdleReward(),
        ["onlineEarningClaimMultiplier"] = c => c.GetOnlineEarningClaimMultiplier(),
        ["offlineEarningReward"] = c => c.GetOfflineEarningReward(),
        ["menuUpgradesActive"] = c => c.GetMenuUpgradesActive(),
        ["lockTables"] = c => c.GetLockTables(),
        ["onlineEarningActive"] = c => c.GetOnlineEarningActive(),
        ["useIdleArcade"] = c => c.GetUseIdleArcade(),
        ["forceEnterIdleArcade"] = c => c.GetForceEnterIdleArcade(),
        ["showEndFoodUnlock"] = c => c.GetShowEndFoodUnlock(),
        ["soundsActive"] = c => c.GetSoundsActive(),
        ["showChestPopup"] = c => c.GetShowChestPopup(),
        ["onlineRewardInterval"] = c => c.GetOnlineRewardInterval(),
        ["onlineRewardPerInterval"] = c => c.GetOnlineRewardPerInterval(),
        ["maxOnlineReward"] = c => c.GetMaxOnlineReward(),
        ["maximumExtraDoughCount"] = c => c.GetMaximumExtraDoughCount(),
        ["initialMoney"] = c => c.GetInitialMoney(),
        ["paintLandingLevel"] = c => c.GetPaintLandingLevel(),
        ["getButtonDelay"] = c => c.GetGetButtonDelay(),
        ["useShadowsOnAndroid"] = c => c.GetUseOfAndroidShadows(),
        ["sideSpeed"] = c => c.GetSideSpeed(),
        ["forwardSpeed"] = c => c.GetForwardSpeed(),
        ["restaurantAreaActive"] = c => c.GetUseRestaurantArea(),
        ["giftBoxFrequency"] = c => c.GetGiftBoxFrequency(),
        ["giftBoxSkinInterval"] = c => c.GetGiftBoxSkinInterval(),
        ["giftBoxStart"] = c => c.GetGiftBoxStart(),
        ["showChestBeforeScore"] = c => c.GetShowChestBeforeScore(),
        ["shopPriceMultiplier"] = c => c.GetShopPriceMultiplier(),
        ["shopRewardedMultiplier"] = c => c.GetShopRewardedMultiplier(),
        ["themeLoopLevel"] = c => c.GetThemeLoopLevel(),
        ["shopAutoOpen"] = c => c.GetShopAutoOpen(),
        ["shopLandingLevel"] = c => c.GetShopLandingLevel(),
    };
}
