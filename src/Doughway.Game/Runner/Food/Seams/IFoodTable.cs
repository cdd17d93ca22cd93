namespace Doughway.Game;

// SEAM (food branch): what a served dish asks of a restaurant table. The restaurant's
// TableBehaviour implements it.
/// <summary>A restaurant table that pays by its multiplier and reacts when food arrives.</summary>
public interface IFoodTable
{
    /// <summary>The table's reward multiplier.</summary>
    float Multiplier { get; }

    /// <summary>Food arrived (good) or not.</summary>
    void React(bool good);
}
