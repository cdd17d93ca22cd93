using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Decides on which levels the rating prompt asks for a rating, and keeps the rating once given.
/// The list is 1, 12, 24 until the game manager hands over the configured one (or its fallback).
/// </summary>
public sealed class RateusManager
{
    public static readonly IReadOnlyList<int> StartLevels = new[] { 1, 12, 24 };

    private static RateusManager? s_Instance;
    private List<int> m_RateUsLevels = new(StartLevels);

    public static RateusManager Instance => s_Instance ??= new RateusManager();

    internal static void Reset() => s_Instance = null; // a new world (ProcessState)

    public IReadOnlyList<int> RateUsLevels => m_RateUsLevels;

    /// <summary>The configured levels (the game manager passes them when the configuration is read).</summary>
    public void UpdateRateusLevels(IEnumerable<int> levels) => m_RateUsLevels = levels.ToList();

    /// <summary>Opens the prompt when the stored level is one of the rating levels and no rating was given yet.</summary>
    public void CheckRateus()
    {
        if (!m_RateUsLevels.Contains(Registry.CurrentLevelNo) || Registry.RateusGiven) return;
        var panel = GuiManager.Instance?.RateusPanel;
        if (panel == null) return;
        panel.Open();
        panel.OnRatingGiven = OnRatingGiven;
    }

    /// <summary>Keeps the rating for good; four or five stars open the store page.</summary>
    public void OnRatingGiven(int stars)
    {
        Registry.RateusGiven = true;
        Registry.Save();
        Log.Info($"Rating given: {stars} stars.");
        if (stars > 3) WebPages.OpenStorePage(GuiManager.Instance?.World.App.Identifier ?? "");
        CloseRateus();
    }

    public void CloseRateus() => GuiManager.Instance?.RateusPanel?.Close();
}
