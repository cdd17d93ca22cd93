using Doughway.Engine;

namespace Doughway.Game;

// The one thing the upgrade gate reads from the donut's settings asset; nothing implements this yet.
/// <summary>Settings that give the sprinkle gates their particle colour.</summary>
public interface ISprinkleSettings
{
    Color SprinkleColor { get; }
}
