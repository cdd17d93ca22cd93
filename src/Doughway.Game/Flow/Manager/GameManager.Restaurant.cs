namespace Doughway.Game;

// The restaurant's four progress maps, stored as "id-value;id-value" texts.
public sealed partial class GameManager
{
    private bool m_RestaurantMapsRead;

    /// <summary>Upgrade level per customer id.</summary>
    public Dictionary<string, int> CustomerLevels { get; private set; } = new(StringComparer.Ordinal);
    /// <summary>Money still to pay per table id.</summary>
    public Dictionary<string, int> TableLeftPrices { get; private set; } = new(StringComparer.Ordinal);
    /// <summary>Videos watched towards the next upgrade, per customer id.</summary>
    public Dictionary<string, int> CustomerRewardedAdCount { get; private set; } = new(StringComparer.Ordinal);
    /// <summary>Videos watched towards buying, per table id.</summary>
    public Dictionary<string, int> TableRewardedAdCount { get; private set; } = new(StringComparer.Ordinal);

    public void UpdateCustomerData(string id, int level)
    {
        ReadRestaurantMapsBeforeWriting();
        CustomerLevels[id] = NotNegative(level);
        WriteCustomerData();
    }

    public void UpdateRewardedCount(string id, int count)
    {
        ReadRestaurantMapsBeforeWriting();
        CustomerRewardedAdCount[id] = NotNegative(count);
        WriteWatchedRewardedData();
    }

    public void UpdateTableData(string id, int priceLeft)
    {
        ReadRestaurantMapsBeforeWriting();
        TableLeftPrices[id] = NotNegative(priceLeft);
        WriteTableLeftPrices();
    }

    public void UpdateTableRewardedCount(string id, int count)
    {
        ReadRestaurantMapsBeforeWriting();
        TableRewardedAdCount[id] = NotNegative(count);
        WriteTableRewardedData();
    }

    public void ParseCustomerData() { if (UseRestaurant) CustomerLevels = RestaurantMapText.Parse(Registry.CustomerData); }
    public void ParseCustomerRewardedData() { if (UseRestaurant) CustomerRewardedAdCount = RestaurantMapText.Parse(Registry.CustomerRewardeds); }
    public void ParseTablePriceData() { if (UseRestaurant) TableLeftPrices = RestaurantMapText.Parse(Registry.TablePriceData); }
    public void ParseTableRewardedData() { if (UseRestaurant) TableRewardedAdCount = RestaurantMapText.Parse(Registry.TableRewardeds); }

    public void WriteCustomerData() { Registry.CustomerData = RestaurantMapText.Format(CustomerLevels); Registry.Save(); }
    public void WriteWatchedRewardedData() { Registry.CustomerRewardeds = RestaurantMapText.Format(CustomerRewardedAdCount); Registry.Save(); }
    public void WriteTableLeftPrices() { Registry.TablePriceData = RestaurantMapText.Format(TableLeftPrices); Registry.Save(); }
    public void WriteTableRewardedData() { Registry.TableRewardeds = RestaurantMapText.Format(TableRewardedAdCount); Registry.Save(); }

    private void ParseRestaurantMaps()
    {
        if (!UseRestaurant) return;
        ParseCustomerData();
        ParseCustomerRewardedData();
        ParseTablePriceData();
        ParseTableRewardedData();
        m_RestaurantMapsRead = true;
    }

    // A map written before it was read would replace the stored progress with its one entry.
    private void ReadRestaurantMapsBeforeWriting()
    {
        if (m_RestaurantMapsRead) return;
        CustomerLevels = RestaurantMapText.Parse(Registry.CustomerData);
        CustomerRewardedAdCount = RestaurantMapText.Parse(Registry.CustomerRewardeds);
        TableLeftPrices = RestaurantMapText.Parse(Registry.TablePriceData);
        TableRewardedAdCount = RestaurantMapText.Parse(Registry.TableRewardeds);
        m_RestaurantMapsRead = true;
    }

    // "t1--5" would not read back, so a price or count never goes below 0.
    private static int NotNegative(int value) => Math.Max(0, value);
}
