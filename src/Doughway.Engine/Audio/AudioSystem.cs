namespace Doughway.Engine;

/// <summary>
/// Named sounds played by the game. Requests queue up during a frame; the desktop host drains
/// them and plays each through its synthesised sound bank, while headless runs just keep the
/// record (<see cref="Played"/>, <see cref="PlayCount"/>, <see cref="SoundPlayed"/>) so tests
/// can check that a sound was asked for. Volume is the master volume times the request's.
/// </summary>
public sealed class AudioSystem
{
    public const int MaxPending = 256;
    public const int MaxRecorded = 256;

    private readonly List<SoundRequest> m_Pending = new();
    private readonly Queue<string> m_Played = new();
    private readonly Dictionary<string, int> m_Counts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> m_Lengths = new(StringComparer.Ordinal);
    private float m_MasterVolume = 1f;
    private int m_NextSourceId;
    private bool m_WarnedOverflow;

    /// <summary>Raised for every sound played (one-shots and sources), with its name.</summary>
    public event Action<string>? SoundPlayed;

    /// <summary>The global volume, 0..1 (the settings panel sets 0 or 1).</summary>
    public float MasterVolume
    {
        get => m_MasterVolume;
        set => m_MasterVolume = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Silences everything without losing the master volume.</summary>
    public bool Muted { get; set; }

    /// <summary>What the listener hears: 0 when muted.</summary>
    public float EffectiveVolume => Muted ? 0f : m_MasterVolume;

    /// <summary>The names of the latest sounds played, oldest first (bounded).</summary>
    public IReadOnlyCollection<string> Played => m_Played;

    /// <summary>Requests not yet taken by the host.</summary>
    public IReadOnlyList<SoundRequest> Pending => m_Pending;

    /// <summary>How many times a sound was played since the world began.</summary>
    public int PlayCount(string name) => m_Counts.TryGetValue(name, out var n) ? n : 0;

    /// <summary>Plays a named sound once.</summary>
    public void Play(string soundName, float volume = 1f, float pitch = 1f) => Request(SoundRequestKind.Play, soundName, volume, pitch, false, 0);

    /// <summary>Same as <see cref="Play"/>: a sound that overlaps any others.</summary>
    public void PlayOneShot(string soundName, float volume = 1f, float pitch = 1f) => Play(soundName, volume, pitch);

    /// <summary>Stops every voice of a named sound.</summary>
    public void Stop(string soundName) => Request(SoundRequestKind.Stop, soundName, 0, 1, false, 0);

    /// <summary>Moves the queued requests into <paramref name="into"/> (cleared first) for the host to play.</summary>
    public void DrainRequests(List<SoundRequest> into)
    {
        into.Clear();
        into.AddRange(m_Pending);
        m_Pending.Clear();
    }

    /// <summary>Length of a sound in seconds as the host knows it (1 s until told).</summary>
    public float ClipLength(string name) => m_Lengths.TryGetValue(name, out var s) ? s : 1f;

    /// <summary>The host tells how long each sound is, so sources know when a one-shot has ended.</summary>
    public void SetClipLength(string name, float seconds) => m_Lengths[name] = MathF.Max(0f, seconds);

    internal int NewSourceId() => ++m_NextSourceId;

    internal void Request(SoundRequestKind kind, string name, float volume, float pitch, bool loop, int sourceId)
    {
        if (string.IsNullOrEmpty(name))
        {
            if (kind == SoundRequestKind.Play) Log.Warning("Audio: a sound without a name was asked for; nothing played.");
            return;
        }
        if (!float.IsFinite(volume)) volume = 1f;
        if (!float.IsFinite(pitch) || pitch <= 0f) pitch = 1f;
        if (m_Pending.Count >= MaxPending)
        {
            // Nobody drains the queue (no host reads it): keep the newest requests.
            if (!m_WarnedOverflow) { m_WarnedOverflow = true; Log.Info($"Audio: more than {MaxPending} sounds queued in a frame; dropping the oldest."); }
            m_Pending.RemoveAt(0);
        }
        m_Pending.Add(new SoundRequest(kind, name, Mathf.Clamp01(volume), Mathf.Clamp(pitch, 0.1f, 4f), loop, sourceId));
        if (kind != SoundRequestKind.Play) return;
        m_Counts[name] = PlayCount(name) + 1;
        m_Played.Enqueue(name);
        while (m_Played.Count > MaxRecorded) m_Played.Dequeue();
        SoundPlayed?.Invoke(name);
    }
}
