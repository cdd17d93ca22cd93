using Doughway.Engine;

namespace Doughway.App;

/// <summary>Runs the world without a window: steps --frames frames (600 by default) at 60 per second.</summary>
public static class HeadlessRunner
{
    public static int Run(World world, AppOptions options)
    {
        if (options.Autoplay && !options.Demo)
        {
            // One line per level; the balance each level starts with shows what the last one paid.
            int levels = options.Levels > 0 ? options.Levels : 10;
            var reports = Doughway.Game.AutoplayRunner.PlayLevels(world, levels, Console.WriteLine);
            world.App.RaiseQuit();
            int passed = reports.Count(r => r.Result == "passed");
            Console.WriteLine($"autoplay: {passed} of {reports.Count} levels passed, {world.LiveObjectCount} objects live");
            return passed == reports.Count && reports.Count == levels ? 0 : 2;
        }

        var host = new HeadlessHost(world);
        int frames = options.Frames > 0 ? options.Frames : 600;
        host.Step(frames);
        world.App.RaiseQuit();
        Console.WriteLine($"headless: {frames} frames, {world.LiveObjectCount} objects, {world.Audio.Played.Count} sounds asked for");
        return 0;
    }
}
