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

    public void UpdateTableData(string id, int priceLeft) => UpdateTableData(id, priceLeft, save: true);

    /// <summary>
    /// Stores a table's remaining price; without <paramref name="save"/> it waits in the registry
    /// for the next save, so a payment can write the balance and the table in one snapshot.
    /// </summary>
    public void UpdateTableData(string id, int priceLeft, bool save)
    {
        ReadRestaurantMapsBeforeWriting();
        TableLeftPrices[id] = NotNegative(priceLeft);
        Registry.TablePriceData = RestaurantMapText.Format(TableLeftPrices);
        if (save) Registry.Save();
    }

    public void UpdateTableRewardedCount(string id, int count) => UpdateTableRewardedCount(id, count, save: true);

    public void UpdateTableRewardedCount(string id, int count, bool save)
    {
        ReadRestaurantMapsBeforeWriting();
        TableRewardedAdCount[id] = NotNegative(count);
        Registry.TableRewardeds = RestaurantMapText.Format(TableRewardedAdCount);
        if (save) Registry.Save();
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

    /// <summary>Reads the stored maps once, whether or not the customer restaurant is on (the idle-arcade tables read them too).</summary>
    public void EnsureRestaurantMapsRead() => ReadRestaurantMapsBeforeWriting();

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
