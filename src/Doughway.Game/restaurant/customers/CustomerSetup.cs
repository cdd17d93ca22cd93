namespace Doughway.Game;

/// <summary>
/// Sets up the customers of a finish line for a run. With restaurant data customer i takes entry
/// i of its lists (base price, multiplier, video count); a customer past the end of a list keeps
/// its own authored value for that list, so it is still set up and priced. Without data (or with
/// a record whose lists are all missing) every customer keeps its authored values.
/// </summary>
public static class CustomerSetup
{
    /// <summary>The restaurant data in use: the game manager's copy, else the configuration's.</summary>
    public static RestaurantData? CurrentData() => GameManager.Instance?.RestaurantData ?? Config.Instance.GetRestaurantData();

    public static void SetupAll(IReadOnlyList<CustomerBehaviour?> customers) => SetupAll(customers, CurrentData());

    public static void SetupAll(IReadOnlyList<CustomerBehaviour?> customers, RestaurantData? data)
    {
        var prices = data?.UnlockPrices;
        var multipliers = data?.RewardMultipliers;
        var videos = data?.RewardedCounts;
        bool any = prices != null || multipliers != null || videos != null;
        for (int i = 0; i < customers.Count; i++)
        {
            var c = customers[i];
            if (c == null) continue;
            if (!any)
            {
                c.Setup(i);
                continue;
            }
            c.Setup(
                prices != null && i < prices.Count ? prices[i] : c.m_BasePrice,
                multipliers != null && i < multipliers.Count ? multipliers[i] : c.m_Multiplier,
                videos != null && i < videos.Count ? videos[i] : c.m_RequiredRewardedCount,
                i);
        }
    }
}
