using Doughway.App;
using Raylib_cs;

namespace Doughway.RenderBench;

/// <summary>
/// Records one frame's sky and interface as a <see cref="DrawList"/>: for that frame the 2D batch
/// is a large one of its own, read just before every hand-over to the driver. rlgl also hands a
/// batch over by itself when it runs out of draw slots; the recorder reads and hands over first
/// whenever most slots are used, so nothing is lost (a lost stretch shows as a missing piece in the
/// comparison picture).
/// </summary>
public sealed unsafe class DrawListRecorder : IUiDrawTap, IDisposable
{
    // rlgl's draw slots per batch (RL_DEFAULT_BATCH_DRAWCALLS); read and hand over well before.
    private const int ReadAtSlots = 160;
    private const int Quads = 1 << 16;

    private readonly FrameRenderer m_Frame;
    private RenderBatch* m_Batch;
    private bool m_Clipped;
    private int m_X, m_Y, m_W, m_H;

    public DrawListRecorder(FrameRenderer frame) => m_Frame = frame;

    public DrawList List { get; } = new();
    public int MostSlots { get; private set; }

    public void Begin()
    {
        if (m_Batch == null)
        {
            m_Batch = (RenderBatch*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)sizeof(RenderBatch));
            *m_Batch = Rlgl.LoadRenderBatch(1, Quads);
        }
        Rlgl.SetRenderBatchActive(m_Batch);
        Start();
    }

    public void BeforeFlush() => Read(flushed: true);

    public void SceneView()
    {
        Read(flushed: true);
        List.SceneAt = List.Stretches.Count - 1;
    }

    public void Scissor(int x, int y, int width, int height)
    {
        (m_Clipped, m_X, m_Y, m_W, m_H) = (true, x, y, width, height);
        Current.Clipped = true;
        (Current.X, Current.Y, Current.W, Current.H) = (x, y, width, height);
    }

    public void ScissorOff()
    {
        m_Clipped = false;
        Current.Clipped = false;
    }

    public void AfterElement()
    {
        if (m_Batch->DrawCounter < ReadAtSlots) return;
        Read(flushed: false);
        Rlgl.DrawRenderBatchActive();
    }

    public void End()
    {
        Read(flushed: false);
        // The last stretch is the one opened after the final read: always empty.
        List.Stretches.RemoveAt(List.Stretches.Count - 1);
        m_Frame.ActivateBatch();
    }

    private DrawList.Stretch Current => List.Stretches[^1];

    private void Start() => List.Stretches.Add(new DrawList.Stretch { Clipped = m_Clipped, X = m_X, Y = m_Y, W = m_W, H = m_H });

    private void Read(bool flushed)
    {
        var b = m_Batch;
        MostSlots = Math.Max(MostSlots, b->DrawCounter);
        var vb = b->VertexBuffer[b->CurrentBuffer];
        var s = Current;
        int offset = 0;
        for (int i = 0; i < b->DrawCounter; i++)
        {
            var d = b->Draws[i];
            if (d.VertexCount > 0)
            {
                int first = List.VertexCount;
                List.Add(new ReadOnlySpan<float>(vb.Vertices + offset * 3, d.VertexCount * 3), new ReadOnlySpan<float>(vb.TexCoords + offset * 2, d.VertexCount * 2), new ReadOnlySpan<byte>(vb.Colors + offset * 4, d.VertexCount * 4), d.VertexCount);
                s.Draws.Add((d.Mode, d.TextureId, first, d.VertexCount));
            }
            offset += d.VertexCount + d.VertexAlignment;
        }
        s.Flushed = flushed;
        Start();
    }

    public void Dispose()
    {
        if (m_Batch == null) return;
        Rlgl.UnloadRenderBatch(*m_Batch);
        System.Runtime.InteropServices.NativeMemory.Free(m_Batch);
        m_Batch = null;
    }
}
