/*
 * Turns the command line into one options object, and supplies the help text and the data folder.
 * Parse walks the arguments once, filling properties and collecting complaints in Errors instead
 * of throwing. Checks that involve several options, and the defaults that depend on them, wait
 * until the loop is over, because options may come in any order. The set of given names is kept
 * beside the values so that the recording checks can see options that have a default or no
 * property here. Look at Errors before using the values: a rejected value leaves its property
 * unset or as it was.
 */
using System.Globalization;

namespace Doughway.App;

/// <summary>The command line of the desktop app.</summary>
public sealed class AppOptions
{
    public string? DataDir { get; private set; }
    /// <summary>
    /// Keeps this default when --seed is missing or malformed; SeedGiven tells a requested 12345
    /// from the default.
    /// </summary>
    public int Seed { get; private set; } = 12345;
    public bool SeedGiven { get; private set; }
    public (int W, int H)? Window { get; private set; }
    public string? FontPath { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// Zero means that no --frames value was accepted, since Parse takes nothing below 1.
    /// </summary>
    public int Frames { get; private set; }
    public bool CheckScreenshot { get; private set; }
    public bool Headless { get; private set; }
    public bool Demo { get; private set; }
    public int DemoObjects { get; private set; } = 300;
    public bool Msaa { get; private set; }
    public bool NoFrameLimit { get; private set; }
    public bool Autoplay { get; private set; }
    /// <summary>
    /// Zero means that no --levels value was accepted; CheckSimulation relies on this to fill in
    /// its default.
    /// </summary>
    public int Levels { get; private set; }
    public string? Config { get; private set; }
    public string? ConfigUrl { get; private set; }
    /// <summary>The command line as given, for services that read their own options (the configuration source).</summary>
    public IReadOnlyList<string> Args { get; private set; } = Array.Empty<string>();
    public int? Level { get; private set; }
    public string? Ads { get; private set; }
    /// <summary>Write the game's icon as a PNG here and exit (packaging).</summary>
    public string? WriteIcon { get; private set; }
    /// <summary>Designer tools: the level to draw a map of and where to write it; a level file to play from disk.</summary>
    public int? LevelMap { get; private set; }
    public string? OutPath { get; private set; }
    public string? LevelFile { get; private set; }
    /// <summary>The economy simulator: play --levels levels headless and write CSV files and plots into --out.</summary>
    public bool Simulate { get; private set; }
    /// <summary>The simulator with two configurations (files, or none) drawn on the same plots.</summary>
    public IReadOnlyList<string>? Compare { get; private set; }
    /// <summary>
    /// Tests Compare for null, not for length, so a --compare without its files still goes through
    /// the simulator's checks.
    /// </summary>
    public bool Simulating => Simulate || Compare != null;
    public bool Help { get; private set; }
    /// <summary>Record the session to this file; play a recorded one back from this file.</summary>
    public string? RecordPath { get; private set; }
    public string? ReplayPath { get; private set; }
    /// <summary>
    /// Option names as typed, without an inline value: "--seed=5" is kept as "--seed".
    /// CheckRecording needs them because a property cannot always show that its option was given:
    /// Seed has a default, and the push options have no property.
    /// </summary>
    private readonly HashSet<string> m_Given = new(StringComparer.Ordinal);
    /// <summary>Problems found while reading the options; the app prints them and stops.</summary>
    public List<string> Errors { get; } = new();

    /// <summary>
    /// The rows of the help list, printed by HelpText in this order; an empty Arg marks a switch
    /// without a value. Parse does not read this table, so a new option needs a row here and a case
    /// there.
    /// </summary>
    public static readonly (string Name, string Arg, string Text)[] Table =
    {
        ("--data-dir", "DIR", "where the save file and the log live; a folder that can be made and written (default %LOCALAPPDATA%\\Doughway on Windows, ~/Library/Application Support/Doughway on macOS, else $XDG_DATA_HOME/Doughway or ~/.local/share/Doughway)"),
        ("--seed", "N", "seed of the random numbers, for repeatable runs"),
        ("--window", "WxH", "window size in pixels, e.g. 540x960 (default 540x960, or the largest 9:16 window that fits)"),
        ("--font", "PATH", "TTF font for the interface (default: a bold sans font of the system)"),
        ("--screenshot", "PATH", "render --frames frames, write a PNG of the window to PATH and exit"),
        ("--frames", "N", "frames to render before the screenshot (default 120), or to step with --headless"),
        ("--check-screenshot", "", "after --screenshot, fail unless the picture has enough distinct colours"),
        ("--headless", "", "no window: step the world without drawing (with --frames, --autoplay, --levels)"),
        ("--demo", "", "show the demonstration scene instead of the game"),
        ("--demo-objects", "N", "moving objects in the demonstration scene (default 300)"),
        ("--msaa", "", "smooth edges with 4x multisampling (off by default)"),
        ("--no-frame-limit", "", "draw as fast as possible instead of 60 frames per second"),
        ("--autoplay", "", "let the built-in player play, in the window or with --headless"),
        ("--levels", "N", "with --autoplay: stop after N levels; with --simulate or --compare: the levels to play"),
        ("--config", "PATH", "remote configuration values to use (default: the game's own, shipped beside it; none: no service)"),
        ("--config-url", "URL", "fetch the remote configuration values from an address"),
        ("--level", "N", "start at level N"),
        ("--ads", "MODE", "rewarded videos on the desktop: always (default), never, or flaky"),
        ("--push-permission", "NAME", "the notification permission the push stand-in reports (Authorized by default; kept)"),
        ("--push-notification", "TEXT", "the push stand-in delivers a notification \"Title|Text\" as opened at start"),
        ("--write-icon", "PATH", "write the game's icon as a PNG file and exit (for packaging)"),
        ("--level-map", "N", "write a top-down picture of level N (with --out FILE.png) and exit"),
        ("--out", "PATH", "where --level-map writes its picture; the folder --simulate and --compare write into"),
        ("--simulate", "", "economy simulator: play --levels levels (default 30) headless with the autoplay and write a CSV and plots into --out (with --config FILE or none)"),
        ("--compare", "A.json B.json", "economy simulator: play two configurations with the same seed and draw both on the same plots"),
        ("--level-file", "PATH", "play a level file from disk as level --level (default 1), reloading it when it changes"),
        ("--record", "FILE", "record the session (seed, input, clock, configuration, starting save) to FILE, to replay it exactly"),
        ("--replay", "FILE", "play a recorded session back frame for frame (in the window, or with --headless) in a fresh data folder"),
        ("--help", "", "show this list"),
    };

    /// <summary>
    /// Reads the arguments from left to right, so when an option is repeated the later accepted
    /// value replaces the earlier one. Bad input adds to Errors and reading goes on, which lets one
    /// run report several mistakes.
    /// </summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions { Args = args.ToArray() };
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? inline = null;
            int eq = a.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first '=' only, so "--config=a=b.json" gives the name "--config" and
            // the value "a=b.json".
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 0) { inline = a[(eq + 1)..]; a = a[..eq]; }
            // Fetches the current option's value: the inline part if there is one, else the next
            // argument. Call it once per option, since the second form moves the loop's index past
            // the argument it takes. That argument is taken whatever it looks like, which is how
            // "--seed -5" works. At the end of the line it records an error and returns null.
            string? Value()
            {
                if (inline != null) return inline;
                if (i + 1 < args.Count) return args[++i];
                o.Errors.Add($"{a} needs a value");
                return null;
            }
            o.m_Given.Add(a);
            switch (a)
            {
                case "--record": o.RecordPath = Value(); break;
                case "--replay": o.ReplayPath = Value(); break;
                case "--help": case "-h": o.Help = true; break;
                case "--data-dir": o.DataDir = Value(); break;
                // Int gives null for a missing or bad number, the pattern then fails, and both the
                // seed and its flag stay untouched. The other numeric options use the same
                // pattern.
                case "--seed": if (Int(o, a, Value(), int.MinValue) is int s) { o.Seed = s; o.SeedGiven = true; } break;
                // Unlike the numeric options this assigns even on failure, so a bad size sets
                // Window back to null.
                case "--window": o.Window = Size(o, Value()); break;
                case "--font": o.FontPath = Value(); break;
                case "--screenshot": o.ScreenshotPath = Value(); break;
                case "--frames": if (Int(o, a, Value(), 1) is int f) o.Frames = f; break;
                case "--check-screenshot": o.CheckScreenshot = true; break;
                case "--headless": o.Headless = true; break;
                case "--demo": o.Demo = true; break;
                // Too large a count is lowered without an error: 50000 becomes 20000. Zero is
                // allowed.
                case "--demo-objects": if (Int(o, a, Value(), 0) is int d) o.DemoObjects = Math.Min(d, 20000); break;
                case "--msaa": o.Msaa = true; break;
                case "--no-frame-limit": o.NoFrameLimit = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--levels": if (Int(o, a, Value(), 1) is int l) o.Levels = l; break;
                case "--config": o.Config = Value(); break;
                case "--config-url": o.ConfigUrl = Value(); break;
                case "--level": if (Int(o, a, Value(), 1) is int lv) o.Level = lv; break;
                case "--ads": o.Ads = Value(); break;
                case "--write-icon": o.WriteIcon = Value(); break;
                // Read by the push stand-in from the command line itself.
                case "--push-permission": case "--push-notification": Value(); break;
                case "--level-map": if (Int(o, a, Value(), 1) is int map) o.LevelMap = map; break;
                case "--out": o.OutPath = Value(); break;
                case "--level-file": o.LevelFile = Value(); break;
                case "--simulate": o.Simulate = true; break;
                case "--compare":
                    // Both files must follow as separate arguments, and neither may start with
                    // "--". For "--compare a.json --out d" the second test fails, so --out is
                    // still read as an option of its own.
                    bool two = inline == null && i + 2 < args.Count
                        && !args[i + 1].StartsWith("--", StringComparison.Ordinal) && !args[i + 2].StartsWith("--", StringComparison.Ordinal);
                    // Even when the files are missing the run is the simulator's, and its exit code is the simulator's.
                    o.Compare = two ? new[] { args[i + 1], args[i + 2] } : Array.Empty<string>();
                    // Skips the two files; the loop's own step then reaches the next option.
                    // Without a valid pair the index stays, so a lone "a.json" is also reported as
                    // an unknown option.
                    if (two) i += 2;
                    else o.Errors.Add("--compare needs two configuration files: --compare A.json B.json");
                    break;
                // Prints the argument from the list rather than the shortened name, so the user
                // sees it with its "=value" part.
                default: o.Errors.Add($"unknown option '{args[i]}'"); break;
            }
        }
        // Must wait until the loop is over, because --frames may come after --screenshot.
        if (o.ScreenshotPath != null && o.Frames == 0) o.Frames = 120;
        if (o.LevelMap != null && o.OutPath == null) o.Errors.Add("--level-map needs --out FILE.png");
        if (o.Simulating) CheckSimulation(o);
        if (o.CheckScreenshot && o.ScreenshotPath == null) o.Errors.Add("--check-screenshot needs --screenshot PATH");
        o.CheckRecording();
        return o;
    }

    // The simulator plays in a data folder of its own under --out, so it never touches the player's.
    private static void CheckSimulation(AppOptions o)
    {
        // Each test stands alone, so a run with several conflicts gets a message for each.
        if (o.Simulate && o.Compare != null) o.Errors.Add("--simulate and --compare are two runs of the simulator; give one of them");
        if (o.Compare != null && o.Config != null) o.Errors.Add("--compare names its two configurations itself; leave out --config");
        if (o.ConfigUrl != null) o.Errors.Add("the simulator reads configuration files; leave out --config-url");
        if (o.DataDir != null) o.Errors.Add("the simulator keeps its data under --out; leave out --data-dir");
        if (o.RecordPath != null || o.ReplayPath != null) o.Errors.Add("the simulator neither records nor replays a session; leave out --record and --replay");
        if (string.IsNullOrWhiteSpace(o.OutPath)) o.Errors.Add($"{(o.Simulate ? "--simulate" : "--compare")} needs --out DIR, the folder for its CSV files and plots");
        // A rejected --levels has already left a message that starts with its name, such as
        // "--levels needs a value", and then the count stays 0. The test depends on the wording of
        // those messages.
        if (o.Levels == 0 && !o.Errors.Exists(e => e.StartsWith("--levels", StringComparison.Ordinal))) o.Levels = DefaultSimulatedLevels;
    }

    /// <summary>Levels the simulator plays without --levels.</summary>
    public const int DefaultSimulatedLevels = 30;

    // A replay plays the session as it was recorded; what the recording fixes cannot be asked for again.
    private static readonly string[] s_FixedByRecording =
        { "--record", "--seed", "--level", "--autoplay", "--levels", "--ads", "--config", "--config-url", "--push-permission", "--push-notification", "--level-file", "--demo", "--level-map" };
    /// <summary>
    /// The --replay entry matters when that option came without its value: ReplayPath is then null,
    /// and CheckRecording reaches this list.
    /// </summary>
    private static readonly string[] s_NotRecordable = { "--demo", "--level-file", "--level-map", "--replay" };

    private void CheckRecording()
    {
        // Replay is tested first and its list contains --record, so giving both yields one
        // complaint, made from the replay side.
        if (ReplayPath != null)
            foreach (var name in s_FixedByRecording.Where(m_Given.Contains))
                Errors.Add($"--replay plays the session as it was recorded: leave out {name}");
        else if (RecordPath != null)
            foreach (var name in s_NotRecordable.Where(m_Given.Contains))
                Errors.Add($"--record cannot record a session with {name}");
    }

    /// <summary>
    /// Parses a whole number of at least min, or adds an error and returns null. Text that
    /// overflows an int fails like any other bad text. "--frames 0" gives "--frames wants a whole
    /// number of at least 1, not '0'"; passing int.MinValue as min drops the "of at least" part.
    /// </summary>
    private static int? Int(AppOptions o, string name, string? v, int min)
    {
        // Value has already reported the missing value, so a second message is avoided.
        if (v == null) return null;
        if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min) return n;
        o.Errors.Add($"{name} wants a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not '{v}'");
        return null;
    }

    /// <summary>
    /// Reads "540x960" as (540, 960), with both limits inclusive. It returns null for a missing
    /// value, which Value has reported, and for a bad one, which is reported here.
    /// </summary>
    private static (int, int)? Size(AppOptions o, string? v)
    {
        if (v == null) return null;
        // Lower-casing first makes "540X960" work too; "540x" still gives two parts, but the empty
        // second one fails to parse.
        var parts = v.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
            && w >= 90 && h >= 90 && w <= 16384 && h <= 16384)
            return (w, h);
        o.Errors.Add($"--window wants WIDTHxHEIGHT between 90 and 16384, e.g. 540x960, not '{v}'");
        return null;
    }

    /// <summary>
    /// Builds the list from Table, padding name and argument to 24 characters so the texts line up.
    /// "--push-notification TEXT" fills exactly 24; a longer entry would push its own text to the
    /// right.
    /// </summary>
    public static string HelpText()
    {
        var sb = new System.Text.StringBuilder();
        sb.AppendLine("Doughway — a casual 3D runner.");
        sb.AppendLine();
        sb.AppendLine("Usage: dotnet run --project src/Doughway -c Release -- [options]");
        sb.AppendLine();
        foreach (var (name, arg, text) in Table)
            sb.AppendLine($"  {(name + (arg.Length > 0 ? " " + arg : "")),-24} {text}");
        return sb.ToString();
    }

    /// <summary>The data folder: the option, else the system's place for application data (see the help text).</summary>
    public string ResolveDataDir()
    {
        // A blank option counts as not given; a relative path is taken from the current directory.
        if (!string.IsNullOrWhiteSpace(DataDir)) return Path.GetFullPath(DataDir);
        // Each system's own place for an application's data: %LOCALAPPDATA% on Windows,
        // ~/Library/Application Support on macOS, the XDG data folder elsewhere.
        if (OperatingSystem.IsWindows())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            // An empty answer from the system falls through to the XDG and home rules below, as it
            // does on macOS.
            if (!string.IsNullOrEmpty(appData)) return Path.Combine(appData, "Doughway");
        }
        if (OperatingSystem.IsMacOS())
        {
            var user = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (!string.IsNullOrEmpty(user)) return Path.Combine(user, "Library", "Application Support", "Doughway");
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, since the save's place would then depend on where
        // the game was started.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Doughway");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Without a home folder the path is built under the temporary folder, so it does not turn
        // into a relative one.
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", "Doughway");
    }
}
