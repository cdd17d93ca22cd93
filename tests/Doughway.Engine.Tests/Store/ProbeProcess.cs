using System.Globalization;
using Doughway.Tests.Shared;

namespace Doughway.Engine.Tests.Store;

/// <summary>
/// One run of the store probe (a child process that saves generation after generation): knows the
/// generation it found at start and the last one whose save it has acknowledged.
/// </summary>
public sealed class ProbeProcess : IDisposable
{
    private readonly ChildProcess m_Process;
    private readonly ManualResetEventSlim m_Ready = new();
    private readonly ManualResetEventSlim m_FirstAck = new();
    private int m_Started = -1;
    private int m_Acknowledged = -1;

    public ProbeProcess(string storeFolder) => m_Process = new ChildProcess(ProbePath, [storeFolder], OnLine);

    /// <summary>The probe beside the test assembly (copied there by the project reference).</summary>
    public static string ProbePath => Path.Combine(AppContext.BaseDirectory, "Doughway.StoreProbe.dll");

    /// <summary>The generation the probe found when it opened the store.</summary>
    public int StartGeneration => Volatile.Read(ref m_Started);

    /// <summary>The last generation whose save returned (the start generation before any).</summary>
    public int LastAcknowledged => Math.Max(Volatile.Read(ref m_Started), Volatile.Read(ref m_Acknowledged));

    public string ErrorOutput => m_Process.ErrorOutput;

    public bool HasExited => m_Process.HasExited;

    public bool WaitReady(TimeSpan timeout) => m_Ready.Wait(timeout);
    public bool WaitFirstSave(TimeSpan timeout) => m_FirstAck.Wait(timeout);

    /// <summary>Kills the probe at once (SIGKILL on Unix) and waits until its output is read to the end.</summary>
    public void Kill() => m_Process.Kill();

    private void OnLine(string line)
    {
        if (line.StartsWith("ready ", StringComparison.Ordinal))
        {
            if (int.TryParse(line.AsSpan(6), NumberStyles.Integer, CultureInfo.InvariantCulture, out var g)) Volatile.Write(ref m_Started, g);
            m_Ready.Set();
        }
        else if (int.TryParse(line, NumberStyles.Integer, CultureInfo.InvariantCulture, out var g))
        {
            Volatile.Write(ref m_Acknowledged, g);
            m_FirstAck.Set();
        }
    }

    public void Dispose()
    {
        m_Process.Dispose();
        m_Ready.Dispose();
        m_FirstAck.Dispose();
    }
}
