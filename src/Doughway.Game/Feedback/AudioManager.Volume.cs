namespace Doughway.Game;

// The player's sound and music volumes.
public sealed partial class AudioManager
{
    /// <summary>
    /// The volume of the sound effects, 0 to 1, kept in the store. Setting it applies at once and
    /// writes the store; the caller saves the registry when the player is done (a slider released,
    /// the panel closed), so a drag does not write the file every frame.
    /// </summary>
    public float SoundVolume
    {
        get => Registry.SoundVolume;
        set
        {
            Registry.SoundVolume = value;
            ApplyVolumes();
        }
    }

    /// <summary>The volume of the background tune, 0 to 1, kept in the store; saved as <see cref="SoundVolume"/> is.</summary>
    public float MusicVolume
    {
        get => Registry.MusicVolume;
        set
        {
            Registry.MusicVolume = value;
            ApplyVolumes();
        }
    }

    private void ApplyVolumes()
    {
        if (MusicSource != null) MusicSource.Volume = MusicVolume;
    }
}
