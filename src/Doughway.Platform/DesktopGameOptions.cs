using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Platform;

/// <summary>What a desktop or headless run of the game is started with.</summary>
public sealed record DesktopGameOptions
{
    /// <summary>The player's data folder: the store, the analytics files, the configuration cache.</summary>
    public required string DataDir { get; init; }
    /// <summary>The command line, for the configuration source (--config, --config-url).</summary>
    public IReadOnlyList<string> Args { get; init; } = Array.Empty<string>();
    public AdsPolicy Ads { get; init; } = AdsPolicy.Always;
    public int Seed { get; init; } = 1;
    /// <summary>True in the window: rewarded videos show their overlay.</summary>
    public bool ShowAdsOverlay { get; init; }
    /// <summary>The local wall clock; none keeps the world's own.</summary>
    public IRealClock? Clock { get; init; }
    /// <summary>Start at this level (a designer's jump); none resumes the stored one.</summary>
    public int? Level { get; init; }
    /// <summary>True in the window: the privacy and store pages open in the system browser (headless: only logged).</summary>
    public bool OpenPagesInBrowser { get; init; }
    /// <summary>A configuration service to use instead of the command line's (a replay hands over the recorded values); none: the command line decides.</summary>
    public IRemoteConfigService? RemoteConfigStandIn { get; init; }
}
