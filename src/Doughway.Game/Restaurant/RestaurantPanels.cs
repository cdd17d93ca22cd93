using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The restaurant's panels on the interface manager's canvas, found on the panel objects it keeps.</summary>
internal static class RestaurantPanels
{
    public static RestaurantRewardedPanel? Table(World world)
    {
        var go = RestaurantContext.Gui(world)?.RestaurantRewardedPanel;
        return go?.GetComponent<RestaurantRewardedPanel>() is { } p && p is not RestaurantTipBoxRewardedPanel ? p : null;
    }

    public static RestaurantTipBoxRewardedPanel? TipBox(World world)
        => RestaurantContext.Gui(world)?.RestaurantTipBoxRewardedPanel?.GetComponent<RestaurantTipBoxRewardedPanel>();
}
