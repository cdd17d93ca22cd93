using Doughway.Engine;

namespace Doughway.Game;

/// <summary>How the preview stand looks for one category and tier: where the item stands and the stand's colours.</summary>
public sealed class PlatformCategoryStyle
{
    public ShopItemCategory Category;
    public int Tier;
    public Transform? Parent;
    public Material? StandMaterial;
    public Material? BGMaterial;
    public Material? PatternMaterial;
}
