using Doughway.Engine;

namespace Doughway.Game;

/// <summary>One look of the reward chest: the model the chest opening shows and the icon of the progress widgets.</summary>
public sealed record ChestItem
{
    /// <summary>The chest model the opening places; none until the chest opening brings its models.</summary>
    public ITemplate? ChestTemplate { get; init; }

    /// <summary>The icon drawn in the chest progress widgets.</summary>
    public string ChestIcon { get; init; } = "chest";

    /// <summary>Tint of the icon, so looks can differ while they share a drawing.</summary>
    public Color IconColor { get; init; } = Color.White;
}
