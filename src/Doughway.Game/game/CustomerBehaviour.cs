using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// An end-of-run customer; buying, upgrading and serving live with the restaurant (restaurant/).
/// Named here so the serve events can carry the customers of a finish line.
/// </summary>
public partial class CustomerBehaviour : Behaviour
{
}
