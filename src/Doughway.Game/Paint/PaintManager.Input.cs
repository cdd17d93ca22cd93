using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Touches on the painting quad become brush strokes while the painter is open.
public sealed partial class PaintManager
{
    protected override void Update()
    {
        if (!m_IsPaintPanelOpen || Quad == null) return;
        var input = World.Input;
        if (input.TouchCount == 0)
        {
            Canvas.EndStroke();
            return;
        }
        var touch = input.GetTouch(0);
        if (input.TouchTakenByUi || touch.Phase == TouchPhase.Ended)
        {
            Canvas.EndStroke();
            return;
        }
        if (TextureSpot(touch.Position) is not { } at)
        {
            Canvas.EndStroke();
            return;
        }
        if (touch.Phase == TouchPhase.Began || !Canvas.IsStroking) Canvas.BeginStroke(at);
        else Canvas.StrokeTo(at);
    }

    /// <summary>
    /// The painting's pixel under a canvas point, or null off the quad. The quad faces the paint
    /// camera squarely, so its corners on screen frame a rectangle that maps straight onto the picture.
    /// </summary>
    public Vector2? TextureSpot(Vector2 canvasPoint)
    {
        if (Quad == null) return null;
        var m = Quad.Transform.LocalToWorld;
        var topLeft = World.Cameras.WorldToScreen(Vector3.Transform(new Vector3(-0.5f, 0.5f, 0f), m));
        var bottomRight = World.Cameras.WorldToScreen(Vector3.Transform(new Vector3(0.5f, -0.5f, 0f), m));
        if (topLeft.Z <= 0f || bottomRight.Z <= 0f) return null;
        float fx = (canvasPoint.X - topLeft.X) / (bottomRight.X - topLeft.X);
        float fy = (canvasPoint.Y - topLeft.Y) / (bottomRight.Y - topLeft.Y);
        if (!(fx >= 0f && fx <= 1f && fy >= 0f && fy <= 1f)) return null;
        var size = new Vector2(Canvas.Texture.Width, Canvas.Texture.Height);
        return new Vector2(fx * size.X, (1f - fy) * size.Y);
    }
}
