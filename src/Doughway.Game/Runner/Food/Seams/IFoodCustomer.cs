namespace Doughway.Game;

// What a served dish asks of the end-of-run customer it lands with; CustomerBehaviour
// (Restaurant/) implements it.
/// <summary>An end-of-run customer that reacts when a dish reaches one of its plates.</summary>
public interface IFoodCustomer
{
    /// <summary>A good or bad reaction at the plate with this index.</summary>
    void React(bool good, int index);
}
