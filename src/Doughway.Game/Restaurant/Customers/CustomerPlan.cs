namespace Doughway.Game;

/// <summary>
/// How one customer of the line is authored: its id, its own price, multiplier and video count
/// (used when the restaurant data has no entry for it), its number of guests and which side of the track it stands on.
/// </summary>
/// <param name="OnLeft">The table stands left of the track; its guests sit on the side away from it, facing the camera.</param>
public sealed record CustomerPlan(string Id, int BasePrice, float Multiplier, int RequiredVideos, int Guests, bool OnLeft = true);
