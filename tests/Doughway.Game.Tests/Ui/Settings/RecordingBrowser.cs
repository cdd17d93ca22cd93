namespace Doughway.Game.Tests.Ui.Settings;

/// <summary>A system browser that only remembers the pages it was asked to open.</summary>
internal sealed class RecordingBrowser : IUrlOpener
{
    public readonly List<string> Opened = new();

    public void Open(Uri page) => Opened.Add(page.AbsoluteUri);
}
