using Doughway.Engine;
namespace Doughway.Game;

// Balancing values copied from the configuration, with the game's own defaults.
public sealed partial class GameManager
{
    /// <summary>Levels over which the first chest fills (5 until a configuration is read, then "giftBoxStart" or 4).</summary>
    public static int GiftBoxStart = ConfigDefaults.GiftBoxStartBeforeConfig;
    /// <summary>Levels over which each later chest fills (10 until a configuration is read, then "giftBoxFrequency" or 4).</summary>
    public static int GiftBoxFrequency = ConfigDefaults.GiftBoxFrequencyBeforeConfig;
    /// <summary>Accessories chests grant first, in order; the shop's gift pick removes names from it.</summary>
    public static List<string> ChestItemSet = new(ConfigDefaults.ChestItemSet);
    /// <summary>The chest progress comes before the score on the level result.</summary>
    public static bool ShowChestBeforeScore = ConfigDefaults.ShowChestBeforeScore;

    public float ShopPriceMultiplier { get; set; } = ConfigDefaults.ShopPriceMultiplierBeforeConfig;
    public float ShopRewardedMultiplier { get; set; } = ConfigDefaults.ShopRewardedMultiplier;
    public RestaurantData? RestaurantData { get; private set; }
    public MenuUpgradeData? MenuUpgradeData { get; private set; }
    /// <summary>The idle-arcade tables; never null once the manager exists.</summary>
    public IdleArcadeData IdleArcadeData { get; private set; } = new();
    /// <summary>The special-event controller made with this manager, when one is built into the game.</summary>
    public ITimedQuestController? SpecialEventManager { get; private set; }
    /// <summary>Makes the special-event controller of each new manager (set by that controller's code).</summary>
    public static Func<GameManager, ITimedQuestController?>? SpecialEventControllerFactory;
    /// <summary>The levels the rating prompt checks (its own list comes from here).</summary>
    public IReadOnlyList<int> RateusLevels { get; private set; } = ConfigDefaults.RateUsLevels;
    /// <summary>Shadows of the sun: off unless the configuration turns them on.</summary>
    public bool UseShadows { get; private set; }

    /// <summary>Puts the process-wide values back to what a fresh start has (a new game world).</summary>
    public static void ResetStatics()
    {
        s_Instance = null;
        GiftBoxStart = ConfigDefaults.GiftBoxStartBeforeConfig;
        GiftBoxFrequency = ConfigDefaults.GiftBoxFrequencyBeforeConfig;
        ChestItemSet = new List<string>(ConfigDefaults.ChestItemSet);
        ShowChestBeforeScore = ConfigDefaults.ShowChestBeforeScore;
    }

    /// <summary>The configuration is ready (again): copy it, and take a new level order when it brings one.</summary>
    public void OnRemoteConfigReady()
    {
        ReadRemoteConfig();
        if (m_LevelData != null) LoadLevels();
        if (m_OfflineOfferPending)
        {
            // A cold start's offer waited for the configuration to say whether upgrades are on.
            m_OfflineOfferPending = false;
            NotifyOffline();
        }
    }

    /// <summary>Copies the configuration's values, each with its default when absent.</summary>
    public void ReadRemoteConfig()
    {
        var c = Config.Instance;
        m_LevelData = c.GetLevelData();
        RestaurantData = c.GetRestaurantData();
        MenuUpgradeData = c.GetMenuUpgradeData();
        IdleArcadeData = c.GetIdleArcadeData() ?? ConfigDefaults.BuiltInIdleArcadeData();

        bool hadRestaurant = UseRestaurant;
        if (c.GetUseRestaurantArea() is bool restaurant) UseRestaurant = restaurant;
        // Turning the restaurant on later reads its stored progress before anything writes it.
        if (UseRestaurant && !hadRestaurant) ParseRestaurantMaps();

        UseIdleArcade = c.GetUseIdleArcade() ?? ConfigDefaults.UseIdleArcade;
        ForceEnterIdleArcade = c.GetForceEnterIdleArcade() ?? ConfigDefaults.ForceEnterIdleArcade;
        GiftBoxStart = c.GetGiftBoxStart() ?? ConfigDefaults.GiftBoxStart;
        GiftBoxFrequency = c.GetGiftBoxFrequency() ?? ConfigDefaults.GiftBoxFrequency;
        UseShadows = c.GetUseOfAndroidShadows() ?? ConfigDefaults.UseShadowsOnAndroid;
        ChestItemSet = c.GetChestItemSet() ?? new List<string>(ConfigDefaults.ChestItemSet);
        ShowChestBeforeScore = c.GetShowChestBeforeScore() ?? ConfigDefaults.ShowChestBeforeScore;
        ShopPriceMultiplier = c.GetShopPriceMultiplier() ?? ConfigDefaults.ShopPriceMultiplier;
        ShopRewardedMultiplier = c.GetShopRewardedMultiplier() ?? ConfigDefaults.ShopRewardedMultiplier;
        if (c.GetSpecialEventConfig() is { } events) SpecialEventManager?.LoadConfig(events);
        RateusLevels = c.GetRateUsLevels() ?? ConfigDefaults.RateUsLevels;
    }

    // Without any configuration the game still plays with its built-in tables, chest prizes,
    // rating levels and shop prices.
    private void ApplyBuiltInValues()
    {
        IdleArcadeData = ConfigDefaults.BuiltInIdleArcadeData();
        ChestItemSet = new List<string>(ConfigDefaults.ChestItemSet);
        RateusLevels = ConfigDefaults.RateUsLevels;
        ShopPriceMultiplier = ConfigDefaults.ShopPriceMultiplier;
        ShopRewardedMultiplier = ConfigDefaults.ShopRewardedMultiplier;
    }
}
