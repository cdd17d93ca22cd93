using Doughway.Engine;

namespace Doughway.App;

/// <summary>Runs the world without a window: steps --frames frames (600 by default) at 60 per second.</summary>
public static class HeadlessRunner
{
    public static int Run(World world, AppOptions options)
    {
        var host = new HeadlessHost(world);
        int frames = options.Frames > 0 ? options.Frames : 600;
        host.Step(frames);
        world.App.RaiseQuit();
        Console.WriteLine($"headless: {frames} frames, {world.LiveObjectCount} objects, {world.Audio.Played.Count} sounds asked for");
        return 0;
    }
}
