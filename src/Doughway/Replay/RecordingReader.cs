/*
 * Turns a recording's bytes into a Recording for the replayer. Read loads the file and hands it to
 * Parse, which takes the header up to the first newline and then walks the blocks in file order.
 * ReadFrames appends to one shared list, whose count is also the check on each later block's
 * position and on the end block's total. Every failure found while decoding a body is rethrown
 * with the byte offset of its block.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Doughway.App.Replay;

/// <summary>
/// Reads a whole recording and checks it: a file that is not a recording, of another version, or
/// damaged (a block whose check does not match, an unknown block, frames out of order, bytes after
/// the end) throws <see cref="RecordingException"/> with one line that says so. A file that stops
/// inside a block (the game was killed while writing) is read up to its last whole block.
/// </summary>
public static class RecordingReader
{
    public static Recording Read(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new RecordingException($"{path}: no such recording");
            if (info.Length > int.MaxValue) throw new RecordingException($"{path} is too large to be a Doughway recording");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingException($"{path} cannot be read ({e.Message})");
        }
        return Parse(bytes, path);
    }

    public static Recording Parse(byte[] bytes, string name)
    {
        // The search stops at MaxHeaderBytes, so a large file without a newline near its start is
        // refused without scanning it all.
        int newline = Array.IndexOf(bytes, (byte)'\n', 0, Math.Min(bytes.Length, RecordingFormat.MaxHeaderBytes));
        if (newline < 0)
        {
            // A header cut short still names the format near its start.
            bool ours = System.Text.Encoding.UTF8.GetString(bytes, 0, Math.Min(bytes.Length, 64)).Contains(RecordingFormat.Name, StringComparison.Ordinal);
            throw new RecordingException(ours ? $"{name} is a Doughway recording cut short inside its header; it cannot be played" : $"{name} is not a Doughway recording");
        }
        var header = RecordingHeader.Parse(bytes.AsSpan(0, newline), name);
        var frames = new List<RecordedFrame>();
        RecordedEnd? end = null;
        int at = newline + 1;
        while (at < bytes.Length)
        {
            if (end != null) throw new RecordingException($"{name} is damaged: data follows its end");
            // Leaving the loop here keeps the frames read so far and a null end, which the
            // replayer reports as a recording cut short.
            if (bytes.Length - at < RecordingFormat.BlockHeaderBytes) break;
            byte kind = bytes[at];
            int length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 1));
            uint crc = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 5));
            // The CRC covers only the body, so kind and length are checked by themselves. A
            // negative length would otherwise pass the test for a cut-off body and fail in AsSpan.
            if ((kind != RecordingFormat.FrameBlock && kind != RecordingFormat.EndBlock) || length < 0 || length > RecordingFormat.MaxBlockBytes)
                throw new RecordingException($"{name} is damaged at byte {at}: not a block");
            int start = at + RecordingFormat.BlockHeaderBytes;
            // Subtracting avoids the int overflow that start + length could reach near the end of
            // a very large file.
            if (bytes.Length - start < length) break;
            var body = bytes.AsSpan(start, length);
            // The writer computes the CRC over the compressed bytes, so it is compared before
            // inflating.
            if (Crc32.HashToUInt32(body) != crc) throw new RecordingException($"{name} is damaged at byte {at}: the block's check does not match");
            try
            {
                using var reader = new BinaryReader(new DeflateStream(new MemoryStream(body.ToArray()), CompressionMode.Decompress));
                if (kind == RecordingFormat.FrameBlock) ReadFrames(reader, frames);
                else end = ReadEnd(reader, frames.Count);
            }
            catch (Exception e) when (e is InvalidDataException or EndOfStreamException or FormatException or IOException)
            {
                throw new RecordingException($"{name} is damaged at byte {at} ({e.Message})");
            }
            at = start + length;
        }
        return new Recording(header, frames, end);
    }

    private static void ReadFrames(BinaryReader r, List<RecordedFrame> frames)
    {
        int first = r.ReadInt32(), count = r.ReadInt32();
        // The block's first index must equal the frames already held: after blocks of 3 and 2
        // frames, the next must start at 5.
        if (first != frames.Count || count <= 0 || count > RecordingFormat.MaxBlockBytes) throw new InvalidDataException("frames out of order");
        for (int i = 0; i < count; i++) frames.Add(FrameCodec.ReadFrame(r));
    }

    private static RecordedEnd ReadEnd(BinaryReader r, int framesRead)
    {
        int frames = r.ReadInt32();
        if (frames != framesRead) throw new InvalidDataException($"the end counts {frames} frames, the blocks hold {framesRead}");
        var events = FrameCodec.ReadEvents(r);
        // Arguments are evaluated left to right, matching the order End writes: level, balance,
        // store hash.
        var state = new EndState(r.ReadInt32(), r.ReadInt32(), r.ReadString());
        return new RecordedEnd(frames, events, state);
    }
}
