namespace Doughway.Game;

/// <summary>The system browser: shows a web page. The game hands it only the fixed addresses of <see cref="StoreLinks"/>.</summary>
public interface IUrlOpener
{
    void Open(Uri page);
}
