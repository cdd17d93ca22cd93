using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The sounds and haptics of the food items and devices, by operation name ("PlayCollectSound"
/// plays the "CollectSound" clip, "HapticCollect" asks for a heavy impact). One place to route
/// them, so the choice of clip and pattern stays there. Sounds go straight to the world's audio;
/// haptics are only announced on <see cref="HapticPlayed"/>: nothing implements a sound or
/// vibration manager yet.
/// </summary>
public static class FoodFeedback
{
    /// <summary>Raised for every haptic asked for, with the world and its name ("HapticThin").</summary>
    public static event Action<World, string>? HapticPlayed;

    private static readonly Dictionary<string, string> s_Clips = new(StringComparer.Ordinal);

    /// <summary>Plays a sound operation such as "PlayCollectSound".</summary>
    public static void Sound(World world, string operation)
    {
        if (!s_Clips.TryGetValue(operation, out var clip))
        {
            const string prefix = "Play";
            clip = operation.StartsWith(prefix, StringComparison.Ordinal) ? operation[prefix.Length..] : operation;
            s_Clips[operation] = clip;
        }
        world.Audio.Play(clip);
    }

    /// <summary>Plays a haptic operation such as "HapticCollect".</summary>
    public static void Haptic(World world, string operation) => HapticPlayed?.Invoke(world, operation);
}
