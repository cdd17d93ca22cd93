using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Turns its object steadily about one of its own axes (a badge, a saver on show).</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 m_DegreesPerSecond = new(0f, 90f, 0f);

    protected override void Update() => Transform.Rotate(m_DegreesPerSecond * Time.DeltaTime);
}
