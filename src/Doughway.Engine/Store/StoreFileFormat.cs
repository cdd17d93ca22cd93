/*
 * Turns a dictionary of typed values into one byte array and back. Write measures the exact size
 * first, then fills the buffer with header, entries and trailer while a running offset moves
 * forward. TryRead checks the trailer's length and checksum before it reads the version or the
 * entries, then walks the entries with the same kind of offset. It refuses the whole file at the
 * first mismatch, so a caller gets every entry, or null with a reason.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace Doughway.Engine;

/// <summary>
/// The player store file, little-endian:
/// "DWKV", format version (u16), entry count (i32), then per entry the kind (byte), the key and
/// the value (i32, or the float's 32 bits, or a text), and at the end the length of everything
/// before the trailer (i32) and its CRC-32 (u32). Texts are a char count (i32) and UTF-16 code
/// units, so any string reads back exactly.
/// </summary>
internal static class StoreFileFormat
{
    public const ushort Version = 1;
    private const int HeaderSize = 4 + 2 + 4;
    private const int TrailerSize = 4 + 4;
    private static ReadOnlySpan<byte> Magic => "DWKV"u8;

    public static byte[] Write(IReadOnlyDictionary<string, StoreValue> values)
    {
        // Must add up to exactly what the second loop writes: an int under the key "hp" takes 1 +
        // (4 + 2 * 2) + 4 = 13 bytes, so a store with only that entry is 10 + 13 + 8 = 31 bytes.
        int size = HeaderSize + TrailerSize;
        foreach (var (key, value) in values)
            size += 1 + TextSize(key) + (value.Kind == StoreValueKind.Text ? TextSize(value.Text!) : 4);

        var bytes = new byte[size];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], Version);
        BinaryPrimitives.WriteInt32LittleEndian(span[6..], values.Count);
        int at = HeaderSize;
        // Sorted keys: the same contents always give the same bytes.
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var value = values[key];
            span[at++] = (byte)value.Kind;
            at = WriteText(span, at, key);
            if (value.Kind == StoreValueKind.Text) at = WriteText(span, at, value.Text!);
            else { BinaryPrimitives.WriteInt32LittleEndian(span[at..], value.Bits); at += 4; }
        }
        // Here the offset equals the length of header plus entries (23 in the "hp" example), and
        // the checksum covers just those bytes, not the trailer.
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], at);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(at + 4)..], Crc32.HashToUInt32(span[..at]));
        return bytes;
    }

    /// <summary>Reads a whole file; on failure returns null and says why.</summary>
    public static Dictionary<string, StoreValue>? TryRead(ReadOnlySpan<byte> data, out string reason)
    {
        if (data.Length < HeaderSize + TrailerSize) { reason = $"only {data.Length} bytes, too short for a store file"; return null; }
        if (!data[..4].SequenceEqual(Magic)) { reason = "not a store file (wrong magic)"; return null; }

        // The trailer is located from the end of the data, so a truncated or padded file normally
        // shows up as a length mismatch before the checksum is computed.
        int body = data.Length - TrailerSize;
        int declared = BinaryPrimitives.ReadInt32LittleEndian(data[body..]);
        if (declared != body) { reason = $"length mismatch (trailer says {declared} bytes, file has {body}); the file is cut short or padded"; return null; }
        uint crc = BinaryPrimitives.ReadUInt32LittleEndian(data[(body + 4)..]);
        uint actual = Crc32.HashToUInt32(data[..body]);
        if (crc != actual) { reason = $"checksum mismatch (stored {crc:X8}, computed {actual:X8})"; return null; }

        // Checked after the checksum, so a damaged version field is reported as corruption and not
        // as an unknown format.
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(data[4..]);
        if (version != Version) { reason = $"format version {version} is not one this build reads ({Version})"; return null; }

        int count = BinaryPrimitives.ReadInt32LittleEndian(data[6..]);
        // The count sizes the dictionary up front, so it is bounded first; an entry takes at least
        // 9 bytes, so a real count stays well below this limit.
        if (count < 0 || count > body) { reason = $"entry count {count} is impossible"; return null; }
        var values = new Dictionary<string, StoreValue>(count, StringComparer.Ordinal);
        int at = HeaderSize;
        // Leaving out the trailer keeps a text length from reaching into it.
        var payload = data[..body];
        for (int i = 0; i < count; i++)
        {
            if (at >= body) { reason = $"entry {i} of {count} is missing"; return null; }
            var kind = (StoreValueKind)payload[at++];
            // The key is read before the kind is examined, so later errors can name the entry.
            if (!TryReadText(payload, ref at, out var key)) { reason = $"entry {i} has a broken key"; return null; }
            StoreValue value;
            switch (kind)
            {
                case StoreValueKind.Int or StoreValueKind.Float:
                    if (at + 4 > body) { reason = $"entry '{key}' is cut short"; return null; }
                    value = new StoreValue(kind, BinaryPrimitives.ReadInt32LittleEndian(payload[at..]), null);
                    at += 4;
                    break;
                case StoreValueKind.Text:
                    if (!TryReadText(payload, ref at, out var text)) { reason = $"entry '{key}' has a broken text"; return null; }
                    value = StoreValue.FromText(text);
                    break;
                default:
                    reason = $"entry '{key}' has unknown kind {(byte)kind}";
                    return null;
            }
            if (!values.TryAdd(key, value)) { reason = $"key '{key}' appears twice"; return null; }
        }
        if (at != body) { reason = $"{body - at} unexpected bytes after the last entry"; return null; }
        reason = "";
        return values;
    }

    private static int TextSize(string s) => 4 + s.Length * 2;

    private static int WriteText(Span<byte> span, int at, string s)
    {
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], s.Length);
        at += 4;
        var chars = MemoryMarshal.AsBytes(s.AsSpan());
        // Chars in memory already have the file's byte order here, so one block copy is enough.
        if (BitConverter.IsLittleEndian) chars.CopyTo(span[at..]);
        else for (int i = 0; i < s.Length; i++) BinaryPrimitives.WriteUInt16LittleEndian(span[(at + i * 2)..], s[i]);
        return at + chars.Length;
    }

    /// <summary>
    /// On failure the offset stays where it was and the text is empty; on success the offset points
    /// just past the text.
    /// </summary>
    private static bool TryReadText(ReadOnlySpan<byte> data, ref int at, out string text)
    {
        text = "";
        if (at + 4 > data.Length) return false;
        int length = BinaryPrimitives.ReadInt32LittleEndian(data[at..]);
        // Dividing the remaining bytes avoids overflow: a length of 0x40000000 times 2 would wrap
        // to a negative int.
        if (length < 0 || length > (data.Length - at - 4) / 2) return false;
        at += 4;
        var raw = data.Slice(at, length * 2);
        if (BitConverter.IsLittleEndian) text = new string(MemoryMarshal.Cast<byte, char>(raw));
        else
        {
            var chars = new char[length];
            for (int i = 0; i < length; i++) chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(raw[(i * 2)..]);
            text = new string(chars);
        }
        at += length * 2;
        return true;
    }
}
