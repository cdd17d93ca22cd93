namespace Doughway.Game;

/// <summary>Screen sizes for checking layouts (a testing aid).</summary>
public enum ResolutionPreset
{
    None = 0,
    SS_621x1104 = 1,
    SS_621x1344 = 2,
    SS_1024x1366 = 3,
    P_1200x1600 = 4,
    P_1200x1500 = 5,
    P_1080x1920 = 6,
    P_886x1920 = 7,
    V_768x1024 = 8,
    V_1280x1600 = 9,
}
