using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The in-run panel: the level label, and the serve and auto-serve choices at the finish.</summary>
public sealed class PlayPanel : Behaviour
{
    public Image? ProgressBar;
    public Label? LevelText;
    internal GameObject? m_ServePanel;
    internal GameObject? m_AutoServePanel;

    /// <summary>On entering a run: "LEVEL {0}" with the stored level number.</summary>
    public void UpdatePanel()
    {
        if (LevelText != null) LevelText.Text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", Registry.CurrentLevelNo);
    }
}
