using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The level result: "LEVEL {0} COMPLETED" and the continue button.</summary>
public sealed class LevelPassedPanel : Behaviour
{
    public Label? LevelCompletedText;
    public Button? TapToNextLevelButton;

    /// <summary>The level just passed.</summary>
    public int CompletedLevel { get; private set; }

    /// <summary>On entering the result: the stored level number is still the level just passed.</summary>
    public void UpdatePanel()
    {
        CompletedLevel = Registry.CurrentLevelNo;
        if (LevelCompletedText != null)
            LevelCompletedText.Text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0} COMPLETED", CompletedLevel);
        TapToNextLevelButton?.GameObject.SetActive(true);
    }

    /// <summary>Moves the result on; with nothing left to show, to the next level.</summary>
    public void ProgressPanel() => ProgressGame();

    /// <summary>Goes to the next level through the interface's continue press (it acts only in the result).</summary>
    public void ProgressGame() => GuiManager.Instance?.OnLevelPassedClicked();

    protected override void OnDisable() => TapToNextLevelButton?.GameObject.SetActive(false);
}
