using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The sounds and haptics of the food items and devices, by operation name ("PlayCollectSound"
/// plays the "CollectSound" clip, "HapticCollect" asks for a heavy impact), routed to the sound
/// and vibration managers, which keep the choice of clip and pattern.
/// </summary>
public static class FoodFeedback
{
    /// <summary>Raised for every haptic asked for, with the world and its name ("HapticThin"), whatever the vibration setting.</summary>
    public static event Action<World, string>? HapticPlayed;

    /// <summary>Plays a sound operation such as "PlayCollectSound".</summary>
    public static void Sound(World world, string operation) => AudioManager.Play(world, operation);

    /// <summary>Plays a haptic operation such as "HapticCollect" (only when the player has vibration on).</summary>
    public static void Haptic(World world, string operation)
    {
        HapticPlayed?.Invoke(world, operation);
        VibrationManager.Play(world, operation);
    }
}
