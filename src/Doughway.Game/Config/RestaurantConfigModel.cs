namespace Doughway.Game;

/// <summary>The "restaurantConfig" JSON object: the customers' prices text.</summary>
public sealed class RestaurantConfigModel
{
    public string? Prices { get; set; }
}
