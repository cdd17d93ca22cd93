using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// What the donut, the hot dog and the hamburger share: while carried each reacts to its own
/// machines, hops into its tray at the platform end and can be caught by the policeman; at the
/// level end a burnt one is thrown away (unless burnt dishes may finish); at the tables each
/// earns its worth times the table's multiplier with the model's bonus and the equipped hand's and
/// shovel's (read from the dish's own settings), at a customer's plate and at a restaurant table
/// alike. The pizza, the first dish, keeps its own version.
/// </summary>
public abstract class DishBehaviour : FoodBehaviour
{
    /// <summary>The model of the dish's present stage, whose bonus it earns (null when its settings lack one).</summary>
    internal abstract Pizza? BonusModel { get; }

    /// <summary>The equipped hand's and shovel's bonus percentages, from the dish's settings.</summary>
    protected abstract int ToolBonusPercentage { get; }

    /// <summary>Seconds the restaurant earning waits beyond the usual delay (0 but for the hot dog).</summary>
    protected virtual float IdleEarnExtraDelay => 0f;

    /// <summary>The shared reaction, then the box and the policeman and the dish's own machines (only while carried).</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (!m_IsCollected || IgnoresTriggers) return;
        switch (other.Tag)
        {
            case "PizzaBox":
                HopIntoTray(other);
                break;
            case "Hand":
                TryGetCaught(other);
                break;
            default:
                TakeFromMachine(other);
                break;
        }
    }

    /// <summary>A machine of the dish's own (by its tag) changes the carried dish.</summary>
    protected abstract void TakeFromMachine(Collider other);

    /// <summary>Boxed at the platform end.</summary>
    public override void GoToEndPizzaBox(PizzaBoxBehaviour box) => SettleInTray(box);

    /// <summary>At the level end a burnt dish is thrown away to a random side (unless burnt dishes may finish).</summary>
    public override void LevelEndReached(Collider other)
    {
        ThrowAwayIfBurnt(other);
        base.LevelEndReached(other);
    }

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
