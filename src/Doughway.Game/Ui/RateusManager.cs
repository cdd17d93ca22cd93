using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Decides on which levels the rating prompt asks for a rating.</summary>
public sealed class RateusManager
{
    private static RateusManager? s_Instance;
    private List<int> m_RateUsLevels = new() { 1, 12, 24 };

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

    public void OnRatingGiven(int stars)
    {
        Log.Info($"Rating given: {stars} stars.");
        CloseRateus();
    }

    public void CloseRateus() => GuiManager.Instance?.RateusPanel?.Close();
}
