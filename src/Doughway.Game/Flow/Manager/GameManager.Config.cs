using Doughway.Engine;
namespace Doughway.Game;

// Balancing values copied from the configuration, with the game's own defaults.
public sealed partial class GameManager
{
    /// <summary>The four built-in idle-arcade table texts, used when the configuration has no record.</summary>
    public static readonly IReadOnlyList<string> BuiltInIdleArcadeTables = new[]
    {
        "Pizza_Regular_Table_1-0-50-2-1,Pizza_Regular_Table_2-0-1000-2-2,Pizza_Regular_Table_3-0-5000-2-2,Pizza_Vip_Table_1-0-20000-3-4,Pizza_Vip_Table_2-0-40000-3-5",
        "Donut_Regular_Table_1-11-1000-2-2,Donut_Regular_Table_2-11-2000-2-2,Donut_Regular_Table_3-11-3000-2-2,Donut_Vip_Table_1-11-20000-3-4,Donut_Vip_Table_2-11-40000-3-5",
        "Hotdog_Regular_Table_1-21-1500-2-2,Hotdog_Regular_Table_2-21-2600-2-2,Hotdog_Regular_Table_3-21-3600-2-2,Hotdog_Vip_Table_1-21-20000-3-4,Hotdog_Vip_Table_2-21-40000-3-5",
        "Hamburger_Regular_Table_1-31-2000-2-2,Hamburger_Regular_Table_2-31-3000-2-2,Hamburger_Regular_Table_3-31-4000-2-2,Hamburger_Vip_Table_1-31-20000-3-4,Hamburger_Vip_Table_2-31-40000-3-5",
    };

    /// <summary>The accessories chests grant first, in order, when the configuration names none.</summary>
    public static readonly IReadOnlyList<string> BuiltInChestItemSet = new[]
    {
        "hand09", "pizza_mixed", "hand03", "shovel14", "shovel11", "shovel12", "hand08", "shovel10", "shovel13", "hand06",
    };

    /// <summary>The levels on which the rating prompt may appear, when the configuration names none.</summary>
    public static readonly IReadOnlyList<int> BuiltInRateusLevels = new[] { 3, 12, 22 };

    /// <summary>Levels over which the first chest fills.</summary>
    public static int GiftBoxStart = 5;
    /// <summary>Levels over which each later chest fills.</summary>
    public static int GiftBoxFrequency = 10;
    /// <summary>Accessories chests grant first, in order; the shop's gift pick removes names from it.</summary>
    public static List<string> ChestItemSet = new(BuiltInChestItemSet);
    /// <summary>The chest progress comes before the score on the level result.</summary>
    public static bool ShowChestBeforeScore = true;

    public float ShopPriceMultiplier { get; set; } = 1f;
    public float ShopRewardedMultiplier { get; set; } = 1f;
    public RestaurantData? RestaurantData { get; private set; }
    public MenuUpgradeData? MenuUpgradeData { get; private set; }
    /// <summary>The idle-arcade tables; never null once the manager exists.</summary>
    public IdleArcadeData IdleArcadeData { get; private set; } = new();
    /// <summary>The special-event controller made with this manager, when one is built into the game.</summary>
    public ITimedQuestController? SpecialEventManager { get; private set; }
    /// <summary>Makes the special-event controller of each new manager (set by that controller's code).</summary>
    public static Func<GameManager, ITimedQuestController?>? SpecialEventControllerFactory;
    /// <summary>The levels the rating prompt checks (its own list comes from here).</summary>
    public IReadOnlyList<int> RateusLevels { get; private set; } = BuiltInRateusLevels;
    /// <summary>Shadows of the sun: off unless the configuration turns them on.</summary>
    public bool UseShadows { get; private set; }

    /// <summary>Puts the process-wide values back to what a fresh start has (a new game world).</summary>
    /// <summary>Set by the idle-arcade restaurant when it is part of the game; until then the mode falls back to the customer line.</summary>
    public static bool IdleArcadeAvailable { get; set; }
    private static bool s_IdleArcadeFallbackLogged;

    public static void ResetStatics()
    {
        s_Instance = null;
        GiftBoxStart = 5;
        GiftBoxFrequency = 10;
        ChestItemSet = new List<string>(BuiltInChestItemSet);
        ShowChestBeforeScore = true;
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
        IdleArcadeData = BuiltInIdleArcadeData(c.GetIdleArcadeData());

        bool hadRestaurant = UseRestaurant;
        if (c.GetUseRestaurantArea() is bool restaurant) UseRestaurant = restaurant;
        // Turning the restaurant on later reads its stored progress before anything writes it.
        if (UseRestaurant && !hadRestaurant) ParseRestaurantMaps();

        UseIdleArcade = c.GetUseIdleArcade() ?? ConfigDefaults.UseIdleArcade;
        if (UseIdleArcade && !IdleArcadeAvailable)
        {
            // Until the idle-arcade restaurant (tables, waiter, register) is in the game, a run that
            // asked for it would end with nothing to serve and pay nothing: keep the customer line.
            if (!s_IdleArcadeFallbackLogged) Log.Warning("Idle-arcade mode is switched on, but this build has no idle-arcade restaurant yet; runs end in the customer line.");
            s_IdleArcadeFallbackLogged = true;
            UseIdleArcade = false;
        }
        ForceEnterIdleArcade = c.GetForceEnterIdleArcade() ?? ConfigDefaults.ForceEnterIdleArcade;
        GiftBoxStart = c.GetGiftBoxStart() ?? ConfigDefaults.GiftBoxStart;
        GiftBoxFrequency = c.GetGiftBoxFrequency() ?? ConfigDefaults.GiftBoxFrequency;
        UseShadows = c.GetUseOfAndroidShadows() ?? ConfigDefaults.UseShadowsOnAndroid;
        ChestItemSet = c.GetChestItemSet() ?? new List<string>(BuiltInChestItemSet);
        ShowChestBeforeScore = c.GetShowChestBeforeScore() ?? ConfigDefaults.ShowChestBeforeScore;
        ShopPriceMultiplier = c.GetShopPriceMultiplier() ?? ConfigDefaults.ShopPriceMultiplier;
        ShopRewardedMultiplier = c.GetShopRewardedMultiplier() ?? ConfigDefaults.ShopRewardedMultiplier;
        if (c.GetSpecialEventConfig() is { } events) SpecialEventManager?.LoadConfig(events);
        RateusLevels = c.GetRateUsLevels() ?? BuiltInRateusLevels;
        RateusManager.Instance.UpdateRateusLevels(RateusLevels);
    }

    // Without any configuration the game still plays with its built-in tables, chest prizes,
    // rating levels and shop prices.
    private void ApplyBuiltInValues()
    {
        IdleArcadeData = BuiltInIdleArcadeData(null);
        ChestItemSet = new List<string>(BuiltInChestItemSet);
        RateusLevels = BuiltInRateusLevels;
        RateusManager.Instance.UpdateRateusLevels(RateusLevels);
        ShopPriceMultiplier = ConfigDefaults.ShopPriceMultiplier;
        ShopRewardedMultiplier = ConfigDefaults.ShopRewardedMultiplier;
    }

    private static IdleArcadeData BuiltInIdleArcadeData(IdleArcadeData? fromConfig)
    {
        // The built-in texts are parsed every time, and used only when the configuration has none.
        var builtIn = new IdleArcadeData { TableDatas = Config.ParseIdleArcadeData(BuiltInIdleArcadeTables) };
        return fromConfig ?? builtIn;
    }
}
