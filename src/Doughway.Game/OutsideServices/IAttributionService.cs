namespace Doughway.Game;

/// <summary>The attribution service: milestone events identified by a fixed event token.</summary>
public interface IAttributionService
{
    /// <param name="token">The milestone's event token.</param>
    /// <param name="level">The player's level when the milestone was reached.</param>
    void TrackEvent(string token, int level);
}
