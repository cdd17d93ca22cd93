namespace Doughway.Game;

/// <summary>
/// How one customer of the line is authored: its id, its own price, multiplier and video count
/// (used when the restaurant data has no entry for it), its number of guests and its decoration
/// per level.
/// </summary>
public sealed record CustomerSpec(string Id, int BasePrice, float Multiplier, int RequiredVideos, int Guests);
