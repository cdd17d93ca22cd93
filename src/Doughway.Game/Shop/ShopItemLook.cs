using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// What an accessory's model looks like, as the catalogue file writes it: three colours and one
/// extra piece. A hand reads them as skin, cuff and sleeve; a shovel as blade, handle and rim;
/// a dish skin as its main, second and topping colours.
/// </summary>
public sealed record ShopItemLook
{
    public Color Main { get; init; } = Color.White;
    public Color Second { get; init; } = Color.White;
    public Color Accent { get; init; } = Color.White;
    /// <summary>An extra piece by name ("ring", "watch", "star", "stripes", ...); empty for none.</summary>
    public string Extra { get; init; } = "";
}
