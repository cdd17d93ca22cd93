/*
 * Maps the option's text to a policy, ignoring case and surrounding spaces; a missing or blank
 * option gives Always silently, while an unknown word gives it with a warning.
 */
using Doughway.Engine;

namespace Doughway.Platform;

/// <summary>Reads the <c>--ads</c> option.</summary>
public static class AdsPolicyParser
{
    public static AdsPolicy Parse(string? text)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case null or "" or "always": return AdsPolicy.Always;
            case "never": return AdsPolicy.Never;
            case "flaky": return AdsPolicy.Flaky;
            default:
                Log.Warning($"--ads '{text}' is not always, never or flaky; using always.");
                return AdsPolicy.Always;
        }
    }
}
