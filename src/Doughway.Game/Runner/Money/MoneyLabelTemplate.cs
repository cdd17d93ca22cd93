using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The floating dollar label: a small world board with one bold label drawn over the scene. Its
/// <see cref="Position"/> is the offset from the place the money was won or lost.
/// </summary>
public sealed class MoneyLabelTemplate : ITemplate
{
    public string Name => "CoinText";
    /// <summary>The label's authored position: added to the place of the change.</summary>
    public Vector3 Position { get; init; } = new(0f, 0.45f, 0.6f);
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public float FontSize { get; init; } = 60f;

    public GameObject Build(World world)
    {
        var canvas = UiFactory.CreateWorldCanvas(world, Name, new Vector2(260f, 90f));
        canvas.Transform.Position = Position;
        canvas.Transform.Rotation = Rotation;
        canvas.SortOrder = 1;
        // With perspective, so labels far down the track or seen from the store's high camera
        // shrink with the scene instead of covering it; about one pixel per canvas pixel at the
        // running camera's distance to the stack.
        canvas.DrawIn3D = true;
        canvas.WorldUnitsPerPixel = 0.0036f;
        var label = UiFactory.CreateLabel(canvas.Transform, "Text", "$0", FontSize);
        label.GetComponent<UiRect>()!.Stretch();
        label.Bold = true;
        label.OutlineWidth = 4f;
        label.OutlineColor = new Color(0.1f, 0.1f, 0.12f);
        label.ShadowOffset = new Vector2(0f, 4f);
        label.Wrap = false;
        return canvas.GameObject;
    }
}
