/*
 * Sums the hand and shovel bonus percentages; missing settings count as 0.
 */
namespace Doughway.Game;

public sealed partial class DonutBehaviour
{
    protected override int ToolBonusPercentage => (m_DonutSettings?.HandBonusPercentage ?? 0) + (m_DonutSettings?.ShovelBonusPercentage ?? 0);
}
