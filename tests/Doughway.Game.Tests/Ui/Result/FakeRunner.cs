namespace Doughway.Game.Tests.Ui.Result;

/// <summary>A runner that only reports what the run earned.</summary>
internal sealed class FakeRunner : IPlayerRunner
{
    public int EndMoney { get; set; }
    public void SetSpeed(int speed) { }
    public int ExtraDoughs { get; private set; }
    public void GetExtraDough() => ExtraDoughs++;
}
