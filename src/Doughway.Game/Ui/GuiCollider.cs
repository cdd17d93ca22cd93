using Doughway.Engine;

namespace Doughway.Game;

/// <summary>An interface element that draws nothing and only catches touches on its rectangle.</summary>
public sealed class GuiCollider : Behaviour, IRaycastTarget
{
    public bool RaycastTarget => true;
}
