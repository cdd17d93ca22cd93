namespace Doughway.Engine;

/// <summary>
/// A sound player on an object: a clip name, looping, volume and pitch. <see cref="Play"/>
/// starts the clip from the beginning (stopping this source's previous play); a source with
/// no clip is silent without error.
/// </summary>
public sealed class AudioSource : Component
{
    private int m_Id;
    private bool m_Playing;
    private double m_StartedAt;

    public string? Clip { get; set; }
    public bool Loop { get; set; }
    private float m_Volume = 1f;

    /// <summary>0..1; a change while the source plays reaches the voice at once (a music slider).</summary>
    public float Volume
    {
        get => m_Volume;
        set
        {
            float v = float.IsFinite(value) ? Mathf.Clamp01(value) : 1f;
            if (v == m_Volume) return;
            m_Volume = v;
            if (m_Playing && m_Id != 0 && !string.IsNullOrEmpty(Clip)) World.Audio.Request(SoundRequestKind.Volume, Clip, v, Pitch, Loop, m_Id);
        }
    }
    public float Pitch { get; set; } = 1f;

    /// <summary>Playing now: a looping clip until stopped, a one-shot for the clip's length.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!m_Playing || string.IsNullOrEmpty(Clip)) return false;
            if (Loop) return true;
            float len = World.Audio.ClipLength(Clip) / MathF.Max(Pitch, 0.1f);
            return World.Time.UnscaledTime - m_StartedAt < len;
        }
    }

    public void Play()
    {
        if (string.IsNullOrEmpty(Clip)) return;
        var audio = World.Audio;
        if (m_Id == 0) m_Id = audio.NewSourceId();
        if (m_Playing) audio.Request(SoundRequestKind.Stop, Clip, 0, 1, false, m_Id);
        m_Playing = true;
        m_StartedAt = World.Time.UnscaledTime;
        audio.Request(SoundRequestKind.Play, Clip, Volume, Pitch, Loop, m_Id);
    }

    public void Stop()
    {
        if (!m_Playing) return;
        m_Playing = false;
        if (!string.IsNullOrEmpty(Clip)) World.Audio.Request(SoundRequestKind.Stop, Clip, 0, 1, false, m_Id);
    }

    /// <summary>Plays another clip once over whatever this source plays.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f) => World.Audio.Play(clip, Volume * volumeScale, Pitch);

    internal override void OnOwnerDestroyed() => Stop();
}
