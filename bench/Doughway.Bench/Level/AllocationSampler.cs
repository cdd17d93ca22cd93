using System.Diagnostics.Tracing;
using System.Globalization;

namespace Doughway.Bench;

/// <summary>
/// Counts what the runtime's allocation samples name (one sample about every 100 KB allocated,
/// with the type of the object that crossed the mark), to show which types a benchmark's
/// allocations are made of. Started with `level --alloc-types`.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> m_Bytes = new(StringComparer.Ordinal);
    private bool m_On;

    public void Start() => m_On = true;

    public void Stop() => m_On = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!m_On || e.EventName != "GCAllocationTick_V4" || e.Payload == null || e.PayloadNames == null) return;
        int type = e.PayloadNames.IndexOf("TypeName"), amount = e.PayloadNames.IndexOf("AllocationAmount64");
        if (type < 0 || amount < 0) return;
        string name = e.Payload[type] as string ?? "?";
        long bytes = Convert.ToInt64(e.Payload[amount], CultureInfo.InvariantCulture);
        lock (m_Bytes) m_Bytes[name] = m_Bytes.GetValueOrDefault(name) + bytes;
    }

    public void Print(int top)
    {
        lock (m_Bytes)
        {
            long all = m_Bytes.Values.Sum();
            Console.WriteLine($"allocation samples by type ({all / 1024} KB sampled):");
            foreach (var (name, bytes) in m_Bytes.OrderByDescending(p => p.Value).Take(top))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{bytes * 100.0 / Math.Max(1, all),6:0.0} %  {name}"));
        }
    }
}
