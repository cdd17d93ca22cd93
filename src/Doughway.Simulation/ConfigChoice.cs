namespace Doughway.Simulation;

/// <summary>
/// One configuration to simulate: the shipped one (no option given), none at all
/// (<c>none</c>: every value at its built-in default, the customer line), or a file. The
/// <see cref="Label"/> names it in the console, the legends and the CSV file's name.
/// </summary>
public sealed record ConfigChoice(string Label, string? FilePath, bool NoService)
{
    /// <summary>The game's own tuned configuration, the one the plain play command uses.</summary>
    public static ConfigChoice Shipped { get; } = new("shipped", null, NoService: false);

    /// <summary>No configuration service: the game's built-in defaults.</summary>
    public static ConfigChoice None { get; } = new("none", null, NoService: true);

    /// <summary>What the command line gave: "none", else a file, labelled by its file name.</summary>
    public static ConfigChoice FromOption(string value)
        => string.Equals(value, "none", StringComparison.OrdinalIgnoreCase)
            ? None
            : new ConfigChoice(Path.GetFileName(value), Path.GetFullPath(value), NoService: false);

    /// <summary>The command line the game's configuration source reads (its <c>--config</c> option).</summary>
    public IReadOnlyList<string> Args =>
        NoService ? new[] { "--config", "none" }
        : FilePath != null ? new[] { "--config", FilePath }
        : Array.Empty<string>();

    /// <summary>The label as a file-name part: letters, digits, '-' and '_' kept, the rest '-'.</summary>
    public string Slug
    {
        get
        {
            string stem = FilePath != null ? Path.GetFileNameWithoutExtension(FilePath) : Label;
            var chars = stem.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '-').ToArray();
            string slug = new string(chars).Trim('-');
            return slug.Length > 0 ? slug : "config";
        }
    }
}
