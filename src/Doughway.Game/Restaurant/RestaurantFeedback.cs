using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The sounds of the idle-arcade restaurant, by name; the sound manager takes them over when it exists.</summary>
public static class RestaurantFeedback
{
    public const string TableBoughtSound = "TableBoughtSound";
    public const string MoneyCollectSound = "MoneyCollectSound";
    public const string DropFoodSound = "DropFoodSound";

    public static void Sound(World world, string name) => world.Audio.Play(name);
}
