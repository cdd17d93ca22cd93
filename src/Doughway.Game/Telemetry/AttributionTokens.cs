using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The attribution service's event tokens by milestone name ("level_started_20",
/// "rewarded_watched_5", "time_spent_30"). They are settings supplied with the build: the values
/// here are the defaults, and the environment variable DOUGHWAY_ATTRIBUTION_TOKENS
/// ("name=token,name=token") or the host may replace any of them.
/// </summary>
public static class AttributionTokens
{
    public const string EnvironmentVariable = "DOUGHWAY_ATTRIBUTION_TOKENS";

    public static readonly int[] LevelMilestones = { 10, 20, 30, 40, 50, 100, 150 };
    public static readonly int[] RewardedMilestones = { 5, 10, 15, 20, 25, 30, 50, 75 };
    public static readonly int[] TimeSpentMilestones = { 10, 20, 30, 40, 60, 100 };

    private static readonly Dictionary<string, string> s_Defaults = new(StringComparer.Ordinal)
    {
        ["level_started_10"] = "catagd",
        ["level_started_20"] = "ybl6hc",
        ["level_started_30"] = "qr6iqx",
        ["level_started_40"] = "vorw8v",
        ["level_started_50"] = "ajdmlx",
        ["level_started_100"] = "u9vv1d",
        ["level_started_150"] = "3dz1ba",
        ["rewarded_watched_5"] = "0v5kcv",
        ["rewarded_watched_10"] = "icmivf",
        ["rewarded_watched_15"] = "nqyl6f",
        ["rewarded_watched_20"] = "z8eygv",
        ["rewarded_watched_25"] = "s6g4ck",
        ["rewarded_watched_30"] = "6143vm",
        ["rewarded_watched_50"] = "4g56tg",
        ["rewarded_watched_75"] = "tdmwjv",
        ["time_spent_10"] = "11nmy6",
        ["time_spent_20"] = "fue4ot",
        ["time_spent_30"] = "n6osbv",
        ["time_spent_40"] = "00z4q1",
        ["time_spent_60"] = "c0yasc",
        ["time_spent_100"] = "kbtwy3",
    };

    private static Dictionary<string, string>? s_Current;

    /// <summary>Every token in use, by milestone name.</summary>
    public static IReadOnlyDictionary<string, string> Current => s_Current ??= Load(Environment.GetEnvironmentVariable(EnvironmentVariable));

    /// <summary>The token of a milestone, or null when it has none.</summary>
    public static string? Get(string milestone) => Current.TryGetValue(milestone, out var t) ? t : null;

    /// <summary>Replaces tokens from a setting text ("name=token,name=token"); null or empty keeps the defaults.</summary>
    public static void Apply(string? setting) => s_Current = Load(setting);

    /// <summary>Back to the built-in values (tests).</summary>
    public static void ResetToDefaults() => s_Current = new Dictionary<string, string>(s_Defaults, StringComparer.Ordinal);

    private static Dictionary<string, string> Load(string? setting)
    {
        var tokens = new Dictionary<string, string>(s_Defaults, StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(setting)) return tokens;
        foreach (var piece in setting.Split(new[] { ',', ';', '\n' }, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = piece.IndexOf('=');
            string name = eq > 0 ? piece[..eq].Trim() : "";
            string token = eq > 0 ? piece[(eq + 1)..].Trim() : "";
            if (!s_Defaults.ContainsKey(name))
                Log.Warning($"Attribution token setting '{piece}' names no milestone; ignored.");
            else if (!IsValidToken(token))
                Log.Warning($"Attribution token for {name} must be 6 lowercase letters or digits; keeping the default.");
            else
                tokens[name] = token;
        }
        return tokens;
    }

    public static bool IsValidToken(string token)
        => token.Length == 6 && token.All(c => c is >= 'a' and <= 'z' or >= '0' and <= '9');
}
