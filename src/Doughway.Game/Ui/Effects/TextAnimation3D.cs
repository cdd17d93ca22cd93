using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A small world-space text that faces away from the main camera (so it reads the right way
/// round), rises by a given height over one second after <see cref="Load"/>, and then removes itself.
/// </summary>
public sealed class TextAnimation3D : Behaviour
{
    public const float RiseSeconds = 1f;

    public Label? Text;
    private Tween? m_Tween;

    protected override void LateUpdate()
    {
        var away = Transform.Position - World.Cameras.MainPosition;
        if (away.LengthSquared() > 1e-8f) Transform.Rotation = Vec.LookRotation(Vector3.Normalize(away), Vec.Up);
    }

    /// <summary>Sets the text, moves up by <paramref name="upOffset"/> (parent's space), then rises <paramref name="riseHeight"/> more and is gone.</summary>
    public void Load(string text, float upOffset, float riseHeight)
    {
        if (Text != null) Text.Text = text;
        Transform.LocalPosition += new Vector3(0f, upOffset, 0f);
        m_Tween?.Kill();
        m_Tween = Transform.DOMoveY(Transform.Position.Y + riseHeight, RiseSeconds).OnComplete(Clear);
    }

    public void Clear()
    {
        m_Tween = null;
        World.Destroy(GameObject);
    }

    /// <summary>A floating text under <paramref name="parent"/>: a world canvas with one bold label.</summary>
    public static TextAnimation3D Create(World world, Transform? parent, Vector3 localPosition, float fontSize = 64f, float unitsPerPixel = 0.01f)
    {
        var canvas = UiFactory.CreateWorldCanvas(world, "FloatingText", new Vector2(400f, 120f), parent: parent);
        canvas.Transform.LocalPosition = localPosition;
        canvas.DrawIn3D = true;
        canvas.WorldUnitsPerPixel = unitsPerPixel;
        var label = GuiStyle.Text(canvas.Transform, "Text", "", fontSize);
        label.GetComponent<UiRect>()!.Stretch();
        var text = canvas.GameObject.AddComponent<TextAnimation3D>();
        text.Text = label;
        return text;
    }
}
