using Doughway.Engine;

namespace Doughway.Platform;

/// <summary>
/// Where the remote values come from: <c>--config PATH</c> or <c>--config-url URL</c>;
/// <c>--config none</c> means no service at all. With neither, the service serves the game's own
/// tuned configuration shipped beside the app (<see cref="ShippedFileName"/>).
/// </summary>
public sealed record RemoteConfigOptions(string? FilePath, Uri? Url, bool NoService = false)
{
    /// <summary>The game's own configuration, beside the app.</summary>
    public const string ShippedFileName = "doughway-config.json";

    public bool HasSource => FilePath != null || Url != null;

    /// <summary>Where the shipped configuration lies.</summary>
    public static string ShippedFilePath => Path.Combine(AppContext.BaseDirectory, ShippedFileName);

    /// <summary>Reads the two options from the command line (also in the <c>--config=PATH</c> form).</summary>
    public static RemoteConfigOptions Parse(IReadOnlyList<string> args)
    {
        string? path = null, url = null;
        for (int i = 0; i < args.Count; i++)
        {
            if (TryOption(args, ref i, "--config", out string? p)) path = p;
            else if (TryOption(args, ref i, "--config-url", out string? u)) url = u;
        }

        Uri? uri = null;
        if (url != null)
        {
            if (Uri.TryCreate(url, UriKind.Absolute, out var parsed) && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps))
                uri = parsed;
            else
                Log.Error($"Remote config: --config-url needs an http or https address, not '{url}'");
        }
        if (path != null && string.Equals(path, "none", StringComparison.OrdinalIgnoreCase)) return new RemoteConfigOptions(null, null, NoService: true);
        if (path != null && uri != null)
        {
            Log.Warning("Remote config: both --config and --config-url given; the file is used");
            uri = null;
        }
        return new RemoteConfigOptions(path == null ? null : Path.GetFullPath(path), uri);
    }

    private static bool TryOption(IReadOnlyList<string> args, ref int i, string name, out string? value)
    {
        value = null;
        string arg = args[i];
        if (arg == name)
        {
            if (i + 1 < args.Count) value = args[++i];
            else Log.Error($"Remote config: {name} needs a value");
            return value != null;
        }
        if (arg.StartsWith(name + "=", StringComparison.Ordinal))
        {
            value = arg[(name.Length + 1)..];
            return value.Length > 0;
        }
        return false;
    }
}
