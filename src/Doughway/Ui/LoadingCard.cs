using System.Numerics;
using Doughway.Engine;
using Doughway.Game;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Doughway.App;

/// <summary>
/// What the window shows while the game scene is still being set up (the start-up scene, the
/// first frames of the game scene): a card in the sky's colours with the game's name and a rolling dough ball,
/// instead of a half-built scene or an empty frame. It goes as soon as the first level and the
/// interface are there.
/// </summary>
public static class LoadingCard
{
    // The first level's sky, so the card gives way to the scene without a flash.
    private static readonly RlColor Top = new(77, 158, 250, 255), Bottom = new(204, 230, 255, 255);
    private static readonly RlColor Dough = new(250, 204, 118, 255), DoughShade = new(214, 150, 70, 255), White = new(255, 255, 255, 255);

    /// <summary>The game runs in this window and has not yet built its first level and interface.</summary>
    public static bool Showing(World world)
    {
        if (GameEntry.Game == null) return false;
        var gm = GameManager.Instance;
        bool ready = gm != null && ReferenceEquals(gm.World, world) && !gm.FirstUpdate && gm.CurrentLevel != null
            && GuiManager.Instance is { } gui && ReferenceEquals(gui.World, world);
        return !ready;
    }

    public static void Draw(UiPainter painter, in Letterbox box, double seconds)
    {
        Raylib.ClearBackground(Bottom);
        Raylib.DrawRectangleGradientV(0, 0, box.WindowW, box.WindowH, Top, Bottom);
        painter.Begin(box);
        float cx = Letterbox.CanvasW / 2f, cy = box.CanvasHeight / 2f;
        painter.Text("DOUGHWAY", new Vector2(0f, cy - 330f), new Vector2(Letterbox.CanvasW, 160f), 132f, White);
        // A dough ball rolling on the spot: a shaded ball with a highlight going round.
        float a = (float)(seconds * 4.0 % (Math.PI * 2));
        painter.Circle(new Vector2(cx, cy + 18f), 96f, DoughShade);
        painter.Circle(new Vector2(cx, cy), 96f, Dough);
        painter.Circle(new Vector2(cx + MathF.Cos(a) * 48f, cy + MathF.Sin(a) * 48f), 22f, new RlColor((byte)255, (byte)236, (byte)190, (byte)255));
        painter.Text("LOADING", new Vector2(0f, cy + 170f), new Vector2(Letterbox.CanvasW, 90f), 64f, White);
    }
}
