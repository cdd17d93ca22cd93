using Doughway.Engine;
using Raylib_cs;

namespace Doughway.App;

/// <summary>
/// Plays the world's sound requests through Raylib's audio: every sound is synthesised at
/// start (unknown names get the default blip, logged once), with a few voices each so sounds
/// can overlap. Sources can stop their own voice and loop. With no audio device the bank runs
/// silently and says so once.
/// </summary>
public sealed class SoundBank : IDisposable
{
    private const int VoicesPerSound = 4;

    private sealed class Entry
    {
        public Sound Main;
        public Sound[] Voices = Array.Empty<Sound>();
        public int Next;
    }

    private readonly Dictionary<string, Entry> m_Sounds = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the name exactly as requested, so normalising happens once per spelling; several
    /// spellings can lead to one entry.
    /// </summary>
    private readonly Dictionary<string, Entry> m_ByRequestName = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by source id; requests with id 0 have no source and are not tracked here.
    /// </summary>
    private readonly Dictionary<int, (Sound Voice, bool Loop, float Volume, float Pitch)> m_Sources = new();
    private readonly List<int> m_Finished = new();
    private readonly List<SoundRequest> m_Requests = new();
    private readonly HashSet<string> m_UnknownLogged = new(StringComparer.Ordinal);

    public bool Enabled { get; }

    public SoundBank(bool tryDevice)
    {
        if (!tryDevice) return;
        // The sound library's own complaints about a missing device are replaced by one line of ours.
        AlsaQuiet.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Enabled = Raylib.IsAudioDeviceReady();
        if (!Enabled) { Log.Warning("Audio: no sound device found; the game runs silently."); return; }
        foreach (var name in SoundSynth.Names) Load(name);
        Log.Info($"Audio: {m_Sounds.Values.Distinct().Count()} sounds synthesised for {m_Sounds.Count} names.");
    }

    /// <summary>Tells the engine how long each known sound lasts (for sources' IsPlaying), with or without a device.</summary>
    public static void PublishLengths(AudioSystem audio)
    {
        foreach (var name in SoundSynth.Names) audio.SetClipLength(name, SoundSynth.Length(name));
    }

    private unsafe Entry Load(string normalized)
    {
        if (m_Sounds.TryGetValue(normalized, out var e)) return e;
        // A sound known under several names is made and kept once (the device holds it as stereo floats).
        string canonical = SoundSynth.Canonical(normalized);
        if (canonical != normalized) return m_Sounds[normalized] = Load(canonical);
        var pcm = SoundSynth.Render(normalized, out _);
        e = new Entry();
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SoundSynth.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            e.Main = Raylib.LoadSoundFromWave(wave);
        }
        e.Voices = new Sound[VoicesPerSound];
        e.Voices[0] = e.Main;
        for (int i = 1; i < VoicesPerSound; i++) e.Voices[i] = Raylib.LoadSoundAlias(e.Main);
        m_Sounds[normalized] = e;
        return e;
    }

    private Entry Resolve(string name, AudioSystem audio)
    {
        if (m_ByRequestName.TryGetValue(name, out var e)) return e;
        string n = SoundSynth.Normalize(name);
        if (!SoundSynth.Has(n))
        {
            if (m_UnknownLogged.Add(name)) Log.Info($"Audio: no sound shaped for '{name}'; it plays the default blip.");
            n = "blip";
        }
        e = Load(n);
        m_ByRequestName[name] = e;
        // PublishLengths covers only the recipe names, so the length is also set under the
        // spelling the caller used.
        audio.SetClipLength(name, SoundSynth.Length(n));
        return e;
    }

    /// <summary>Plays this frame's requests and keeps looping sources going.</summary>
    public void Update(AudioSystem audio)
    {
        audio.DrainRequests(m_Requests);
        if (!Enabled) return;
        Raylib.SetMasterVolume(audio.EffectiveVolume);
        foreach (var r in m_Requests)
        {
            var e = Resolve(r.Name, audio);
            if (r.Kind == SoundRequestKind.Volume)
            {
                if (m_Sources.TryGetValue(r.SourceId, out var playing))
                {
                    Raylib.SetSoundVolume(playing.Voice, r.Volume);
                    m_Sources[r.SourceId] = playing with { Volume = r.Volume };
                }
                continue;
            }
            if (r.Kind == SoundRequestKind.Stop)
            {
                if (r.SourceId != 0) { if (m_Sources.Remove(r.SourceId, out var s)) Raylib.StopSound(s.Voice); }
                else foreach (var v in e.Voices) Raylib.StopSound(v);
                continue;
            }
            var voice = e.Voices[e.Next];
            e.Next = (e.Next + 1) % e.Voices.Length;
            Raylib.SetSoundVolume(voice, r.Volume);
            Raylib.SetSoundPitch(voice, r.Pitch);
            Raylib.PlaySound(voice);
            if (r.SourceId != 0) m_Sources[r.SourceId] = (voice, r.Loop, r.Volume, r.Pitch);
        }
        m_Finished.Clear();
        foreach (var (id, s) in m_Sources)
        {
            if (Raylib.IsSoundPlaying(s.Voice)) continue;
            if (s.Loop) Raylib.PlaySound(s.Voice); else m_Finished.Add(id);
        }
        foreach (var id in m_Finished) m_Sources.Remove(id);
    }

    public void Dispose()
    {
        if (!Enabled) return;
        foreach (var e in m_Sounds.Values.Distinct())
        {
            for (int i = 1; i < e.Voices.Length; i++) Raylib.UnloadSoundAlias(e.Voices[i]);
            Raylib.UnloadSound(e.Main);
        }
        m_Sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
