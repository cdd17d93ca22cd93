using System.Numerics;

namespace Doughway.Engine;

/// <summary>Placement of a scene object: parent, ordered children, local and world position, rotation and scale.</summary>
public sealed class Transform : Component
{
    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;
    private Transform? m_Parent;
    internal readonly List<Transform> m_Children = new();
    private Matrix4x4 m_World = Matrix4x4.Identity;
    private bool m_Dirty = true;
    // The colliders on this object, told when the world placement goes stale.
    internal Collider? m_Colliders;
    // World rotation and scale of a transform with a parent, worked out when first asked for after
    // the matrix was.
    private Quaternion m_WorldRotation = Quaternion.Identity;
    private Vector3 m_LossyScale = Vector3.One;
    private bool m_RotationStale, m_ScaleStale;
    // The root canvas whose last layout pass went through this object (null for objects outside the UI).
    internal Canvas? m_LaidOutIn;
    // The world canvas placed from this transform: told when it moves, so a still board is not read again.
    internal Canvas? m_PlacedCanvas;

    public Transform? Parent => m_Parent;
    public ChildList Children => new(m_Children);
    public int ChildCount => m_Children.Count;
    public Transform GetChild(int index) => m_Children[index];
    public Transform Root => m_Parent == null ? this : m_Parent.Root;

    // Setting the value a transform already has changes nothing: its children, colliders and canvas are not told.
    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            if (value == m_LocalPosition) return;
            m_LocalPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (q == m_LocalRotation) return;
            m_LocalRotation = q;
            MarkDirty();
            if (m_LaidOutIn != null) UiSystem.OnUiTransformChanged(this);
        }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set
        {
            if (value == m_LocalScale) return;
            m_LocalScale = value;
            MarkDirty();
            if (m_LaidOutIn != null) UiSystem.OnUiTransformChanged(this);
        }
    }
    public Vector3 LocalEulerAngles { get => m_LocalRotation.ToEuler(); set => LocalRotation = Vec.Euler(value); }

    public Matrix4x4 LocalToWorld { get { if (m_Dirty) Recompute(); return m_World; } }
    public Matrix4x4 WorldToLocal { get { Matrix4x4.Invert(LocalToWorld, out var inv); return inv; } }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = m_Parent == null ? value : Vector3.Transform(value, m_Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            if (m_Parent == null) return m_LocalRotation;
            if (m_Dirty) Recompute();
            if (m_RotationStale)
            {
                m_WorldRotation = Quaternion.Normalize(m_Parent.Rotation * m_LocalRotation);
                m_RotationStale = false;
            }
            return m_WorldRotation;
        }
        set => LocalRotation = m_Parent == null ? value : Quaternion.Inverse(m_Parent.Rotation) * value;
    }

    // System.Numerics composes "a * b" as "b then a"; Rotation above is parent after local.

    public Vector3 EulerAngles { get => Rotation.ToEuler(); set => Rotation = Vec.Euler(value); }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (m_Parent == null) return m_LocalScale;
            if (m_Dirty) Recompute();
            if (m_ScaleStale)
            {
                m_LossyScale = m_Parent.LossyScale * m_LocalScale;
                m_ScaleStale = false;
            }
            return m_LossyScale;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { Position = position; Rotation = rotation; }
    public void Translate(Vector3 delta) => Position += delta;
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = m_LocalRotation * Vec.Euler(eulerDegrees);
    public void LookAt(Vector3 worldTarget) => Rotation = Vec.LookRotation(worldTarget - Position);

    /// <summary>Moves this object under a new parent (or to the root), keeping its world placement when asked.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, m_Parent)) return;
        for (var p = parent; p != null; p = p.m_Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"Cannot parent {Name} under its own child.");
        Vector3 pos = Position; Quaternion rot = Rotation; Vector3 scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        UiSystem.OnTreeChanged(this);
        m_Parent?.RemoveChild(this);
        m_Parent = parent;
        GameObject.World.m_ActivityVersion++;
        parent?.m_Children.Add(this);
        if (worldPositionStays)
        {
            m_Parent = parent;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalRotation = parent == null ? rot : Quaternion.Inverse(parent.Rotation) * rot;
            LocalPosition = parent == null ? pos : Vector3.Transform(pos, parent.WorldToLocal);
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        GameObject.World.m_HierarchyVersion++;
        UiSystem.OnTreeChanged(this);
        GameObject.OnParentChanged(wasActive);
    }

    private static float Div(float a, float b) => MathF.Abs(b) < Mathf.Epsilon ? a : a / b;

    public int GetSiblingIndex() => m_Parent?.ChildIndex(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (m_Parent == null) return;
        UiSystem.OnTreeChanged(this);
        m_Parent.RemoveChild(this);
        m_Parent.m_Children.Insert(Mathf.Clamp(index, 0, m_Parent.m_Children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current!.m_Children) if (c.Name == part && !c.GameObject.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Any descendant by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in m_Children)
        {
            if (c.Name == name && !c.GameObject.IsDestroyed) return c;
            var r = c.FindDeep(name);
            if (r != null) return r;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.m_Parent) if (ReferenceEquals(p, other)) return true;
        return false;
    }

    // Children are found by reference: two destroyed objects compare equal as engine objects, so a
    // search by equality could take out a destroyed sibling instead. From the end, where new children are.
    private int ChildIndex(Transform child)
    {
        for (int i = m_Children.Count - 1; i >= 0; i--)
            if (ReferenceEquals(m_Children[i], child)) return i;
        return -1;
    }

    private void RemoveChild(Transform child)
    {
        int i = ChildIndex(child);
        if (i >= 0) m_Children.RemoveAt(i);
    }

    internal void DetachFromParent()
    {
        UiSystem.OnTreeChanged(this);
        m_Parent?.RemoveChild(this);
        m_Parent = null;
        GameObject.World.m_HierarchyVersion++;
        GameObject.World.m_ActivityVersion++;
    }

    private void MarkDirty()
    {
        // A dirty transform's descendants are already dirty: they can only be cleaned through it.
        if (m_Dirty) return;
        m_Dirty = true;
        if (m_PlacedCanvas != null) m_PlacedCanvas.m_Moved = true;
        for (var c = m_Colliders; c != null; c = c.m_NextOnTransform) c.OnTransformChanged();
        MarkChildren();
    }

    private void MarkChildren()
    {
        for (int i = 0; i < m_Children.Count; i++) m_Children[i].MarkDirty();
    }

    private void Recompute()
    {
        var local = Trs(m_LocalPosition, m_LocalRotation, m_LocalScale);
        m_World = m_Parent == null ? local : local * m_Parent.LocalToWorld;
        m_RotationStale = m_ScaleStale = m_Parent != null;
        m_Dirty = false;
    }

    // Scale, then rotation, then translation in one matrix (what multiplying the three gives).
    private static Matrix4x4 Trs(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 *= scale.X; m.M12 *= scale.X; m.M13 *= scale.X;
        m.M21 *= scale.Y; m.M22 *= scale.Y; m.M23 *= scale.Y;
        m.M31 *= scale.Z; m.M32 *= scale.Z; m.M33 *= scale.Z;
        m.M41 = position.X; m.M42 = position.Y; m.M43 = position.Z;
        return m;
    }
}
