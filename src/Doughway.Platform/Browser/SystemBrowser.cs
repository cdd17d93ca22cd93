using System.Diagnostics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Platform;

/// <summary>
/// Opens a web page in the player's browser through the system's own opener (xdg-open, open, or
/// the Windows shell's URL handler), started directly with the address as its single argument:
/// no shell reads the address, so nothing in it can run as a command.
/// </summary>
public sealed class SystemBrowser : IUrlOpener
{
    public void Open(Uri page)
    {
        if (page.Scheme != Uri.UriSchemeHttps && page.Scheme != Uri.UriSchemeHttp)
        {
            Log.Warning($"Browser: only web pages are opened, not {page.Scheme} addresses.");
            return;
        }
        var start = new ProcessStartInfo { FileName = Opener(), UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        start.ArgumentList.Add(page.AbsoluteUri);
        using var process = Process.Start(start);
        if (process == null) Log.Warning($"Browser: {start.FileName} did not start.");
    }

    private static string Opener()
    {
        if (OperatingSystem.IsWindows()) return "rundll32.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
