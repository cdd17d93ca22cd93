namespace Doughway.Game;

// Screen sizes for checking layouts.
public sealed partial class GameManager
{
    private static ResolutionPreset s_ResolutionPreset;

    /// <summary>A new world starts with no preset applied (see <see cref="ProcessState"/>).</summary>
    internal static void ResetResolutionPreset() => s_ResolutionPreset = ResolutionPreset.None;

    /// <summary>The last applied preset; setting one asks the host for its size (not full screen).</summary>
    public static ResolutionPreset ResolutionPreset
    {
        get => s_ResolutionPreset;
        set
        {
            s_ResolutionPreset = value;
            if (PresetSize(value) is { } size) SetResolution(size.Width, size.Height);
        }
    }

    /// <summary>Asks the host for a window of this size (not full screen).</summary>
    public static void SetResolution(int width, int height)
    {
        if (s_Instance == null || width <= 0 || height <= 0) return;
        s_Instance.World.Screen.RequestedResolution = (width, height);
    }

    private static (int Width, int Height)? PresetSize(ResolutionPreset preset) => preset switch
    {
        ResolutionPreset.SS_621x1104 => (621, 1104),
        ResolutionPreset.SS_621x1344 => (621, 1344),
        ResolutionPreset.SS_1024x1366 => (1024, 1366),
        ResolutionPreset.P_1200x1600 => (1200, 1600),
        ResolutionPreset.P_1200x1500 => (1200, 1500),
        ResolutionPreset.P_1080x1920 => (1080, 1920),
        ResolutionPreset.P_886x1920 => (886, 1920),
        ResolutionPreset.V_768x1024 => (768, 1024),
        ResolutionPreset.V_1280x1600 => (1280, 1600),
        _ => null,
    };
}
