using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Platform;

/// <summary>
/// The haptics library on a computer: an impact is a short shake of the game camera, stronger
/// for heavier presets, and a rumble of the gamepad when the window has one
/// (<see cref="Rumbled"/>, which the app turns into pad vibration).
/// </summary>
public sealed class DesktopHaptics : IHapticsService
{
    private readonly World m_World;

    public DesktopHaptics(World world) => m_World = world;

    /// <summary>Raised for every impact with its strength (0 to 1) and length in seconds.</summary>
    public event Action<float, float>? Rumbled;

    public void Play(HapticImpact impact)
    {
        var (shake, strength, seconds) = Feel(impact);
        m_World.Cameras.Shake(shake, seconds);
        Rumbled?.Invoke(strength, seconds);
    }

    /// <summary>Camera shake in scene units, pad strength and length of each preset.</summary>
    public static (float Shake, float Strength, float Seconds) Feel(HapticImpact impact) => impact switch
    {
        HapticImpact.Light => (0.015f, 0.25f, 0.08f),
        HapticImpact.Soft => (0.02f, 0.3f, 0.12f),
        HapticImpact.Medium => (0.035f, 0.55f, 0.12f),
        _ => (0.06f, 0.9f, 0.16f),
    };
}
