using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The game's sounds by name: one source per clip, assigned when the scene is built and possibly
/// empty (its operation is then silent). Each operation plays its source from the start. The
/// sound and music volumes are the player's and kept in the store; switching all sound off is
/// the master volume's job (the settings panel). One manager lives in the game scene.
/// </summary>
public sealed partial class AudioManager : Behaviour
{
    private static AudioManager? s_Instance;

    public AudioSource? SuccessSound;
    public AudioSource? BakeSound;
    public AudioSource? CollectSound;
    public AudioSource? HotdogOpenerSound;
    public AudioSource? MoneyStackSound;
    public AudioSource? ObstacleSound;
    public AudioSource? PizzaSaverSound;
    public AudioSource? RegularDoughOpenSound;
    public AudioSource? SellSound;
    public AudioSource? ServeSound;
    public AudioSource? SprinklerSound;
    public AudioSource? ThumbsUpSound;
    public AudioSource? UpgradeSound;
    public AudioSource? PaperSound;
    public AudioSource? FallSound;
    public AudioSource? EarnMoneySound;
    /// <summary>The looping background tune; none: the game has no music.</summary>
    public AudioSource? MusicSource;

    /// <summary>The live manager of the world being played, or null.</summary>
    public static AudioManager? Instance => s_Instance is { } m && !m.GameObject.IsDestroying && m.World.IsLatest ? m : null;

    /// <summary>Forgets the manager (a new game in the process).</summary>
    public static void ResetInstance() => s_Instance = null;

    protected override void Awake()
    {
        s_Instance = this;
        ApplyVolumes();
    }

    protected override void OnEnable()
    {
        World.Audio.SoundPlayed += CountSound;
        World.App.Quitting += LogLevelSounds;
        EventManager.LevelLoadedEvent.AddListener(OnLevelLoaded);
    }

    protected override void OnDisable()
    {
        World.Audio.SoundPlayed -= CountSound;
        World.App.Quitting -= LogLevelSounds;
        EventManager.LevelLoadedEvent.RemoveListener(OnLevelLoaded);
    }

    protected override void Start()
    {
        ApplyVolumes();
        if (MusicSource != null && !MusicSource.IsPlaying) MusicSource.Play();
    }

    protected override void OnDestroy()
    {
        LogLevelSounds();
        if (s_Instance == this) s_Instance = null;
    }

    /// <summary>
    /// Plays a sound operation by its name ("PlayCollectSound", "StopMoneyStackSound") in
    /// <paramref name="world"/>. A scene without a sound manager (a small test scene) plays the
    /// clip straight on the world's audio.
    /// </summary>
    public static void Play(World world, string operation)
    {
        var clip = ClipOf(operation, out bool stop);
        if (s_Instance is { } m && !m.GameObject.IsDestroying && ReferenceEquals(m.World, world))
        {
            m.PlayClip(clip, stop);
            return;
        }
        if (stop) world.Audio.Stop(clip);
        else world.Audio.Play(clip);
    }

    private void PlayClip(string clip, bool stop)
    {
        var source = SourceOf(clip);
        if (source == null)
        {
            if (Array.IndexOf(ClipNames, clip) >= 0)
            {
                // One of the named sounds whose source was left empty: silent, as the scene says.
                if (s_UnknownLogged.Add(clip)) Log.Info($"Audio: no source plays '{clip}'; it stays silent.");
                return;
            }
            // Any other sound of the game (the restaurant's, the confetti) plays once at the player's volume.
            if (stop) World.Audio.Stop(clip);
            else World.Audio.Play(clip, SoundVolume);
            return;
        }
        if (stop) source.Stop();
        else if (ReferenceEquals(source, CollectSound)) PlayCollectSound();
        else Play(source);
    }

    private void Play(AudioSource? source)
    {
        if (source == null) return;
        source.Volume = SoundVolume;
        source.Play();
    }

    private static void Stop(AudioSource? source) => source?.Stop();
}
