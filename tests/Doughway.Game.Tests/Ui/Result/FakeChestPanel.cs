using Doughway.Engine;

namespace Doughway.Game.Tests.Ui.Result;

/// <summary>A chest opening that only counts how often it was prepared; the test finishes it.</summary>
internal sealed class FakeChestPanel : Behaviour, IChestOpenPanel
{
    public int Prepared { get; private set; }
    public void UpdatePanel() => Prepared++;
    public void Finish() => GetComponentInParent<LevelPassedPanel>()!.ProgressPanel();
}
