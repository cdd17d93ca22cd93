namespace Doughway.Game;

// SEAM (food branch): what a served dish asks of the end-of-run customer it lands with.
// The restaurant's CustomerBehaviour implements it.
/// <summary>An end-of-run customer that reacts when a dish reaches one of its plates.</summary>
public interface IFoodCustomer
{
    /// <summary>A good or bad reaction at the plate with this index.</summary>
    void React(bool good, int index);
}
