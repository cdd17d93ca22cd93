/*
 * Filled from JSON by GeneralManager; a key absent from the text leaves its default here.
 */
namespace Doughway.Game;

/// <summary>The game's versions record.</summary>
public sealed class QuorvaneVersions
{
    public string Version { get; set; } = "0.1";
    public int GameVersion { get; set; } = 1;
    public int iOSBuild { get; set; }
}
