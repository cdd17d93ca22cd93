namespace Doughway.Game;

/// <summary>What the level result asks the shop: whether anything is left for a chest to give.</summary>
public interface IShopOwnership
{
    /// <summary>Every item unlocked by now is owned.</summary>
    bool IsAllOwned();

    /// <summary>Every item unlocked at <paramref name="level"/> is owned.</summary>
    bool IsAllOwned(int level);
}
