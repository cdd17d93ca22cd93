using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Doughway.RenderBench;

/// <summary>
/// Processor time spent over a run, per frame: by the whole process (the software rasteriser's
/// threads included) and by the drawing thread. Steadier than wall time on a shared machine.
/// </summary>
public sealed class CpuClock
{
    private TimeSpan m_Process;
    private double m_Thread;

    public double ProcessMs { get; private set; }
    public double ThreadMs { get; private set; }

    public void Start()
    {
        m_Process = Process.GetCurrentProcess().TotalProcessorTime;
        m_Thread = ThreadSeconds();
    }

    public void Stop(int frames)
    {
        ProcessMs = (Process.GetCurrentProcess().TotalProcessorTime - m_Process).TotalMilliseconds / frames;
        ThreadMs = (ThreadSeconds() - m_Thread) * 1000.0 / frames;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec { public long Seconds; public long Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    // CLOCK_THREAD_CPUTIME_ID on Linux; elsewhere the figure reads 0.
    private static double ThreadSeconds()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        return ClockGetTime(3, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : 0;
    }
}
