using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The sounds of the idle-arcade restaurant, by name, played by the sound manager at the player's volume.</summary>
public static class RestaurantFeedback
{
    public const string TableBoughtSound = "TableBoughtSound";
    public const string MoneyCollectSound = "MoneyCollectSound";
    public const string DropFoodSound = "DropFoodSound";

    public static void Sound(World world, string name) => AudioManager.Play(world, name);
}
