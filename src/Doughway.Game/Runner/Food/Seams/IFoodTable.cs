namespace Doughway.Game;

// What a served dish asks of a restaurant table; nothing implements this yet.
/// <summary>A restaurant table that pays by its multiplier and reacts when food arrives.</summary>
public interface IFoodTable
{
    /// <summary>The table's reward multiplier.</summary>
    float Multiplier { get; }

    /// <summary>Food arrived (good) or not.</summary>
    void React(bool good);
}
