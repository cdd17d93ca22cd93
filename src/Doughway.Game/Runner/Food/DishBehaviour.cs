using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// What the donut, the hot dog and the hamburger share at the tables: each earns its worth times
/// the table's multiplier with the model's bonus and the equipped hand's and shovel's (read from
/// the dish's own settings), at a customer's plate and at a restaurant table alike. The pizza,
/// the first dish, keeps its own version.
/// </summary>
public abstract class DishBehaviour : FoodBehaviour
{
    /// <summary>The model of the dish's present stage, whose bonus it earns (null when its settings lack one).</summary>
    internal abstract Pizza? BonusModel { get; }

    /// <summary>The equipped hand's and shovel's bonus percentages, from the dish's settings.</summary>
    protected abstract int ToolBonusPercentage { get; }

    /// <summary>Seconds the restaurant earning waits beyond the usual delay (0 but for the hot dog).</summary>
    protected virtual float IdleEarnExtraDelay => 0f;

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

    /// <summary>What the dish earns at a table paying <paramref name="multiplier"/>, with the model's, hand's and shovel's bonuses.</summary>
    public int EarnedAmount(float multiplier) => DishEarning(multiplier, Worth, (BonusModel?.BonusPercentage ?? 0) + ToolBonusPercentage);

    public IEnumerator<object?> EarnMoneyAtTheTable(float multiplier) => EarnAtTable(EarnedAmount, multiplier);

    public IEnumerator<object?> EarnMoneyAtIdleTable(float delay) => EarnAtIdleTable(EarnedAmount, delay, IdleEarnExtraDelay);
}
