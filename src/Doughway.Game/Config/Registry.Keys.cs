namespace Doughway.Game;

// The stored keys: one property per key, reading and writing the store directly.
public static partial class Registry
{
    public const string CurrentLevelKey = "CurrentLevelKey";
    public const string ExtendedLevelLastIndexKey = "ExtendedLevelLastIndexKey";
    public const string CoinCountKey = "CoinCountKey";
    public const string BestScoreKey = "BestScoreKey";
    public const string SpeedKey = "SpeedKey";
    public const string CameraKey = "CameraKey";
    public const string BurntCanEndKey = "BurntCanEndKey";
    public const string SoundPrefKey = "SoundPrefKey";
    public const string VibrationPrefKey = "VibrationPrefKey";
    public const string RateusGivenKey = "RateusGivenKey";
    public const string TutorialPassedKey = "TutorialPassedKey";
    public const string LogoGeneratedKey = "LogoGeneratedKey";
    public const string EarnedInitialMoneyKey = "EarnedInitialMoneyKey";
    public const string ExtraDoughCountKey = "ExtraDoughCountKey";
    public const string ExtraDoughLevelKey = "ExtraDoughLevelKey";
    public const string OfflineEarningLevelKey = "OfflineEarningLevelKey";
    public const string PauseDateKey = "PauseDateKey";
    public const string PassedTimeKey = "PassedTimeKey";
    public const string PauseDateSimulatedKey = "PauseDateSimulatedKey";
    public const string LastWatchAndRewardCoinKey = "LastWatchAndRewardCoinKey";
    public const string CustomerKey = "CustomerKey";
    public const string CustomerRewardedKey = "CustomerRewardedKey";
    public const string TablePriceKey = "TablePriceKey";
    public const string TableRewardedKey = "TableRewardedKey";
    public const string LockedCustomerIdKey = "LockedCustomerIdKey";
    public const string LastOpenedCustomerIndexKey = "LastOpenedCustomerIndexKey";
    public const string LastWatchedTableRewardedIdKey = "LastWatchedTableRewardedIdKey";
    public const string LastSelectedBackgroundKey = "LastSelectedBackgroundKey";
    public const string OwnedAccessoriesKey = "OwnedAccessoriesKey";
    public const string EquippedAccessoriesKey = "EquippedAccessoriesKey";
    public const string LoseItAccessoriesKey = "LoseItAccessoriesKey";
    public const string AdWatchAccessoriesKey = "AdWatchAccessoriesKey";
    public const string SpecialEventIdKey = "SpecialEventIdKey";
    public const string SpecialEventCurrentProgressKey = "SpecialEventCurrentProgressKey";
    public const string SpecialEventLastClaimedProgressKey = "SpecialEventLastClaimedProgressKey";
    public const string SpecialEventStartDateKey = "SpecialEventStartDateKey";
    public const string TimeSpentInAppKey = "TimeSpentInAppKey";
    public const string RewardedWatchedCountKey = "RewardedWatchedCountKey";
    public const string NotificationEventSentKey = "NotificationEventSentKey";

    public static int CurrentLevelNo { get => Store.GetInt(CurrentLevelKey, 1); set => Store.SetInt(CurrentLevelKey, value); }
    public static int ExtendedLevelLastIndex { get => Store.GetInt(ExtendedLevelLastIndexKey, 0); set => Store.SetInt(ExtendedLevelLastIndexKey, value); }
    /// <summary>The stored balance. Only <see cref="BalanceWriter"/> sets it; everyone else earns and spends through <see cref="BalanceOwner"/>.</summary>
    public static int CoinCount { get => Store.GetInt(CoinCountKey, 0); internal set => Store.SetInt(CoinCountKey, value); }
    public static int BestScore { get => Store.GetInt(BestScoreKey, 0); set => Store.SetInt(BestScoreKey, value); }
    public static int Speed { get => Store.GetInt(SpeedKey, 38); set => Store.SetInt(SpeedKey, value); }
    public static bool CameraZoomed { get => GetBool(CameraKey, true); set => SetBool(CameraKey, value); }
    public static bool BurntCanEnd { get => GetBool(BurntCanEndKey, false); set => SetBool(BurntCanEndKey, value); }
    public static bool VibrationEnabled { get => GetBool(VibrationPrefKey, false); set => SetBool(VibrationPrefKey, value); }
    public static bool RateusGiven { get => GetBool(RateusGivenKey, false); set => SetBool(RateusGivenKey, value); }
    public static bool TutorialPassed { get => GetBool(TutorialPassedKey, false); set => SetBool(TutorialPassedKey, value); }
    public static bool LogoGenerated { get => GetBool(LogoGeneratedKey, false); set => SetBool(LogoGeneratedKey, value); }
    public static bool EarnedInitialMoney { get => GetBool(EarnedInitialMoneyKey, false); set => SetBool(EarnedInitialMoneyKey, value); }
    public static int ExtraDoughCount { get => Store.GetInt(ExtraDoughCountKey, 0); set => Store.SetInt(ExtraDoughCountKey, value); }
    public static int ExtraDoughLevel { get => Store.GetInt(ExtraDoughLevelKey, 0); set => Store.SetInt(ExtraDoughLevelKey, value); }
    public static int OfflineEarningLevel { get => Store.GetInt(OfflineEarningLevelKey, 0); set => Store.SetInt(OfflineEarningLevelKey, value); }
    public static float PassedTime { get => Store.GetFloat(PassedTimeKey, 0f); set => Store.SetFloat(PassedTimeKey, value); }
    public static string CustomerData { get => Store.GetString(CustomerKey, ""); set => Store.SetString(CustomerKey, value ?? ""); }
    public static string CustomerRewardeds { get => Store.GetString(CustomerRewardedKey, ""); set => Store.SetString(CustomerRewardedKey, value ?? ""); }
    public static string TablePriceData { get => Store.GetString(TablePriceKey, ""); set => Store.SetString(TablePriceKey, value ?? ""); }
    public static string TableRewardeds { get => Store.GetString(TableRewardedKey, ""); set => Store.SetString(TableRewardedKey, value ?? ""); }
    public static string LockedCustomerId { get => Store.GetString(LockedCustomerIdKey, ""); set => Store.SetString(LockedCustomerIdKey, value ?? ""); }

    /// <summary>Index of the last customer bought; -1 (none bought) until one is written.</summary>
    public static int LastOpenedCustomerIndex { get => Store.GetInt(LastOpenedCustomerIndexKey, -1); set => Store.SetInt(LastOpenedCustomerIndexKey, value); }

    public static string LastWatchedTableRewardedId { get => Store.GetString(LastWatchedTableRewardedIdKey, ""); set => Store.SetString(LastWatchedTableRewardedIdKey, value ?? ""); }
    public static int LastSelectedBackgroundImage { get => Store.GetInt(LastSelectedBackgroundKey, 0); set => Store.SetInt(LastSelectedBackgroundKey, value); }
    public static string SpecialEventId { get => Store.GetString(SpecialEventIdKey, ""); set => Store.SetString(SpecialEventIdKey, value ?? ""); }
    public static int SpecialEventCurrentProgress { get => Store.GetInt(SpecialEventCurrentProgressKey, 0); set => Store.SetInt(SpecialEventCurrentProgressKey, value); }
    public static int SpecialEventLastClaimedProgress { get => Store.GetInt(SpecialEventLastClaimedProgressKey, 0); set => Store.SetInt(SpecialEventLastClaimedProgressKey, value); }
    public static int TimeSpentInApp { get => Store.GetInt(TimeSpentInAppKey, 0); set => Store.SetInt(TimeSpentInAppKey, value); }
    public static int RewardedWatchedCount { get => Store.GetInt(RewardedWatchedCountKey, 0); set => Store.SetInt(RewardedWatchedCountKey, value); }

    /// <summary>The player's sound choice; null until they made one.</summary>
    public static bool? SoundEnabled
    {
        get
        {
            int v = Store.GetInt(SoundPrefKey, -1);
            return v < 0 ? null : v > 0;
        }
        set => Store.SetInt(SoundPrefKey, value switch { null => -1, true => 1, false => 0 });
    }

    /// <summary>
    /// When the game was last paused, in universal time, so a change of time zone or of summer
    /// time never shortens or stretches the time away; now when nothing readable is stored.
    /// Stored in the general date format with a trailing "Z"; a date stored without it (local
    /// time, as earlier versions wrote it) is read with the clock's present offset from universal time.
    /// </summary>
    public static DateTime PauseDate
    {
        get => ReadUtcDate(Store.GetString(PauseDateKey, "")) ?? Clock.UtcNow;
        set => Store.SetString(PauseDateKey, StoredText.FormatDate(ToUtc(value)) + UtcMarker);
    }

    /// <summary>
    /// The pause date was written by a simulated clock (a headless run or a test), not the
    /// computer's; a game on the computer's clock does not count time away from it.
    /// </summary>
    public static bool PauseDateSimulated
    {
        get => Store.GetInt(PauseDateSimulatedKey, 0) == 1;
        set => Store.SetInt(PauseDateSimulatedKey, value ? 1 : 0);
    }

    private const string UtcMarker = "Z";

    private static DateTime? ReadUtcDate(string text)
    {
        bool utc = text.EndsWith(UtcMarker, StringComparison.Ordinal);
        if (!StoredText.TryParseDate(utc ? text[..^1] : text, out var d)) return null;
        return utc ? DateTime.SpecifyKind(d, DateTimeKind.Utc) : ToUtc(d);
    }

    /// <summary>A date in universal time; a local one is moved by the clock's offset (whole minutes).</summary>
    private static DateTime ToUtc(DateTime date)
    {
        if (date.Kind == DateTimeKind.Utc) return date;
        var clock = Clock;
        var offset = TimeSpan.FromMinutes(Math.Round((clock.LocalNow - clock.UtcNow).TotalMinutes));
        return DateTime.SpecifyKind(date - offset, DateTimeKind.Utc);
    }

    /// <summary>When the current special event started; the earliest date when nothing readable is stored.</summary>
    public static DateTime SpecialEventStartDate
    {
        get => StoredText.TryParseDate(Store.GetString(SpecialEventStartDateKey, ""), out var d) ? d : DateTime.MinValue;
        set => Store.SetString(SpecialEventStartDateKey, StoredText.FormatDate(value));
    }

    /// <summary>When a video was last watched for coins; null when never. Writing null changes nothing.</summary>
    public static DateTime? LastWatchAndRewardCoinTime
    {
        get => StoredText.TryParseTicksSince1970(Store.GetString(LastWatchAndRewardCoinKey, ""), out var d) ? d : null;
        set
        {
            if (value is { } v) Store.SetString(LastWatchAndRewardCoinKey, StoredText.FormatTicksSince1970(v));
        }
    }

    /// <summary>Push-notification state; null when none. Writing null or a negative value changes nothing; others flush at once.</summary>
    public static int? NotificationEventState
    {
        get
        {
            if (!Store.HasKey(NotificationEventSentKey)) return null;
            int v = Store.GetInt(NotificationEventSentKey, -1);
            return v < 0 ? null : v;
        }
        set
        {
            if (value is not { } v || v < 0) return;
            Store.SetInt(NotificationEventSentKey, v);
            Store.Save();
        }
    }
}
