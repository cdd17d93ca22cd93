namespace Doughway.Engine;

/// <summary>One named state of an <see cref="Animator"/>: its length, looping, what follows it, and optional motion.</summary>
public sealed class AnimatorState
{
    internal readonly List<(float Time, Action Callback)> m_Events = new();

    internal AnimatorState(string name) => Name = name;

    public string Name { get; }
    /// <summary>Seconds of one pass through the state.</summary>
    public float Length { get; set; } = 1f;
    public bool Loop { get; set; } = true;
    /// <summary>State entered when a non-looping pass ends (null: stay on the last frame).</summary>
    public string? Next { get; set; }
    /// <summary>Cross-fade into <see cref="Next"/>, in seconds.</summary>
    public float NextFade { get; set; } = 0.1f;
    /// <summary>Procedural motion, called every frame with the animator and the normalized time (0..1 per pass).</summary>
    public Action<Animator, float>? Motion { get; set; }

    /// <summary>Calls <paramref name="callback"/> each time a pass crosses <paramref name="normalizedTime"/> (an animation event).</summary>
    public AnimatorState OnTime(float normalizedTime, Action callback)
    {
        m_Events.Add((Mathf.Clamp01(normalizedTime), callback));
        return this;
    }
}
