using System.IO.Compression;
using System.IO.Hashing;

namespace Doughway.App.Replay;

/// <summary>
/// Writes a recording as it happens: the header at once, then a block of frames every
/// <see cref="RecordingFormat.FramesPerBlock"/> frames, each flushed to the file, so a game that
/// is killed leaves a recording that plays up to its last whole block. <see cref="End"/> writes
/// the end block and closes the file. A failing disk stops the recording with one log line; the
/// game goes on.
/// </summary>
public sealed class RecordingWriter : IDisposable
{
    private readonly FileStream m_File;
    private readonly MemoryStream m_Block = new();
    private readonly BinaryWriter m_Body;
    private int m_InBlock, m_Written;
    private bool m_Broken;

    public RecordingWriter(string path, RecordingHeader header)
    {
        Path = System.IO.Path.GetFullPath(path);
        m_File = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read);
        m_Body = new BinaryWriter(m_Block);
        Guard(() =>
        {
            m_File.Write(header.ToLine());
            m_File.Flush();
        });
    }

    public string Path { get; }

    /// <summary>Frames written so far (in whole blocks or waiting for the next one).</summary>
    public int Frames => m_Written + m_InBlock;

    public void Add(RecordedFrame frame)
    {
        if (m_Broken) return;
        if (m_InBlock == 0) m_Body.Write(m_Written);
        FrameCodec.WriteFrame(m_Body, frame);
        if (++m_InBlock >= RecordingFormat.FramesPerBlock) Flush();
    }

    /// <summary>Writes the frames gathered so far as a block (the window loses focus, the game quits).</summary>
    public void Flush()
    {
        if (m_InBlock == 0 || m_Broken) return;
        WriteBlock(RecordingFormat.FrameBlock);
        m_Written += m_InBlock;
        m_InBlock = 0;
    }

    public void End(RecordedEnd end)
    {
        Flush();
        if (m_Broken) return;
        m_Body.Write(end.Frames);
        FrameCodec.WriteEvents(m_Body, end.Events);
        m_Body.Write(end.State.Level);
        m_Body.Write(end.State.Balance);
        m_Body.Write(end.State.StoreHash);
        WriteBlock(RecordingFormat.EndBlock);
        Dispose();
    }

    private void WriteBlock(byte kind)
    {
        m_Body.Flush();
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // The frame count of a frame block comes first: it is known only now.
            if (kind == RecordingFormat.FrameBlock) PatchCount();
            m_Block.Position = 0;
            m_Block.CopyTo(deflate);
        }
        m_Block.SetLength(0);
        var body = packed.GetBuffer().AsSpan(0, (int)packed.Length);
        Span<byte> head = stackalloc byte[RecordingFormat.BlockHeaderBytes];
        head[0] = kind;
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(head[1..], body.Length);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(head[5..], Crc32.HashToUInt32(body));
        var headBytes = head.ToArray();
        var bodyBytes = body.ToArray();
        Guard(() =>
        {
            m_File.Write(headBytes);
            m_File.Write(bodyBytes);
            m_File.Flush();
        });
    }

    // A frame block's body: the index of its first frame, the count, then the frames.
    private void PatchCount()
    {
        var bytes = m_Block.ToArray();
        m_Block.SetLength(0);
        m_Block.Write(bytes, 0, 4);
        m_Block.Write(BitConverter.GetBytes(m_InBlock));
        m_Block.Write(bytes, 4, bytes.Length - 4);
    }

    private void Guard(Action write)
    {
        if (m_Broken) return;
        try { write(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_Broken = true;
            Engine.Log.Error($"Recording: cannot write {Path} ({e.Message}); the recording stops here, the game goes on.");
        }
    }

    public void Dispose()
    {
        m_Broken = true;
        m_File.Dispose();
    }
}
