namespace Doughway.Fuzz;

/// <summary>Reads a fuzz input as a little program: bytes, small numbers and picks from tables.</summary>
internal sealed class FuzzBytes(byte[] bytes)
{
    private int m_At;

    public bool AtEnd => m_At >= bytes.Length;

    public byte Next() => AtEnd ? (byte)0 : bytes[m_At++];

    public int Pick(int count) => count <= 0 ? 0 : Next() % count;

    public T Pick<T>(IReadOnlyList<T> items) => items[Pick(items.Count)];

    public int NextInt() => Next() | Next() << 8 | Next() << 16 | Next() << 24;

    /// <summary>A text of up to 255 characters taken from the input as it stands (any bytes, any code units).</summary>
    public string NextText()
    {
        int length = Next();
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = (char)(Next() | (Next() % 4 == 0 ? Next() << 8 : 0));
        return new string(chars);
    }
}
