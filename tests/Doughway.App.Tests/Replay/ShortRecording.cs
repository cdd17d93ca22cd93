namespace Doughway.App.Tests.Replay;

/// <summary>A few seconds of a headless session recorded by the built app once for the tests of a class: three blocks and the end.</summary>
public sealed class ShortRecording : IDisposable
{
    private readonly TempFolder m_Temp = new();

    public ShortRecording()
    {
        var run = AppRun.Of("--headless", "--frames", "150", "--data-dir", m_Temp["player"], "--record", m_Temp["short.rec"]);
        if (run.ExitCode != 0) throw new InvalidOperationException("recording failed: " + run.Errors);
        Bytes = File.ReadAllBytes(m_Temp["short.rec"]);
        HeaderLength = Array.IndexOf(Bytes, (byte)'\n') + 1;
    }

    public byte[] Bytes { get; }

    /// <summary>Bytes of the header line with its newline; the first block starts here.</summary>
    public int HeaderLength { get; }

    public void Dispose() => m_Temp.Dispose();
}
