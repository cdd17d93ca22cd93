namespace Doughway.Game;

/// <summary>
/// The values the game uses when the configuration holds none for a key, in one place so the
/// whole balancing reads as one table. These apply from the first frame, with or without a
/// configuration service.
/// </summary>
public static class ConfigDefaults
{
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
}
