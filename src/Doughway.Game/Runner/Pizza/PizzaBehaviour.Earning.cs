using Doughway.Engine;

namespace Doughway.Game;

public sealed partial class PizzaBehaviour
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
        StartCoroutine(EarnMoneyAtIdleTable(0.05f));
    }

    public override void GoToIdleTable(Transform place)
    {
        base.GoToIdleTable(place);
        StartCoroutine(EarnMoneyAtIdleTable(0f));
    }

    /// <summary>
    /// What the pizza earns at a table paying <paramref name="multiplier"/>: its worth (0 once
    /// burnt) with the model's, the hand's and the shovel's bonus percentages, cut to a whole amount.
    /// </summary>
    public int EarnedAmount(float multiplier) => DishEarning(multiplier, Worth,
        (BonusModel?.BonusPercentage ?? 0) + (m_PizzaSettings?.HandBonusPercentage ?? 0) + (m_PizzaSettings?.ShovelBonusPercentage ?? 0));

    /// <summary>Routine: after the landing, the table's money joins the run money as a large gain.</summary>
    public IEnumerator<object?> EarnMoneyAtTheTable(float multiplier) => EarnAtTable(EarnedAmount, multiplier);

    /// <summary>Routine: the restaurant table's earning for the waiter, the restaurant and the special events.</summary>
    public IEnumerator<object?> EarnMoneyAtIdleTable(float delay) => EarnAtIdleTable(EarnedAmount, delay, 0f);
}
