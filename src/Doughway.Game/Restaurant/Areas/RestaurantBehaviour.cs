using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// One idle-arcade restaurant of the end area, serving one food type. The end area picks the
/// current one by type; tables, counter and earnings come with the restaurant.
/// </summary>
public partial class RestaurantBehaviour : Behaviour
{
    public FoodType m_Type;

    public FoodType Type => m_Type;
}
