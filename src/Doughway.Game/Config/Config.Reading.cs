/*
 * Carries one reading of the remote configuration into the nullable fields that hold the balancing
 * values. ReadConfigValues calls ReadRecords, ReadScalars and ReadLists in turn with the attached
 * service, then raises its ready event. Text keys go through ReadText, which hands the text to a
 * lambda that parses it and assigns the field. Number and switch keys go through a Read overload,
 * which returns either the accepted value or the current one for the caller to store. Both paths
 * end in KeyFailed when a key throws.
 */
using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

// One reading, in the order of the key table: records, scalars, lists. Every key is read and
// checked on its own, so one bad value never keeps the others from applying.
public sealed partial class Config
{
    /// <summary>
    /// Each lambda assigns its field last, so an exception from Decode or a builder leaves the
    /// earlier record in place.
    /// </summary>
    private void ReadRecords(IRemoteConfigService s)
    {
        // A record is replaced whole, not merged: if a later levelConfig has no food starts,
        // FoodStarts becomes null even when the earlier record had them.
        ReadText(s, "levelConfig", text => m_LevelData = BuildLevelData(Decode<LevelConfigModel>(text)));
        ReadText(s, "idleArcadeConfig", text => m_IdleArcadeData = BuildIdleArcadeData(Decode<IdleArcadeConfigModel>(text)));
        ReadText(s, "restaurantConfig", text => m_RestaurantData = ParseRestaurantData(Decode<RestaurantConfigModel>(text).Prices));
        ReadText(s, "menuUpgradeConfig", text =>
        {
            // Two kinds of bad data end differently here. A member such as "-5" is refused by
            // TryParseNumber, which gives null and skips the assignment. A missing member gives
            // fewer than four numbers, so BuildMenuUpgradeData throws and ReadText logs it. The
            // old prices stay in both cases.
            var numbers = ParseMenuUpgradeData(Decode<MenuUpgradeConfigModel>(text));
            if (numbers != null) m_MenuUpgradeData = BuildMenuUpgradeData(numbers);
        });
        ReadText(s, "newUnlockRandom", text => m_UnlockRandom = BuildUnlockRandom(Decode<UnlockRandomEconomy>(text)));
        // Unusable events are dropped one by one, so a record whose events are all refused still
        // replaces the earlier one, with an empty list.
        ReadText(s, "specialEvent", text => m_SpecialEventConfig = BuildSpecialEventConfig(Decode<SpecialEventConfig>(text)));
    }

    /// <summary>
    /// The field's type (int?, float? or bool?) picks the Read overload. Each field is also passed
    /// in as the fallback, so both sides of a line must name the same field, or a refused value
    /// would copy another setting.
    /// </summary>
    private void ReadScalars(IRemoteConfigService s)
    {
        m_WatchAndRewardCoinMultiplier = Read(s, ConfigDefaults.WatchAndRewardCoinMultiplierKey, m_WatchAndRewardCoinMultiplier);
        m_OfflineEarningAdditionalFactor = Read(s, ConfigDefaults.OfflineEarningAdditionalFactorKey, m_OfflineEarningAdditionalFactor);
        m_TipBoxActive = Read(s, ConfigDefaults.TipBoxActiveKey, m_TipBoxActive);
        m_UseNewRewardedUi = Read(s, ConfigDefaults.UseNewRewardedUiKey, m_UseNewRewardedUi);
        m_TipBoxBaseReward = Read(s, ConfigDefaults.TipBoxBaseRewardKey, m_TipBoxBaseReward);
        m_TipBoxLevelReward = Read(s, ConfigDefaults.TipBoxLevelRewardKey, m_TipBoxLevelReward);
        m_RestaurantIdleReward = Read(s, ConfigDefaults.RestaurantIdleRewardKey, m_RestaurantIdleReward);
        m_OnlineEarningClaimMultiplier = Read(s, ConfigDefaults.OnlineEarningClaimMultiplierKey, m_OnlineEarningClaimMultiplier);
        m_OfflineEarningReward = Read(s, ConfigDefaults.OfflineEarningRewardKey, m_OfflineEarningReward);
        m_MenuUpgradesActive = Read(s, ConfigDefaults.MenuUpgradesActiveKey, m_MenuUpgradesActive);
        m_LockTables = Read(s, ConfigDefaults.LockTablesKey, m_LockTables);
        m_OnlineEarningActive = Read(s, ConfigDefaults.OnlineEarningActiveKey, m_OnlineEarningActive);
        m_UseIdleArcade = Read(s, ConfigDefaults.UseIdleArcadeKey, m_UseIdleArcade);
        m_ForceEnterIdleArcade = Read(s, ConfigDefaults.ForceEnterIdleArcadeKey, m_ForceEnterIdleArcade);
        m_ShowEndFoodUnlock = Read(s, ConfigDefaults.ShowEndFoodUnlockKey, m_ShowEndFoodUnlock);
        m_SoundsActive = Read(s, ConfigDefaults.SoundsActiveKey, m_SoundsActive);
        m_ShowChestPopup = Read(s, ConfigDefaults.ShowChestPopupKey, m_ShowChestPopup);
        m_OnlineRewardInterval = Read(s, ConfigDefaults.OnlineRewardIntervalKey, m_OnlineRewardInterval);
        m_OnlineRewardPerInterval = Read(s, ConfigDefaults.OnlineRewardPerIntervalKey, m_OnlineRewardPerInterval);
        m_MaxOnlineReward = Read(s, ConfigDefaults.MaxOnlineRewardKey, m_MaxOnlineReward);
        m_MaximumExtraDoughCount = Read(s, ConfigDefaults.MaximumExtraDoughCountKey, m_MaximumExtraDoughCount);
        m_InitialMoney = Read(s, ConfigDefaults.InitialMoneyKey, m_InitialMoney);
        m_PaintLandingLevel = Read(s, ConfigDefaults.PaintLandingLevelKey, m_PaintLandingLevel);
        m_GetButtonDelay = Read(s, ConfigDefaults.GetButtonDelayKey, m_GetButtonDelay);
        m_UseShadowsOnAndroid = Read(s, ConfigDefaults.UseShadowsOnAndroidKey, m_UseShadowsOnAndroid);
        m_SideSpeed = Read(s, ConfigDefaults.SideSpeedKey, m_SideSpeed);
        m_ForwardSpeed = Read(s, ConfigDefaults.ForwardSpeedKey, m_ForwardSpeed);
        m_RestaurantAreaActive = Read(s, ConfigDefaults.RestaurantAreaActiveKey, m_RestaurantAreaActive);
        m_GiftBoxFrequency = Read(s, ConfigDefaults.GiftBoxFrequencyKey, m_GiftBoxFrequency);
        m_GiftBoxSkinInterval = Read(s, ConfigDefaults.GiftBoxSkinIntervalKey, m_GiftBoxSkinInterval);
        m_GiftBoxStart = Read(s, ConfigDefaults.GiftBoxStartKey, m_GiftBoxStart);
        m_ShowChestBeforeScore = Read(s, ConfigDefaults.ShowChestBeforeScoreKey, m_ShowChestBeforeScore);
        m_ShopPriceMultiplier = Read(s, ConfigDefaults.ShopPriceMultiplierKey, m_ShopPriceMultiplier);
        m_ShopRewardedMultiplier = Read(s, ConfigDefaults.ShopRewardedMultiplierKey, m_ShopRewardedMultiplier);
        m_ThemeLoopLevel = Read(s, ConfigDefaults.ThemeLoopLevelKey, m_ThemeLoopLevel);
        m_ShopAutoOpen = Read(s, ConfigDefaults.ShopAutoOpenKey, m_ShopAutoOpen);
        m_ShopLandingLevel = Read(s, ConfigDefaults.ShopLandingLevelKey, m_ShopLandingLevel);
    }

    private void ReadLists(IRemoteConfigService s)
    {
        ReadText(s, "rateUsLevels", text => m_RatingUsLevels = ParseRateusLevels(text));
        ReadText(s, "shopLandingLevels", text => m_ShopLandingLevels = ParseShopLandingLevels(text));
        // The text "-1" parses to null, which clears a set received earlier.
        ReadText(s, "chestItemSet", text => m_ChestItemSet = ParseChestItemSet(text));
    }

    // Each text key is read on its own: one that fails logs its line and keeps what it had.
    private static void ReadText(IRemoteConfigService s, string key, Action<string> apply)
    {
        // The try covers the fetch and the apply step, so service, JSON and builder exceptions all
        // end here and the reading goes on to the next key.
        try
        {
            string text = s.GetString(key, InvalidString);
            // An unknown key comes back as InvalidString; that and an empty text skip apply, so
            // the field is untouched.
            if (IsSent(text)) apply(text);
        }
        catch (Exception e)
        {
            KeyFailed(key, e);
        }
    }

    // Each scalar is read on its own and checked against its row: a value that fails, or that
    // the row refuses, keeps what the key had.
    private static int? Read(IRemoteConfigService s, ConfigScalarKey key, int? current)
    {
        try
        {
            // The service default goes through Accept like a sent value, so a default that the row
            // refuses leaves current in place.
            int value = s.GetInt(key.Key, (int)key.ServiceDefault);
            return Accept(key, value) ? value : current;
        }
        catch (Exception e) { KeyFailed(key.Key, e); return current; }
    }

    private static float? Read(IRemoteConfigService s, ConfigScalarKey key, float? current)
    {
        try
        {
            float value = s.GetFloat(key.Key, (float)key.ServiceDefault);
            return Accept(key, value) ? value : current;
        }
        catch (Exception e) { KeyFailed(key.Key, e); return current; }
    }

    // A switch is asked for as an integer and is on for any value above 0.
    private static bool? Read(IRemoteConfigService s, ConfigScalarKey key, bool? current)
    {
        try
        {
            int value = s.GetInt(key.Key, (int)key.ServiceDefault);
            // The check sees the integer, before it becomes a switch. An accepted 0 gives false,
            // which counts as received, unlike null; an accepted 2 gives true.
            return Accept(key, value) ? value != 0 : current;
        }
        catch (Exception e) { KeyFailed(key.Key, e); return current; }
    }

    /// <summary>
    /// A missing inner exception prints as empty text.
    /// </summary>
    private static void KeyFailed(string key, Exception e) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture,
            "Config ReadConfigValues General with exception: {0} --- innerexception: {1} --- key: {2}", e.Message, e.InnerException?.Message, Shown(key)));

    /// <summary>
    /// Takes a double because it holds every int and float exactly, so one check serves all three
    /// overloads.
    /// </summary>
    private static bool Accept(ConfigScalarKey key, double value)
    {
        var verdict = key.Check(value, out string problem);
        // Only OutOfRange is logged; any other refusal keeps the current value without a line.
        if (verdict == ConfigScalarKey.Verdict.OutOfRange) Log.Warning(problem);
        return verdict == ConfigScalarKey.Verdict.Accepted;
    }
}
