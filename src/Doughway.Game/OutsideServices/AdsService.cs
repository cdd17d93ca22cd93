namespace Doughway.Game;

/// <summary>
/// Where the game finds its advertising layer. The host installs one at start-up; with none the
/// game runs without videos (no video is ever ready).
/// </summary>
public static class AdsService
{
    /// <summary>The placement type of every rewarded video the game shows.</summary>
    public const string PlacementTypeOther = "Other";

    public static IAdsService? Instance { get; set; }
}
