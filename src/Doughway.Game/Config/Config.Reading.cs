using Doughway.Engine;

namespace Doughway.Game;

// One reading, in the order of the key table: records, scalars, lists.
public sealed partial class Config
{
    private void ReadRecords(IRemoteConfigService s)
    {
        string text = s.GetString("levelConfig", InvalidString);
        if (IsSent(text)) m_LevelData = BuildLevelData(Decode<LevelConfigModel>(text));

        text = s.GetString("idleArcadeConfig", InvalidString);
        if (IsSent(text)) m_IdleArcadeData = BuildIdleArcadeData(Decode<IdleArcadeConfigModel>(text));

        text = s.GetString("restaurantConfig", InvalidString);
        if (IsSent(text)) m_RestaurantData = ParseRestaurantData(Decode<RestaurantConfigModel>(text).Prices);

        text = s.GetString("menuUpgradeConfig", InvalidString);
        if (IsSent(text))
        {
            var numbers = ParseMenuUpgradeData(Decode<MenuUpgradeConfigModel>(text));
            if (numbers != null) m_MenuUpgradeData = BuildMenuUpgradeData(numbers);
        }

        text = s.GetString("newUnlockRandom", InvalidString);
        if (IsSent(text)) m_UnlockRandom = BuildUnlockRandom(Decode<UnlockRandomEconomy>(text));

        text = s.GetString("specialEvent", InvalidString);
        if (IsSent(text)) m_SpecialEventConfig = BuildSpecialEventConfig(Decode<SpecialEventConfig>(text));
    }

    private void ReadScalars(IRemoteConfigService s)
    {
        m_WatchAndRewardCoinMultiplier = ReadDivisor(s, "watchAndRewardCoinMultiplier", 2f, m_WatchAndRewardCoinMultiplier);
        m_OfflineEarningAdditionalFactor = ReadFloat(s, "offlineEarningAdditionalFactor", 1f, m_OfflineEarningAdditionalFactor);
        m_TipBoxActive = ReadSwitch(s, "tipBoxActive", 1, m_TipBoxActive);
        m_UseNewRewardedUi = ReadSwitch(s, "useNewRewardedUi", 1, m_UseNewRewardedUi);
        m_TipBoxBaseReward = ReadInt(s, "tipBoxBaseReward", 150, m_TipBoxBaseReward);
        m_TipBoxLevelReward = ReadInt(s, "tipBoxLevelReward", 50, m_TipBoxLevelReward);
        m_RestaurantIdleReward = ReadInt(s, "restaurantIdleReward", 300, m_RestaurantIdleReward);
        m_OnlineEarningClaimMultiplier = ReadInt(s, "onlineEarningClaimMultiplier", 2, m_OnlineEarningClaimMultiplier);
        m_OfflineEarningReward = ReadInt(s, "offlineEarningReward", 8, m_OfflineEarningReward);
        m_MenuUpgradesActive = ReadSwitch(s, "menuUpgradesActive", -1, m_MenuUpgradesActive);
        m_LockTables = ReadSwitch(s, "lockTables", 1, m_LockTables);
        m_OnlineEarningActive = ReadSwitch(s, "onlineEarningActive", 1, m_OnlineEarningActive);
        m_UseIdleArcade = ReadSwitch(s, "useIdleArcade", 1, m_UseIdleArcade);
        m_ForceEnterIdleArcade = ReadSwitch(s, "forceEnterIdleArcade", 1, m_ForceEnterIdleArcade);
        m_ShowEndFoodUnlock = ReadSwitch(s, "showEndFoodUnlock", 1, m_ShowEndFoodUnlock);
        m_SoundsActive = ReadSwitch(s, "soundsActive", 0, m_SoundsActive);
        m_ShowChestPopup = ReadSwitch(s, "showChestPopup", 0, m_ShowChestPopup);
        m_OnlineRewardInterval = ReadDivisor(s, "onlineRewardInterval", 10, m_OnlineRewardInterval);
        m_OnlineRewardPerInterval = ReadInt(s, "onlineRewardPerInterval", 10, m_OnlineRewardPerInterval);
        m_MaxOnlineReward = ReadInt(s, "maxOnlineReward", 100, m_MaxOnlineReward);
        m_MaximumExtraDoughCount = ReadInt(s, "maximumExtraDoughCount", 15, m_MaximumExtraDoughCount);
        m_InitialMoney = ReadInt(s, "initialMoney", 25, m_InitialMoney);
        m_PaintLandingLevel = ReadInt(s, "paintLandingLevel", 2, m_PaintLandingLevel);
        m_GetButtonDelay = ReadFloat(s, "getButtonDelay", 2f, m_GetButtonDelay);
        m_UseShadowsOnAndroid = ReadSwitch(s, "useShadowsOnAndroid", 0, m_UseShadowsOnAndroid);
        m_SideSpeed = ReadFloat(s, "sideSpeed", 38f, m_SideSpeed);
        m_ForwardSpeed = ReadFloat(s, "forwardSpeed", 2.1f, m_ForwardSpeed);
        m_RestaurantAreaActive = ReadSwitch(s, "restaurantAreaActive", 1, m_RestaurantAreaActive);
        m_GiftBoxFrequency = ReadDivisor(s, "giftBoxFrequency", 4, m_GiftBoxFrequency);
        m_GiftBoxSkinInterval = ReadDivisor(s, "giftBoxSkinInterval", 999, m_GiftBoxSkinInterval);
        m_GiftBoxStart = ReadInt(s, "giftBoxStart", 4, m_GiftBoxStart);
        m_ShowChestBeforeScore = ReadSwitch(s, "showChestBeforeScore", 1, m_ShowChestBeforeScore);
        m_ShopPriceMultiplier = ReadFloat(s, "shopPriceMultiplier", 1.2f, m_ShopPriceMultiplier);
        m_ShopRewardedMultiplier = ReadFloat(s, "shopRewardedMultiplier", 1f, m_ShopRewardedMultiplier);
        m_ThemeLoopLevel = ReadInt(s, "themeLoopLevel", -1, m_ThemeLoopLevel);
        m_ShopAutoOpen = ReadSwitch(s, "shopAutoOpen", -1, m_ShopAutoOpen);
        m_ShopLandingLevel = ReadInt(s, "shopLandingLevel", -1, m_ShopLandingLevel);
    }

    private void ReadLists(IRemoteConfigService s)
    {
        string text = s.GetString("rateUsLevels", InvalidString);
        if (IsSent(text)) m_RatingUsLevels = ParseRateusLevels(text);

        text = s.GetString("shopLandingLevels", InvalidString);
        if (IsSent(text)) m_ShopLandingLevels = ParseShopLandingLevels(text);

        text = s.GetString("chestItemSet", InvalidString);
        if (IsSent(text)) m_ChestItemSet = ParseChestItemSet(text);
    }

    private static int? ReadInt(IRemoteConfigService s, string key, int serviceDefault, int? current)
    {
        int value = s.GetInt(key, serviceDefault);
        return CheckInvalidInt(value) ? value : current;
    }

    private static float? ReadFloat(IRemoteConfigService s, string key, float serviceDefault, float? current)
    {
        float value = s.GetFloat(key, serviceDefault);
        return CheckInvalidFloat(value) ? value : current;
    }

    private static bool? ReadSwitch(IRemoteConfigService s, string key, int serviceDefault, bool? current)
    {
        int value = s.GetInt(key, serviceDefault);
        return CheckInvalidInt(value) ? value != 0 : current;
    }

    // These keys divide something (levels per chest, seconds per step, a price): 0 or a fraction
    // below 1 would break the consumer, so such a value is ignored like a negative one.
    private static int? ReadDivisor(IRemoteConfigService s, string key, int serviceDefault, int? current)
    {
        int value = s.GetInt(key, serviceDefault);
        if (!CheckInvalidInt(value)) return current;
        if (value >= 1) return value;
        Log.Warning($"Config {key} of {value} is below 1 and is ignored");
        return current;
    }

    private static float? ReadDivisor(IRemoteConfigService s, string key, float serviceDefault, float? current)
    {
        float value = s.GetFloat(key, serviceDefault);
        if (!CheckInvalidFloat(value)) return current;
        if (value >= 1f) return value;
        Log.Warning($"Config {key} of {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} is below 1 and is ignored");
        return current;
    }
}
