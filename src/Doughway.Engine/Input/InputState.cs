using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Touches and keys of the current frame. Hosts, tests and the autoplay set the pointer
/// through <see cref="SetPointer"/> (or an <see cref="IInputSource"/>); phases follow from
/// frame to frame: press = began, drag = moved, still = stationary, release = ended.
/// </summary>
public sealed class InputState
{
    private Vector2? m_Wanted;
    private Vector2? m_Current;
    private Vector2 m_Last;
    private readonly HashSet<Key> m_KeysWanted = new();
    private readonly HashSet<Key> m_KeysNow = new();
    private readonly HashSet<Key> m_KeysBefore = new();
    private readonly List<Touch> m_Touches = new(1);
    private static readonly Key[] s_AllKeys = Enum.GetValues<Key>();

    /// <summary>An extra source read at the start of every frame (the autoplay bot).</summary>
    public IInputSource? Source { get; set; }

    /// <summary>When set, it decides each frame's pointer and keys over everything else (a replay).</summary>
    public IInputPlayback? Playback { get; set; }

    /// <summary>The pointer and keys the current frame began with.</summary>
    public InputFrame Frame { get; private set; }

    /// <summary>When set, the pointer belongs to the UI this frame (a click on a button).</summary>
    public bool PointerOverUi
    {
        get
        {
            // Hit-testing costs a walk over the interface: only done when somebody asks.
            if (m_OverUiQuery != null)
            {
                m_PointerOverUi = m_OverUiQuery(m_OverUiAt);
                m_OverUiQuery = null;
            }
            return m_PointerOverUi;
        }
        internal set { m_PointerOverUi = value; m_OverUiQuery = null; }
    }

    private bool m_PointerOverUi;
    private Func<Vector2, bool>? m_OverUiQuery;
    private Vector2 m_OverUiAt;

    /// <summary>The pointer is over the UI when <paramref name="query"/> says so at <paramref name="at"/>, asked on first read.</summary>
    internal void SetPointerOverUiQuery(Vector2 at, Func<Vector2, bool> query)
    {
        m_OverUiAt = at;
        m_OverUiQuery = query;
    }
    /// <summary>The UI took the press that began this touch; game code ignores the whole touch.</summary>
    public bool TouchTakenByUi { get; internal set; }

    public IReadOnlyList<Touch> Touches => m_Touches;
    public int TouchCount => m_Touches.Count;
    public Touch GetTouch(int i) => m_Touches[i];

    public bool MouseHeld => m_Current.HasValue;
    public bool MouseDown { get; private set; }
    public bool MouseUp { get; private set; }
    public Vector2 MousePosition => m_Current ?? m_Last;

    /// <summary>Sets the pointer for the next frame: a position when pressed, null when released.</summary>
    public void SetPointer(Vector2? canvasPosition) => m_Wanted = canvasPosition;

    public void SetKey(Key key, bool down) { if (down) m_KeysWanted.Add(key); else m_KeysWanted.Remove(key); }

    public bool GetKey(Key key) => m_KeysNow.Contains(key);
    public bool GetKeyDown(Key key) => m_KeysNow.Contains(key) && !m_KeysBefore.Contains(key);
    public bool GetKeyUp(Key key) => !m_KeysNow.Contains(key) && m_KeysBefore.Contains(key);

    internal void BeginFrame(double now)
    {
        var wanted = m_Wanted;
        if (Source != null && Source.Pointer.HasValue) wanted = Source.Pointer;
        m_KeysBefore.Clear();
        m_KeysBefore.UnionWith(m_KeysNow);
        m_KeysNow.Clear();
        m_KeysNow.UnionWith(m_KeysWanted);
        if (Source != null)
            foreach (var k in s_AllKeys) if (k != Key.None && Source.IsKeyDown(k)) m_KeysNow.Add(k);
        uint keys = 0;
        foreach (var k in m_KeysNow) keys |= InputFrame.Bit(k);
        Frame = new InputFrame(wanted, keys);
        if (Playback != null) wanted = Replace(Playback.Next(Frame));

        m_Touches.Clear();
        MouseDown = MouseUp = false;
        var prev = m_Current;
        if (wanted.HasValue)
        {
            if (!prev.HasValue) { MouseDown = true; TouchTakenByUi = false; m_Touches.Add(new Touch(0, wanted.Value, Vector2.Zero, TouchPhase.Began)); }
            else
            {
                var d = wanted.Value - prev.Value;
                m_Touches.Add(new Touch(0, wanted.Value, d, d.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary));
            }
            m_Last = wanted.Value;
        }
        else if (prev.HasValue)
        {
            MouseUp = true;
            m_Touches.Add(new Touch(0, prev.Value, Vector2.Zero, TouchPhase.Ended));
        }
        m_Current = wanted;
        PointerOverUi = false;
    }

    // The played-back frame takes the place of the live one, keys included.
    private Vector2? Replace(InputFrame frame)
    {
        Frame = frame;
        m_KeysNow.Clear();
        foreach (var k in s_AllKeys) if (k != Key.None && frame.IsKeyDown(k)) m_KeysNow.Add(k);
        return frame.Pointer;
    }

    internal void EndFrame() { }
}
