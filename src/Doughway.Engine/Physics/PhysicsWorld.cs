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
    private int m_NextId;
    private readonly Stack<int> m_FreeIds = new();
    private readonly List<int> m_PendingFree = new();

    // Per slot: where its entry stands (-1 once removed); its pairs need testing at this step; a pair it
    // was in was dropped and must be looked for again; its place in the last step's sweep order (the
    // order exits are told in).
    private int[] m_SlotEntry = new int[64];
    private bool[] m_SlotChanged = new bool[64];
    private bool[] m_SlotRetest = new bool[64];
    private int[] m_SlotRank = new int[64];
    // Per slot: the exact shape for the sweep and the bounds generation it was made from.
    private ColliderShape[] m_SlotShape = new ColliderShape[64];
    private int[] m_SlotShapeGeneration = new int[64];
    private readonly List<int> m_ChangedIds = new();

    // Colliders that moved, changed or were switched on or off since the last step; the rest kept still.
    private List<Collider> m_Queue = new();
    private List<Collider> m_Draining = new();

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
            Array.Resize(ref m_SlotEntry, size);
            Array.Resize(ref m_SlotChanged, size);
            Array.Resize(ref m_SlotRetest, size);
            Array.Resize(ref m_SlotRank, size);
            Array.Resize(ref m_SlotShape, size);
            Array.Resize(ref m_SlotShapeGeneration, size);
        }
        m_Slots[id] = c;
        m_SlotRetest[id] = false;
        m_SlotShapeGeneration[id] = -1;
        c.m_PhysicsId = id;
        c.m_Physics = this;
        var t = c.Transform;
        c.m_NextOnTransform = t.m_Colliders;
        t.m_Colliders = c;
        if (m_Count == m_Entries.Length) Array.Resize(ref m_Entries, m_Entries.Length * 2);
        // New colliders join at the end; the next step's sort moves them into place.
        m_SlotEntry[id] = m_Count;
        m_Entries[m_Count++] = new BroadPhaseEntry { Collider = c, Owner = c.GameObject, Id = id, Key = float.MaxValue };
        c.m_PhysicsQueued = false;
        c.MarkChanged();
    }

    internal void Remove(Collider c)
    {
        int id = c.m_PhysicsId;
        if (id < 0 || !ReferenceEquals(m_Slots[id], c) || !ReferenceEquals(c.m_Physics, this)) return;
        int i = m_SlotEntry[id];
        if (m_Entries[i].Live) m_LiveCount--;
        Array.Copy(m_Entries, i + 1, m_Entries, i, m_Count - i - 1);
        m_Count--;
        m_Entries[m_Count] = default;
        for (int k = i; k < m_Count; k++) m_SlotEntry[m_Entries[k].Id] = k;
        m_SlotEntry[id] = -1;
        c.m_Physics = null;
        Unlink(c);
        // The slot stays taken until the next step has delivered the exits of its pairs.
        if (!m_PendingFree.Contains(id)) m_PendingFree.Add(id);
    }

    private static void Unlink(Collider c)
    {
        var t = c.Transform;
        if (ReferenceEquals(t.m_Colliders, c)) t.m_Colliders = c.m_NextOnTransform;
        else
            for (var p = t.m_Colliders; p != null; p = p.m_NextOnTransform)
                if (ReferenceEquals(p.m_NextOnTransform, c)) { p.m_NextOnTransform = c.m_NextOnTransform; break; }
        c.m_NextOnTransform = null;
    }

    internal void Enqueue(Collider c) => m_Queue.Add(c);

    /// <summary>An object was switched on or off (or moved under a parent that is): its subtree's colliders are looked at again.</summary>
    internal void OnActivityChanged(GameObject go)
    {
        if (go.IsDestroyed) return;
        for (var c = go.Transform.m_Colliders; c != null; c = c.m_NextOnTransform) c.MarkChanged();
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) OnActivityChanged(children[i].GameObject);
    }

    /// <summary>An object is to be destroyed at the end of the frame: its colliders take no part from now on.</summary>
    internal void OnDestroying(GameObject go)
    {
        for (var c = go.Transform.m_Colliders; c != null; c = c.m_NextOnTransform) c.MarkChanged();
    }

    private static long PairId(int a, int b)
        => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static int PairFirst(long pair) => (int)(pair >> 32);
    private static int PairSecond(long pair) => (int)(pair & 0xffffffffL);
}
