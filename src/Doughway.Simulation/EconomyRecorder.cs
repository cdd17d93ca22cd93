using Doughway.Game;
using Doughway.Platform;

namespace Doughway.Simulation;

/// <summary>
/// Turns each level the autoplay settles into an <see cref="EconomyRow"/>: the money from the
/// autoplay's own account of the level, what the player owns from the registry, and the rewarded
/// videos watched to the end as the advertising stand-in reports them.
/// </summary>
public sealed class EconomyRecorder : IDisposable
{
    private readonly DesktopAdsService m_Ads;
    private readonly List<EconomyRow> m_Rows = new();
    private readonly List<string> m_Problems = new();
    private int m_Videos, m_VideosAtLastRow, m_Tables, m_Customers;

    public EconomyRecorder(DesktopAdsService ads)
    {
        m_Ads = ads;
        m_Ads.RewardedVideoCompleted += OnVideoEnded;
    }

    public IReadOnlyList<EconomyRow> Rows => m_Rows;

    /// <summary>What went wrong, one line per level that the autoplay had to force or whose money did not add up.</summary>
    public IReadOnlyList<string> Problems => m_Problems;

    private void OnVideoEnded(RewardedVideoResult result)
    {
        if (result == RewardedVideoResult.Finished) m_Videos++;
    }

    /// <summary>Records the level the autoplay has just left the result of; returns its row.</summary>
    public EconomyRow Add(AutoplayLevelReport report)
    {
        m_Tables += report.TablesBought;
        m_Customers += report.Bought;
        var row = new EconomyRow
        {
            Level = report.Level,
            Dish = report.Food.ToString(),
            Result = report.Result,
            // The balance the level's visit to the menu began with, before anything was bought there.
            BalanceBefore = report.BalanceBefore + report.MenuSpent,
            LevelEarnings = report.EndMoney,
            ResultPaid = report.Paid,
            RunIncome = report.Sold,
            SpentMenu = report.MenuSpent,
            SpentCustomers = report.Spent,
            SpentTables = report.TablesSpent,
            Balance = report.Balance,
            BestScore = report.Best,
            ExtraDoughLevel = Registry.ExtraDoughLevel,
            OfflineEarningLevel = Registry.OfflineEarningLevel,
            TablesBought = m_Tables,
            CustomersBought = m_Customers,
            AccessoriesOwned = Registry.OwnedAccessories.Count,
            Videos = m_Videos - m_VideosAtLastRow,
            VideosTotal = m_Videos,
            Seconds = report.Seconds,
        };
        m_VideosAtLastRow = m_Videos;
        m_Rows.Add(row);
        var notes = report.Fallbacks.Select(f => "forced: " + f).Concat(report.Failures).ToList();
        if (notes.Count > 0) m_Problems.Add($"level {report.Level} ({m_Rows.Count} played): {report.Result}; {string.Join("; ", notes)}");
        return row;
    }

    public void Dispose() => m_Ads.RewardedVideoCompleted -= OnVideoEnded;
}
