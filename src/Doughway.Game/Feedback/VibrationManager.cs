using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The named vibrations. Each plays its preset impact through the haptics library when the
/// player has vibration switched on (off on a new install), then writes its log line when
/// <see cref="m_DebugEnabled"/> is set; with vibration off nothing plays and nothing is logged.
/// The object is made on first use and lives across scenes, one per world.
/// </summary>
public sealed partial class VibrationManager : Behaviour
{
    public const string ObjectName = "VibrationManager";

    private static VibrationManager? s_Instance;
    private static readonly HashSet<string> s_UnknownLogged = new(StringComparer.Ordinal);

    /// <summary>Every vibration also writes its log line (on in the game's scene set-up).</summary>
    public bool m_DebugEnabled = true;

    /// <summary>The live manager of the world being played; made when there is none.</summary>
    public static VibrationManager Instance => For(World.Latest ?? throw new InvalidOperationException("no world to vibrate in"));

    /// <summary>The live manager of <paramref name="world"/>; made when there is none.</summary>
    public static VibrationManager For(World world)
    {
        if (s_Instance is { } live && !live.GameObject.IsDestroying && ReferenceEquals(live.World, world)) return live;
        var go = new GameObject(world, ObjectName);
        world.Scenes.DontDestroyOnLoad(go);
        var manager = go.AddComponent<VibrationManager>();
        s_Instance = manager;
        return manager;
    }

    /// <summary>
    /// Plays a vibration by its name ("HapticCollect") in <paramref name="world"/>. With vibration
    /// off it returns at once, without making the manager.
    /// </summary>
    public static void Play(World world, string operation)
    {
        if (!Registry.VibrationEnabled) return;
        For(world).Vibrate(operation);
    }

    /// <summary>Forgets the manager and the names already warned about (a new game in the process).</summary>
    public static void Reset()
    {
        s_Instance = null;
        s_UnknownLogged.Clear();
    }

    protected override void Awake()
    {
        if (s_Instance != null && s_Instance != this && !s_Instance.GameObject.IsDestroying && ReferenceEquals(s_Instance.World, World))
        {
            GameObject.Destroy();
            return;
        }
        s_Instance = this;
        World.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this) s_Instance = null;
    }

    /// <summary>Plays the named preset when vibration is on; an unknown name is logged once and plays nothing.</summary>
    public void Vibrate(string operation)
    {
        if (!HapticPresets.TryGet(operation, out var preset))
        {
            if (s_UnknownLogged.Add(operation)) Log.Warning($"Haptics: no vibration is named '{operation}'; nothing played.");
            return;
        }
        // The setting is read before every vibration, so a switch in the settings applies at once.
        if (!Registry.VibrationEnabled) return;
        try
        {
            HapticsService.Instance?.Play(preset.Impact);
        }
        catch (Exception e)
        {
            Log.Warning($"Haptics: {operation} failed: {e.Message}");
        }
        if (m_DebugEnabled) Log.Info(preset.LogLine);
    }
}
