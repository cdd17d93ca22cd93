using System.Globalization;

namespace Doughway.Game;

/// <summary>
/// One scalar key of the configuration: its name, its kind, the default the service is asked
/// with, and the values the game accepts. <see cref="Check"/> is the one validator every scalar
/// goes through: a negative number means "not sent" (no log line, the earlier value stays);
/// a non-negative number outside <see cref="Min"/>..<see cref="Max"/> is refused with a reason;
/// a switch accepts any number of 0 or more.
/// </summary>
public sealed class ConfigScalarKey
{
    private ConfigScalarKey(string key, ConfigScalarKind kind, double serviceDefault, double min, double max)
    {
        Key = key;
        Kind = kind;
        ServiceDefault = serviceDefault;
        Min = min;
        Max = max;
    }

    public string Key { get; }
    public ConfigScalarKind Kind { get; }
    /// <summary>What the service is asked with; it comes back when the service has no value for the key.</summary>
    public double ServiceDefault { get; }
    public double Min { get; }
    public double Max { get; }

    public static ConfigScalarKey Int(string key, int serviceDefault, int min, int max) =>
        new(key, ConfigScalarKind.Int, serviceDefault, min, max);

    public static ConfigScalarKey Float(string key, float serviceDefault, float min, float max) =>
        new(key, ConfigScalarKind.Float, serviceDefault, min, max);

    /// <summary>A switch asked for with on (1) or off (0).</summary>
    public static ConfigScalarKey Switch(string key, bool serviceDefault) =>
        new(key, ConfigScalarKind.Switch, serviceDefault ? 1 : 0, 0, double.PositiveInfinity);

    /// <summary>A switch asked for with -1: it holds none unless the service sends a value.</summary>
    public static ConfigScalarKey SwitchSentOnlyByService(string key) =>
        new(key, ConfigScalarKind.Switch, -1, 0, double.PositiveInfinity);

    /// <summary>The outcome of checking one number the service gave.</summary>
    public enum Verdict
    {
        /// <summary>The value counts.</summary>
        Accepted,
        /// <summary>Negative or not a number: treated as not sent, without a log line.</summary>
        NotSent,
        /// <summary>Outside the key's range: refused with a log line.</summary>
        OutOfRange,
    }

    /// <summary>Checks <paramref name="value"/>; <paramref name="problem"/> says why an out-of-range value is refused.</summary>
    public Verdict Check(double value, out string problem)
    {
        problem = "";
        if (double.IsNaN(value) || value < 0) return Verdict.NotSent;
        if (value < Min)
        {
            problem = $"Config {Key} of {Text(value)} is below {Text(Min)} and is ignored";
            return Verdict.OutOfRange;
        }
        if (value > Max)
        {
            problem = $"Config {Key} of {Text(value)} is above {Text(Max)} and is ignored";
            return Verdict.OutOfRange;
        }
        return Verdict.Accepted;
    }

    public override string ToString() => Key;

    // A float key's number is written as the float it is (2.1, not 2.0999999046325684).
    private string Text(double value) => Kind == ConfigScalarKind.Float
        ? ((float)value).ToString(CultureInfo.InvariantCulture)
        : value.ToString(CultureInfo.InvariantCulture);
}
