using Doughway.Engine;

namespace Doughway.Game;

public sealed partial class HotDogBehaviour
{
    /// <summary>A plain bun takes the sprinkler's sauce for a bun; an upgraded hot dog its own.</summary>
    protected override ITemplate? SauceTemplate(SprinklerBehaviour machine)
        => m_FoodTier == FoodTier.Dough ? machine.DoughVersionTemplate : machine.SauceTemplate;
}
