using Doughway.Engine;

namespace Doughway.Game;

// SEAM (food branch): the one thing the upgrade gate reads from the donut's settings asset; the
// donut's DonutSettings implements it when the donut lands.
/// <summary>Settings that give the sprinkle gates their particle colour.</summary>
public interface ISprinkleSettings
{
    Color SprinkleColor { get; }
}
