using Doughway.Engine;

namespace Doughway.Bench;

/// <summary>A repeating timer and a routine that waits seconds and frames, as scenery lights do.</summary>
public sealed class Blinker : Behaviour
{
    private static readonly WaitForSeconds s_Pause = new(0.25f);
    public int Blinks;
    public int Pulses;

    protected override void Start()
    {
        InvokeRepeating(Blink, 0.1f, 0.5f);
        StartCoroutine(Pulse());
    }

    private void Blink() => Blinks++;

    private IEnumerator<object?> Pulse()
    {
        while (true)
        {
            yield return s_Pause;
            Pulses++;
            yield return null;
        }
    }
}
