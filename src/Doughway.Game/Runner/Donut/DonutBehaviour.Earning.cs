using Doughway.Engine;

namespace Doughway.Game;

public sealed partial class DonutBehaviour
{
    public override void GoToTheTable(Transform place, float multiplier, int index)
    {
        base.GoToTheTable(place, multiplier, index);
        StartCoroutine(EarnMoneyAtTheTable(multiplier));
    }

    public override void GoAutoToTheTable(Transform place)
    {
        base.GoAutoToTheTable(place);
        StartCoroutine(EarnMoneyAtTheTable(m_Multiplier));
        StartEarning(EarnMoneyAtIdleTable(0.05f));
    }

    public override void GoToIdleTable(Transform place)
    {
        base.GoToIdleTable(place);
        StartEarning(EarnMoneyAtIdleTable(0f));
    }

    /// <summary>What the donut earns at a table paying <paramref name="multiplier"/>, with the model's, hand's and shovel's bonuses.</summary>
    public int EarnedAmount(float multiplier)
    {
        int bonus = (BonusModel?.BonusPercentage ?? 0) + (m_DonutSettings?.HandBonusPercentage ?? 0) + (m_DonutSettings?.ShovelBonusPercentage ?? 0);
        return DishEarning(multiplier, Worth, bonus);
    }

    public IEnumerator<object?> EarnMoneyAtTheTable(float multiplier) => EarnAtTable(EarnedAmount, multiplier);

    public IEnumerator<object?> EarnMoneyAtIdleTable(float delay) => EarnAtIdleTable(EarnedAmount, delay, 0f);
}
