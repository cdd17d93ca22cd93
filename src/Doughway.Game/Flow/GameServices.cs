using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The outside services a host hands the game; any may be missing.</summary>
public sealed record GameServices
{
    /// <summary>The advertising layer (rewarded videos); none: no video is ever ready.</summary>
    public IAdsService? Ads { get; init; }
    /// <summary>The advertising layer's application key.</summary>
    public string AdsAppKey { get; init; } = Intro.DefaultAppToken;
    /// <summary>The remote-configuration service; none: the built-in values apply.</summary>
    public IRemoteConfigService? RemoteConfig { get; init; }
    /// <summary>The analytics, attribution, social app-event and crash-reporting services; none: nothing is sent.</summary>
    public AnalyticsServices? Analytics { get; init; }
    /// <summary>The haptics library; none: vibrations play nothing (their log lines are still written).</summary>
    public IHapticsService? Haptics { get; init; }
    /// <summary>The push-notification service; none: nothing about notifications is reported.</summary>
    public IPushNotificationService? Push { get; init; }
    /// <summary>The push application identifier the service starts with.</summary>
    public string PushAppId { get; init; } = PushNotificationService.DefaultAppId;
    /// <summary>The local wall clock (pause dates, offline earnings); none: the world's own.</summary>
    public IRealClock? Clock { get; init; }
    /// <summary>Where the level files are read from; none: the ones shipped with the game.</summary>
    public string? LevelRoot { get; init; }
    /// <summary>The system browser for the privacy and store pages; none: the pages are only logged.</summary>
    public IUrlOpener? Browser { get; init; }
    /// <summary>The addresses of the privacy and store pages.</summary>
    public StoreLinks Links { get; init; } = new();
}
