namespace Doughway.Game;

/// <summary>A full screen the interface manager opens over its panels (the shop, the logo painter).</summary>
public interface IGuiScreen
{
    void Open();
    void Close();
}
