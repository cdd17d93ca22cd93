/*
 * Checks that the desktop browser answers a file or ftp address with exactly one warning starting
 * with "Browser:", captured from the log while Open runs.
 */
using Doughway.Game.Tests.Configuration;
using Doughway.Platform;

namespace Doughway.Game.Tests.Ui.Settings;

public sealed class SystemBrowserTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://doughway.game/x")]
    public void The_desktop_browser_starts_nothing_for_an_address_that_is_not_a_web_page(string address)
    {
        using var log = new LogCapture();
        new SystemBrowser().Open(new Uri(address));
        Assert.Single(log.Warnings, l => l.StartsWith("Browser:", StringComparison.Ordinal));
    }
}
