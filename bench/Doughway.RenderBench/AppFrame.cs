using Doughway.App;
using Doughway.Engine;
using Raylib_cs;

namespace Doughway.RenderBench;

/// <summary>One frame of the app as its window loop makes it: the screen's shape, a step of 1/60 s, the drawing.</summary>
public static class AppFrame
{
    public static void StepAndDraw(FrameRenderer frame, World world, Letterbox box)
    {
        FrameRenderer.ApplyScreen(world, box);
        world.Step(1f / 60f);
        Raylib.BeginDrawing();
        frame.Draw(world, box);
        Raylib.EndDrawing();
    }
}
