using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Small boards in the world: labels on tiles, the buy interfaces above the tables.</summary>
public static class WorldBoards
{
    /// <summary>
    /// A board drawn in the scene at <paramref name="localPosition"/> under <paramref name="parent"/>,
    /// <paramref name="size"/> board pixels of <paramref name="unitsPerPixel"/> world units each.
    /// </summary>
    public static Canvas Board(World world, Transform parent, string name, Vector2 size, Vector3 localPosition, float unitsPerPixel)
    {
        var canvas = UiFactory.CreateWorldCanvas(world, name, size, null, default, parent);
        canvas.DrawIn3D = true;
        canvas.WorldUnitsPerPixel = unitsPerPixel;
        canvas.Transform.LocalPosition = localPosition;
        return canvas;
    }

    /// <summary>A board that is itself one bold outlined label (a tile's number).</summary>
    public static Label LabelBoard(World world, Transform parent, string name, string text, Vector2 size, Vector3 localPosition, float unitsPerPixel, float fontSize, Color color)
    {
        var canvas = Board(world, parent, name, size, localPosition, unitsPerPixel);
        var label = canvas.GameObject.AddComponent<Label>();
        Style(label, text, fontSize, color);
        return label;
    }

    /// <summary>A label filling <paramref name="parent"/>'s rectangle, or placed by <paramref name="place"/>.</summary>
    public static Label Text(Transform parent, string name, string text, float fontSize, Color color, Action<UiRect>? place = null)
    {
        var label = UiFactory.CreateLabel(parent, name, text, fontSize, color);
        var rect = label.GetComponent<UiRect>()!;
        if (place != null) place(rect); else rect.Stretch();
        Style(label, text, fontSize, color);
        return label;
    }

    public static void Style(Label label, string text, float fontSize, Color color)
    {
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = true;
        label.OutlineWidth = fontSize * 0.08f;
        label.OutlineColor = new Color(0.1f, 0.08f, 0.12f);
        label.Wrap = false;
        label.AutoSize = true;
        label.MinFontSize = fontSize * 0.5f;
    }

    /// <summary>A renderer on a new child object.</summary>
    public static MeshRenderer Model(World world, Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3? euler = null, float scale = 1f)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = localPosition;
        if (euler is { } e) go.Transform.LocalRotation = Vec.Euler(e);
        go.Transform.LocalScale = new Vector3(scale);
        return go.AddComponent<MeshRenderer>().Set(mesh, material);
    }
}
