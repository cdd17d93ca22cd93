using Doughway.Simulation;

namespace Doughway.App;

/// <summary>The command line's way into the economy simulator (--simulate, --compare).</summary>
public static class SimulationEntry
{
    /// <summary>Runs the simulator the options ask for; bad options are one line and exit code 2.</summary>
    public static int Run(AppOptions options)
    {
        if (options.Errors.Count > 0)
        {
            Console.Error.WriteLine($"Doughway: {options.Errors[0]}");
            return SimulationCommand.BadInput;
        }
        var configs = options.Compare is { } pair
            ? pair.Select(ConfigChoice.FromOption).ToList()
            : new List<ConfigChoice> { options.Config is { } c ? ConfigChoice.FromOption(c) : ConfigChoice.Shipped };
        var request = new SimulationRequest(configs, options.Levels, options.OutPath!, options.Seed, options.Level);
        return SimulationCommand.Run(request, Console.Out, Console.Error);
    }
}
