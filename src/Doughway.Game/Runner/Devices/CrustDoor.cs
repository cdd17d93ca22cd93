namespace Doughway.Game;

/// <summary>Gives an opened pizza without a crust a thick or thin crust.</summary>
public sealed class CrustDoor : Door
{
    public bool m_IsThickCrust;

    public override void ProcessDoor(FoodBehaviour food)
    {
        if (food is not PizzaBehaviour pizza) return;
        if (pizza.CrustSound) FoodFeedback.Sound(World, "PlayCollectSound");
        pizza.GetCrust(m_IsThickCrust ? CrustType.Thick : CrustType.Thin, false);
    }
}
