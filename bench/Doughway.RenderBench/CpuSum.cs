/*
 * Sums CpuClock readings over repeated Start and Stop pairs, turning each per-frame average back
 * into a total so that longer stretches weigh more.
 */
namespace Doughway.RenderBench;

/// <summary>Processor time per frame summed over several measured stretches of one loop.</summary>
public sealed class CpuSum
{
    private readonly CpuClock m_Clock = new();
    private double m_Process, m_Thread;
    private int m_Frames;

    public double ProcessMs => m_Frames == 0 ? 0 : m_Process / m_Frames;
    public double ThreadMs => m_Frames == 0 ? 0 : m_Thread / m_Frames;

    public void Start() => m_Clock.Start();

    public void Stop(int frames)
    {
        m_Clock.Stop(frames);
        // 10 frames at 2 ms and 30 at 4 ms give 140 / 40 = 3.5 ms, not 3.
        m_Process += m_Clock.ProcessMs * frames;
        m_Thread += m_Clock.ThreadMs * frames;
        m_Frames += frames;
    }
}
