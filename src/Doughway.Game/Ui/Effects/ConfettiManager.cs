using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Shows its confetti objects one after another: 0.2 s after the start, then one every 0.5 s, each
/// with the confetti haptic. They stay shown until the next reset (at the manager's start).
/// </summary>
public sealed class ConfettiManager : Behaviour
{
    public const float FirstDelay = 0.2f;
    public const float Interval = 0.5f;

    /// <summary>The confetti objects in the order they appear.</summary>
    public readonly List<GameObject> Confettis = new();

    private static ConfettiManager? s_Instance;
    private Routine? m_Sequence;

    /// <summary>The live manager, or null.</summary>
    public static ConfettiManager? Instance => s_Instance != null && s_Instance.World.IsLatest ? s_Instance : null;


    protected override void Awake() => s_Instance = this;

    protected override void Start() => ResetConfettis();

    protected override void OnDestroy()
    {
        if (s_Instance == this) s_Instance = null;
    }

    /// <summary>A new game world: no stage from an earlier one.</summary>
    internal static void ResetInstance() => s_Instance = null;

    public void StartConfetti()
    {
        m_Sequence?.Stop();
        m_Sequence = StartCoroutine(Sequence());
    }

    /// <summary>Stops a running sequence and hides every confetti object.</summary>
    public void ResetConfettis()
    {
        m_Sequence?.Stop();
        m_Sequence = null;
        foreach (var confetti in Confettis) confetti?.SetActive(false);
    }

    private IEnumerator<object?> Sequence()
    {
        yield return new WaitForSeconds(FirstDelay);
        foreach (var confetti in Confettis.ToArray())
        {
            if (confetti != null)
            {
                // Shown again from hidden, so its burst plays each time.
                confetti.SetActive(false);
                confetti.SetActive(true);
                VibrationManager.Play(World, "VibrateConfetti");
            }
            yield return new WaitForSeconds(Interval);
        }
        m_Sequence = null;
    }
}
