using Doughway.Engine;

namespace Doughway.Game;

/// <summary>On a box's paper tray: in a donut, hot-dog or burger level the tray takes that dish's look.</summary>
public sealed class DishTray : Behaviour
{
    protected override void Start()
    {
        var level = RunContext.CurrentLevel(this);
        if (level == null || DishTrayMeshes.For(level.Type) is not { } mesh) return;
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.Mesh = mesh;
    }
}
