using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Gives an opened pizza a shaped crust (heart, square), replacing any crust it had.</summary>
public sealed class ShapeDoor : Door
{
    public CrustType m_CrustType = CrustType.Heart;
    /// <summary>The shape's icon on the gate; hidden for good once an item has passed.</summary>
    public GameObject? m_IconObject;

    protected override void Start()
    {
        if (m_CrustType == CrustType.None)
            Log.Warning($"ShapeDoor '{Name}': no crust shape set; the gate leaves pizzas as they are.");
    }

    public override void ProcessDoor(FoodBehaviour food)
    {
        if (food is not PizzaBehaviour pizza) return;
        if (pizza.CrustSound) FoodFeedback.Sound(World, "PlayCollectSound");
        if (m_IconObject != null) m_IconObject.SetActive(false);
        // A shape gate without a shape would strip the crust and give nothing back.
        if (m_CrustType == CrustType.None) return;
        pizza.SetNoCrust();
        pizza.GetCrust(m_CrustType, false);
    }
}
