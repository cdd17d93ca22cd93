using System.Diagnostics;
using System.Text;

namespace Doughway.Tests.Shared;

/// <summary>
/// A built program run by the dotnet host as a child process, its output read line by line and its
/// error output kept, that a test can kill at once (SIGKILL on Unix) as a crash would.
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process m_Process;
    private readonly StringBuilder m_Errors = new();

    public ChildProcess(string assemblyPath, IEnumerable<string> arguments, Action<string> onLine)
    {
        var info = new ProcessStartInfo(DotnetHost.Path, arguments.Prepend(assemblyPath))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = false,
        };
        m_Process = new Process { StartInfo = info };
        m_Process.OutputDataReceived += (_, e) => { if (e.Data != null) onLine(e.Data); };
        m_Process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (m_Errors) m_Errors.AppendLine(e.Data); };
        m_Process.Start();
        m_Process.BeginOutputReadLine();
        m_Process.BeginErrorReadLine();
    }

    public string ErrorOutput { get { lock (m_Errors) return m_Errors.ToString(); } }

    public bool HasExited => m_Process.HasExited;

    /// <summary>Kills the process at once and waits until its output is read to the end.</summary>
    public void Kill()
    {
        try { m_Process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        m_Process.WaitForExit();
    }

    public void Dispose()
    {
        if (!m_Process.HasExited) Kill();
        m_Process.Dispose();
    }
}
