/*
 * Keeps lines in a fixed array where Add overwrites the oldest once full, and Snapshot copies them
 * out oldest first.
 */
namespace Doughway.Engine;

/// <summary>A ring of the latest log lines.</summary>
public sealed class LogBuffer
{
    private readonly (LogLevel Level, string Text)[] m_Lines;
    private int m_Next;
    private int m_Count;

    public LogBuffer(int capacity) => m_Lines = new (LogLevel, string)[capacity];

    internal void Add(LogLevel level, string text)
    {
        m_Lines[m_Next] = (level, text);
        m_Next = (m_Next + 1) % m_Lines.Length;
        if (m_Count < m_Lines.Length) m_Count++;
    }

    public IReadOnlyList<(LogLevel Level, string Text)> Snapshot()
    {
        lock (this)
        {
            var list = new List<(LogLevel, string)>(m_Count);
            // Slot of the oldest line; adding the length avoids a negative remainder. With 512
            // slots and m_Next 3, a count of 3 gives 0 and a full ring gives 3.
            int start = (m_Next - m_Count + m_Lines.Length) % m_Lines.Length;
            for (int i = 0; i < m_Count; i++) list.Add(m_Lines[(start + i) % m_Lines.Length]);
            return list;
        }
    }

    public bool Contains(string fragment) => Snapshot().Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public void Clear() { lock (this) { m_Count = 0; m_Next = 0; } }
}
