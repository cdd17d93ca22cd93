namespace Doughway.Game;

/// <summary>The two web pages the game opens; settings with the game's own addresses as defaults.</summary>
public sealed record StoreLinks
{
    public string PrivacyPolicyUrl { get; init; } = ConfigDefaults.PrivacyPolicyUrl;
    /// <summary>The store page; "{0}" becomes the application identifier.</summary>
    public string StorePageUrl { get; init; } = ConfigDefaults.StorePageUrl;
}
