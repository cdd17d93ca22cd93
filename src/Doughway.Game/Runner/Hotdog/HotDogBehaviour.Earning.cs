namespace Doughway.Game;

public sealed partial class HotDogBehaviour
{
    protected override int ToolBonusPercentage => (m_HotDogSettings?.HandBonusPercentage ?? 0) + (m_HotDogSettings?.ShovelBonusPercentage ?? 0);

    /// <summary>The hot dog's restaurant earning waits half a second more than the others'.</summary>
    protected override float IdleEarnExtraDelay => IdleEarnExtraSeconds;
}
