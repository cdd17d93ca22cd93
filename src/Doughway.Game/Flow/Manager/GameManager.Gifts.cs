namespace Doughway.Game;

// The accessory a chest gave last; the shop opens on its tab and forgets it when it closes.
public sealed partial class GameManager
{
    public ShopItem? LastReceivedGift { get; set; }
}
