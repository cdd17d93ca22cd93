using Doughway.Engine;

namespace Doughway.Game;

// SEAM (food branch): names the runner type for the gates' runner reaction and for items made
// inside the runner. Empty on purpose: it merges with the runner branch's PlayerBehaviour.
public partial class PlayerBehaviour : Behaviour
{
}
