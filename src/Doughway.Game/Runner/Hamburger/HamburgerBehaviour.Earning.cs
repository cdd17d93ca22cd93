/*
 * Sums the hand and shovel percentages into one bonus, 0 without settings.
 */
namespace Doughway.Game;

public sealed partial class HamburgerBehaviour
{
    protected override int ToolBonusPercentage => (m_HamburgerSettings?.HandBonusPercentage ?? 0) + (m_HamburgerSettings?.ShovelBonusPercentage ?? 0);
}
