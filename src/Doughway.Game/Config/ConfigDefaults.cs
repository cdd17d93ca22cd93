namespace Doughway.Game;

/// <summary>
/// The whole balancing in one table: every configuration key with the value the game uses when
/// the configuration holds none, the default the service is asked with, and the range a value
/// must lie in to count. Consumers use the constants by name; <see cref="Config"/> reads every
/// scalar key through its row here and checks it with <see cref="ConfigScalarKey.Check"/>.
/// These values apply from the first frame, with or without a configuration service.
///
/// Adding a scalar key: write its default as a constant below, add its row (the key text, the
/// service default, the accepted range) to the rows and to <see cref="Scalars"/>, give
/// <see cref="Config"/> its optional field and getter (Config.Values.cs) and one line in
/// ReadScalars (Config.Reading.cs). A test checks that every row is listed and read.
/// Where a value differs before and after a configuration was read, both are written here and
/// the name says which is which.
/// </summary>
public static class ConfigDefaults
{
    // What consumers use when the configuration holds none.
    public const float WatchAndRewardCoinMultiplier = 2f;
    public const float OfflineEarningAdditionalFactor = 1f;
    public const bool TipBoxActive = true;
    public const bool UseNewRewardedUi = true;
    public const int TipBoxBaseReward = 150;
    public const int TipBoxLevelReward = 50;
    public const int RestaurantIdleReward = 300;
    public const int OnlineEarningClaimMultiplier = 2;
    public const int OfflineEarningReward = 8;
    public const bool MenuUpgradesActive = false;
    public const bool LockTables = true;
    public const bool OnlineEarningActive = true;
    public const bool UseIdleArcade = true;
    public const bool ForceEnterIdleArcade = true;
    public const bool SoundsActive = false;
    /// <summary>The player's sound-effect volume before they choose one.</summary>
    public const float SoundVolume = 1f;
    /// <summary>The player's music volume before they choose one.</summary>
    public const float MusicVolume = 0.5f;
    public const bool ShowChestPopup = false;
    public const int OnlineRewardInterval = 10;
    public const int OnlineRewardPerInterval = 10;
    public const int MaxOnlineReward = 100;
    public const int MaximumExtraDoughCount = 15;
    public const int InitialMoney = 25;
    public const int PaintLandingLevel = 2;
    public const float GetButtonDelay = 2f;
    public const bool UseShadowsOnAndroid = false;
    public const float SideSpeed = 38f;
    public const float ForwardSpeed = 2.1f;
    public const int GiftBoxFrequency = 4;
    public const int GiftBoxSkinInterval = 999;
    public const int GiftBoxStart = 4;
    public const bool ShowChestBeforeScore = true;
    public const float ShopPriceMultiplier = 1.2f;
    public const float ShopRewardedMultiplier = 1f;

    // Time away (offline and online earnings): a pause date later than now by more than the
    // tolerance is not believed, and at most the longest time away counts.
    public static readonly TimeSpan PauseDateFutureTolerance = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan LongestTimeAway = TimeSpan.FromDays(30);

    // The shop: random-unlock prices when "newUnlockRandom" gives none, and the preview stand.
    /// <summary>Random-unlock base price, and its rise per owned item for the default group.</summary>
    public const int UnlockPrice = 600;
    public const int UnlockPriceIncrease = 50;
    /// <summary>The rise of a configured group that gives none.</summary>
    public const int UnlockKeyPriceIncrease = 100;
    /// <summary>Degrees per second the stand turns by itself.</summary>
    public const float StandTurnSpeed = 40f;
    /// <summary>Degrees the stand turns per unit of horizontal drag.</summary>
    public const float StandDragDegrees = -0.5f;
    /// <summary>The layer of the models on the stand and in the chest.</summary>
    public const int PreviewLayer = 9;
    public const int ChestLayer = 10;

    /// <summary>
    /// The game manager's chest statics before any configuration was read: the first chest fills
    /// over 5 levels and each later one over 10. Once a configuration is read, absent keys give
    /// <see cref="GiftBoxStart"/> and <see cref="GiftBoxFrequency"/> (4 and 4) instead.
    /// </summary>
    public const int GiftBoxStartBeforeConfig = 5;
    /// <inheritdoc cref="GiftBoxStartBeforeConfig"/>
    public const int GiftBoxFrequencyBeforeConfig = 10;

    /// <summary>
    /// The shop's price factor as the game manager is constructed (1); it becomes
    /// <see cref="ShopPriceMultiplier"/> (1.2) as soon as the manager applies its built-in values.
    /// </summary>
    public const float ShopPriceMultiplierBeforeConfig = 1f;

    // The scalar keys in reading order: key, service default, accepted range. A value outside
    // the range is refused with a log line and the earlier value (or the default above) stays.
    public static readonly ConfigScalarKey WatchAndRewardCoinMultiplierKey = ConfigScalarKey.Float("watchAndRewardCoinMultiplier", WatchAndRewardCoinMultiplier, 1f, 100f);
    public static readonly ConfigScalarKey OfflineEarningAdditionalFactorKey = ConfigScalarKey.Float("offlineEarningAdditionalFactor", OfflineEarningAdditionalFactor, 0f, 100f);
    public static readonly ConfigScalarKey TipBoxActiveKey = ConfigScalarKey.Switch("tipBoxActive", TipBoxActive);
    public static readonly ConfigScalarKey UseNewRewardedUiKey = ConfigScalarKey.Switch("useNewRewardedUi", UseNewRewardedUi);
    public static readonly ConfigScalarKey TipBoxBaseRewardKey = ConfigScalarKey.Int("tipBoxBaseReward", TipBoxBaseReward, 0, 1_000_000);
    public static readonly ConfigScalarKey TipBoxLevelRewardKey = ConfigScalarKey.Int("tipBoxLevelReward", TipBoxLevelReward, 0, 100_000);
    public static readonly ConfigScalarKey RestaurantIdleRewardKey = ConfigScalarKey.Int("restaurantIdleReward", RestaurantIdleReward, 0, 1_000_000);
    public static readonly ConfigScalarKey OnlineEarningClaimMultiplierKey = ConfigScalarKey.Int("onlineEarningClaimMultiplier", OnlineEarningClaimMultiplier, 0, 100);
    public static readonly ConfigScalarKey OfflineEarningRewardKey = ConfigScalarKey.Int("offlineEarningReward", OfflineEarningReward, 0, 1_000_000);
    // Not sent unless the service says so: the upgrades stay hidden (MenuUpgradesActive).
    public static readonly ConfigScalarKey MenuUpgradesActiveKey = ConfigScalarKey.SwitchSentOnlyByService("menuUpgradesActive");
    public static readonly ConfigScalarKey LockTablesKey = ConfigScalarKey.Switch("lockTables", LockTables);
    public static readonly ConfigScalarKey OnlineEarningActiveKey = ConfigScalarKey.Switch("onlineEarningActive", OnlineEarningActive);
    public static readonly ConfigScalarKey UseIdleArcadeKey = ConfigScalarKey.Switch("useIdleArcade", UseIdleArcade);
    public static readonly ConfigScalarKey ForceEnterIdleArcadeKey = ConfigScalarKey.Switch("forceEnterIdleArcade", ForceEnterIdleArcade);
    // Asked for as on; until a configuration is read the level result counts it as off.
    public static readonly ConfigScalarKey ShowEndFoodUnlockKey = ConfigScalarKey.Switch("showEndFoodUnlock", true);
    public static readonly ConfigScalarKey SoundsActiveKey = ConfigScalarKey.Switch("soundsActive", SoundsActive);
    public static readonly ConfigScalarKey ShowChestPopupKey = ConfigScalarKey.Switch("showChestPopup", ShowChestPopup);
    public static readonly ConfigScalarKey OnlineRewardIntervalKey = ConfigScalarKey.Int("onlineRewardInterval", OnlineRewardInterval, 1, 86_400);
    public static readonly ConfigScalarKey OnlineRewardPerIntervalKey = ConfigScalarKey.Int("onlineRewardPerInterval", OnlineRewardPerInterval, 0, 1_000_000);
    public static readonly ConfigScalarKey MaxOnlineRewardKey = ConfigScalarKey.Int("maxOnlineReward", MaxOnlineReward, 0, 100_000_000);
    public static readonly ConfigScalarKey MaximumExtraDoughCountKey = ConfigScalarKey.Int("maximumExtraDoughCount", MaximumExtraDoughCount, 0, 200);
    public static readonly ConfigScalarKey InitialMoneyKey = ConfigScalarKey.Int("initialMoney", InitialMoney, 0, 1_000_000);
    public static readonly ConfigScalarKey PaintLandingLevelKey = ConfigScalarKey.Int("paintLandingLevel", PaintLandingLevel, 0, 1_000_000);
    public static readonly ConfigScalarKey GetButtonDelayKey = ConfigScalarKey.Float("getButtonDelay", GetButtonDelay, 0f, 30f);
    public static readonly ConfigScalarKey UseShadowsOnAndroidKey = ConfigScalarKey.Switch("useShadowsOnAndroid", UseShadowsOnAndroid);
    public static readonly ConfigScalarKey SideSpeedKey = ConfigScalarKey.Float("sideSpeed", SideSpeed, 0f, 200f);
    // A runner that does not move, or outruns every gate, cannot finish a level.
    public static readonly ConfigScalarKey ForwardSpeedKey = ConfigScalarKey.Float("forwardSpeed", ForwardSpeed, 0.5f, 10f);
    // Asked for as on; until a configuration is read the game manager keeps its authored UseRestaurant.
    public static readonly ConfigScalarKey RestaurantAreaActiveKey = ConfigScalarKey.Switch("restaurantAreaActive", true);
    // Divisors (levels per chest, levels per chest look): below 1 would break the chest.
    public static readonly ConfigScalarKey GiftBoxFrequencyKey = ConfigScalarKey.Int("giftBoxFrequency", GiftBoxFrequency, 1, 1_000);
    public static readonly ConfigScalarKey GiftBoxSkinIntervalKey = ConfigScalarKey.Int("giftBoxSkinInterval", GiftBoxSkinInterval, 1, 100_000);
    public static readonly ConfigScalarKey GiftBoxStartKey = ConfigScalarKey.Int("giftBoxStart", GiftBoxStart, 0, 1_000);
    public static readonly ConfigScalarKey ShowChestBeforeScoreKey = ConfigScalarKey.Switch("showChestBeforeScore", ShowChestBeforeScore);
    public static readonly ConfigScalarKey ShopPriceMultiplierKey = ConfigScalarKey.Float("shopPriceMultiplier", ShopPriceMultiplier, 0f, 100f);
    public static readonly ConfigScalarKey ShopRewardedMultiplierKey = ConfigScalarKey.Float("shopRewardedMultiplier", ShopRewardedMultiplier, 0f, 100f);
    // Sent by some services but used by no part of the game.
    public static readonly ConfigScalarKey ThemeLoopLevelKey = ConfigScalarKey.Int("themeLoopLevel", -1, 0, 1_000_000);
    public static readonly ConfigScalarKey ShopAutoOpenKey = ConfigScalarKey.SwitchSentOnlyByService("shopAutoOpen");
    public static readonly ConfigScalarKey ShopLandingLevelKey = ConfigScalarKey.Int("shopLandingLevel", -1, 0, 1_000_000);

    /// <summary>Every scalar key, in reading order.</summary>
    public static IReadOnlyList<ConfigScalarKey> Scalars { get; } = new[]
    {
        WatchAndRewardCoinMultiplierKey, OfflineEarningAdditionalFactorKey, TipBoxActiveKey, UseNewRewardedUiKey,
        TipBoxBaseRewardKey, TipBoxLevelRewardKey, RestaurantIdleRewardKey, OnlineEarningClaimMultiplierKey,
        OfflineEarningRewardKey, MenuUpgradesActiveKey, LockTablesKey, OnlineEarningActiveKey, UseIdleArcadeKey,
        ForceEnterIdleArcadeKey, ShowEndFoodUnlockKey, SoundsActiveKey, ShowChestPopupKey, OnlineRewardIntervalKey,
        OnlineRewardPerIntervalKey, MaxOnlineRewardKey, MaximumExtraDoughCountKey, InitialMoneyKey, PaintLandingLevelKey,
        GetButtonDelayKey, UseShadowsOnAndroidKey, SideSpeedKey, ForwardSpeedKey, RestaurantAreaActiveKey,
        GiftBoxFrequencyKey, GiftBoxSkinIntervalKey, GiftBoxStartKey, ShowChestBeforeScoreKey, ShopPriceMultiplierKey,
        ShopRewardedMultiplierKey, ThemeLoopLevelKey, ShopAutoOpenKey, ShopLandingLevelKey,
    };

    /// <summary>Unlock levels of the food kinds when the level record gives none.</summary>
    public static IReadOnlyList<KeyValuePair<string, int>> FoodStarts { get; } = new[]
    {
        new KeyValuePair<string, int>("Donut", 11),
        new KeyValuePair<string, int>("Hotdog", 21),
        new KeyValuePair<string, int>("Hamburger", 31),
        new KeyValuePair<string, int>("Pizza", 41),
    };

    /// <summary>Levels that may show the rating prompt.</summary>
    public static IReadOnlyList<int> RateUsLevels { get; } = new[] { 3, 12, 22 };

    /// <summary>Levels on which the shop opens by itself.</summary>
    public static IReadOnlyList<int> ShopLandingLevels { get; } = new[] { 4 };

    /// <summary>Accessories the chest gives first, in order.</summary>
    public static IReadOnlyList<string> ChestItemSet { get; } = new[]
    {
        "hand09", "pizza_mixed", "hand03", "shovel14", "shovel11", "shovel12", "hand08", "shovel10", "shovel13", "hand06",
    };

    /// <summary>The idle-arcade tables when the configuration sends none: pizzas, donuts, hot dogs, hamburgers.</summary>
    public static IReadOnlyList<string> IdleArcadeTableTexts { get; } = new[]
    {
        "Pizza_Regular_Table_1-0-50-2-1,Pizza_Regular_Table_2-0-1000-2-2,Pizza_Regular_Table_3-0-5000-2-2,Pizza_Vip_Table_1-0-20000-3-4,Pizza_Vip_Table_2-0-40000-3-5",
        "Donut_Regular_Table_1-11-1000-2-2,Donut_Regular_Table_2-11-2000-2-2,Donut_Regular_Table_3-11-3000-2-2,Donut_Vip_Table_1-11-20000-3-4,Donut_Vip_Table_2-11-40000-3-5",
        "Hotdog_Regular_Table_1-21-1500-2-2,Hotdog_Regular_Table_2-21-2600-2-2,Hotdog_Regular_Table_3-21-3600-2-2,Hotdog_Vip_Table_1-21-20000-3-4,Hotdog_Vip_Table_2-21-40000-3-5",
        "Hamburger_Regular_Table_1-31-2000-2-2,Hamburger_Regular_Table_2-31-3000-2-2,Hamburger_Regular_Table_3-31-4000-2-2,Hamburger_Vip_Table_1-31-20000-3-4,Hamburger_Vip_Table_2-31-40000-3-5",
    };

    /// <summary>The built-in idle-arcade tables, parsed afresh each call.</summary>
    public static IdleArcadeData BuiltInIdleArcadeData() =>
        new() { TableDatas = Config.ParseIdleArcadeData(IdleArcadeTableTexts) };

    /// <summary>The privacy policy page the settings panel opens (a setting, never taken from outside input).</summary>
    public const string PrivacyPolicyUrl = "https://doughway.game/privacy";
    /// <summary>The store page the rating prompt opens; "{0}" is the application identifier.</summary>
    public const string StorePageUrl = "https://doughway.game/store/{0}";
}
