namespace Doughway.Engine;

/// <summary>
/// The world's colliders: finds trigger enters and exits once per physics step (sort and sweep
/// along the track), answers overlap and ray queries, and moves character movers.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = ~0;

    private readonly World m_World;

    // Every added collider, kept sorted along the track by the last step's bounds.
    private BroadPhaseEntry[] m_Entries = new BroadPhaseEntry[64];
    private int m_Count;
    private int m_LiveCount;

    // Stable ids: pair ids are built from them, and a removed collider keeps its id until its exits are out.
    private Collider?[] m_Slots = new Collider?[64];
    // Per slot: its pairs need testing again at this step; a pair it was in was dropped and must be looked for
    // again; its place in the sweep order of the last step (the order its exits are told in).
    private bool[] m_SlotChanged = new bool[64];
    private bool[] m_SlotRetest = new bool[64];
    private int[] m_SlotRank = new int[64];
    private int m_NextId;
    private readonly Stack<int> m_FreeIds = new();
    private readonly List<int> m_PendingFree = new();

    internal PhysicsWorld(World world)
    {
        m_World = world;
        m_ByLastStepOrder = CompareByLastStepOrder;
    }

    /// <summary>Colliders currently known to the physics world (live or not).</summary>
    public int ColliderCount => m_Count;

    /// <summary>Pairs overlapping at the last step, with at least one trigger.</summary>
    public int OverlappingPairCount => m_PairCount;

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    internal void Add(Collider c)
    {
        if (c.m_PhysicsId >= 0) return;
        int id = m_FreeIds.Count > 0 ? m_FreeIds.Pop() : m_NextId++;
        if (id >= m_Slots.Length)
        {
            int size = m_Slots.Length * 2;
            Array.Resize(ref m_Slots, size);
            Array.Resize(ref m_SlotChanged, size);
            Array.Resize(ref m_SlotRetest, size);
            Array.Resize(ref m_SlotRank, size);
        }
        m_Slots[id] = c;
        m_SlotRetest[id] = false;
        c.m_PhysicsId = id;
        if (m_Count == m_Entries.Length) Array.Resize(ref m_Entries, m_Entries.Length * 2);
        // New colliders join at the end; the next step's sort moves them into place.
        m_Entries[m_Count++] = new BroadPhaseEntry { Collider = c, Key = float.MaxValue };
    }

    internal void Remove(Collider c)
    {
        int id = c.m_PhysicsId;
        if (id < 0 || !ReferenceEquals(m_Slots[id], c)) return;
        for (int i = 0; i < m_Count; i++)
        {
            if (!ReferenceEquals(m_Entries[i].Collider, c)) continue;
            Array.Copy(m_Entries, i + 1, m_Entries, i, m_Count - i - 1);
            m_Count--;
            m_Entries[m_Count] = default;
            if (i < m_LiveCount) m_LiveCount--;
            break;
        }
        // The slot stays taken until the next step has delivered the exits of its pairs.
        m_SlotChanged[id] = true;
        if (!m_PendingFree.Contains(id)) m_PendingFree.Add(id);
    }

    private static long PairId(int a, int b)
        => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static int PairFirst(long pair) => (int)(pair >> 32);
    private static int PairSecond(long pair) => (int)(pair & 0xffffffffL);
}
