using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Marks a part of a level as a stage.</summary>
public sealed class Stage : Component
{
}
