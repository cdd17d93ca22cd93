using SharpFuzz;

namespace Doughway.Fuzz;

/// <summary>
/// One fuzz target a run: <c>Doughway.Fuzz TARGET</c> under afl-fuzz, or
/// <c>Doughway.Fuzz TARGET FILE...</c> to replay saved inputs once each (the way a finding is checked
/// after a fix), or <c>Doughway.Fuzz TARGET --show FILE...</c> to print the text a saved input
/// builds, for a test case. A target fails only by an exception that its reader promises never to throw, or by
/// hanging; afl-fuzz counts both.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || !FuzzTargets.All.TryGetValue(args[0], out var target))
        {
            Console.Error.WriteLine($"usage: Doughway.Fuzz {{{string.Join('|', FuzzTargets.All.Keys)}}} [input files to replay]");
            return 2;
        }

        // Nothing of the instrumented assemblies may run before the fuzzer has set up its shared
        // coverage map, so the target's first touch of the game is inside the callback.
        if (args.Length > 2 && args[1] == "--show")
        {
            foreach (var path in args.Skip(2)) Console.WriteLine(FuzzTargets.Show(args[0], File.ReadAllBytes(path)));
            return 0;
        }
        if (args.Length > 1)
        {
            foreach (var path in args.Skip(1))
            {
                using var file = File.OpenRead(path);
                target(file);
                Console.WriteLine($"{path}: ok");
            }
            return 0;
        }

        Fuzzer.OutOfProcess.Run(stream => target(stream));
        return 0;
    }
}
