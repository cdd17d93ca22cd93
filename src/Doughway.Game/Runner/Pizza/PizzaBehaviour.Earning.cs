using Doughway.Engine;

namespace Doughway.Game;

public sealed partial class PizzaBehaviour
{
    /// <summary>Seconds between landing on a customer's plate and the money.</summary>
    public const float TableEarnDelay = 0.75f;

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
    public int EarnedAmount(float multiplier)
    {
        int bonus = (BonusModel?.BonusPercentage ?? 0) + (m_PizzaSettings?.HandBonusPercentage ?? 0) + (m_PizzaSettings?.ShovelBonusPercentage ?? 0);
        double e = (double)multiplier * Worth * (100 + bonus) / 100.0;
        return (int)Math.Clamp(Math.Truncate(e), int.MinValue, int.MaxValue);
    }

    /// <summary>Routine: after the landing, the table's money joins the run money as a large gain.</summary>
    public IEnumerator<object?> EarnMoneyAtTheTable(float multiplier)
    {
        yield return new WaitForSeconds(TableEarnDelay);
        EventManager.MoneyAddedEvent.Invoke(new MoneyAddedData(EarnedAmount(multiplier), Transform, true));
    }

    /// <summary>Routine: the restaurant table's earning for the waiter, the restaurant and the special events.</summary>
    public IEnumerator<object?> EarnMoneyAtIdleTable(float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        else yield return null;
        EventManager.IdleArcadeFoodServedEvent.Invoke(EarnedAmount(m_Multiplier), Transform.Position, delay <= 0f);
    }
}
