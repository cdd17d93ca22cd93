namespace Doughway.Game;

// The player's sound and music volumes (0 to 1). A stored value out of range or not a number
// reads as the nearest valid one, or the default.
public static partial class Registry
{
    public const string SoundVolumeKey = "SoundVolumeKey";
    public const string MusicVolumeKey = "MusicVolumeKey";

    public static float SoundVolume
    {
        get => ReadVolume(SoundVolumeKey, ConfigDefaults.SoundVolume);
        set => Store.SetFloat(SoundVolumeKey, CleanVolume(value, ConfigDefaults.SoundVolume));
    }

    public static float MusicVolume
    {
        get => ReadVolume(MusicVolumeKey, ConfigDefaults.MusicVolume);
        set => Store.SetFloat(MusicVolumeKey, CleanVolume(value, ConfigDefaults.MusicVolume));
    }

    private static float ReadVolume(string key, float defaultValue) => CleanVolume(Store.GetFloat(key, defaultValue), defaultValue);

    private static float CleanVolume(float v, float defaultValue) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : defaultValue;
}
