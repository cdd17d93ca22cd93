using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Opens the privacy policy and the store page in the system browser. Only the addresses of the
/// installed <see cref="StoreLinks"/> are ever opened, and only when they are absolute http or
/// https addresses; without a browser (headless runs) the opening is a log line.
/// </summary>
public static class WebPages
{
    /// <summary>The system browser; none: pages are only logged.</summary>
    public static IUrlOpener? Opener { get; set; }

    public static StoreLinks Links { get; set; } = new();

    public static void OpenPrivacyPolicy() => Open("privacy policy", Links.PrivacyPolicyUrl);

    /// <summary>The store page of the application <paramref name="identifier"/> (letters, digits, dots, dashes and underscores only).</summary>
    public static void OpenStorePage(string identifier)
    {
        if (string.IsNullOrEmpty(identifier) || !identifier.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_'))
        {
            Log.Warning($"Store page: the application identifier \"{identifier}\" is not a plain name; nothing opened.");
            return;
        }
        Open("store page", string.Format(CultureInfo.InvariantCulture, Links.StorePageUrl, identifier));
    }

    /// <summary>The address as a page the browser may open, or null when it is not an absolute http(s) address.</summary>
    public static Uri? CheckedPage(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return null;
        return uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp ? uri : null;
    }

    private static void Open(string what, string address)
    {
        var page = CheckedPage(address);
        if (page == null)
        {
            Log.Warning($"The {what} address \"{address}\" is not a web address; nothing opened.");
            return;
        }
        if (Opener == null)
        {
            Log.Info($"Open the {what}: {page.AbsoluteUri} (no browser in this run).");
            return;
        }
        Log.Info($"Open the {what}: {page.AbsoluteUri}");
        try { Opener.Open(page); }
        catch (Exception e) { Log.Warning($"The {what} could not be opened: {e.Message}"); }
    }
}
