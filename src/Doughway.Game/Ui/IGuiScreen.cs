namespace Doughway.Game;

/// <summary>
/// A full screen the interface manager opens over its panels (the shop, the logo painter), found
/// on the scene's shop and paint panel objects. Nothing implements this yet.
/// </summary>
public interface IGuiScreen
{
    void Open();
    void Close();
}
