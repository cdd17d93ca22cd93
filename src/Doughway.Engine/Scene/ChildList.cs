using System.Collections;

namespace Doughway.Engine;

/// <summary>
/// A transform's children as a read-only list. A <c>foreach</c> over it walks the live list with
/// no allocation (the interface enumerator would box one per walk, and the engine walks children
/// every frame); changing the children while walking them throws, as a list does.
/// </summary>
public readonly struct ChildList : IReadOnlyList<Transform>
{
    private readonly List<Transform> m_Children;

    internal ChildList(List<Transform> children) => m_Children = children;

    public int Count => m_Children.Count;

    public Transform this[int index] => m_Children[index];

    public List<Transform>.Enumerator GetEnumerator() => m_Children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => m_Children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => m_Children.GetEnumerator();

    /// <summary>A copy of the children, for a walk that changes them.</summary>
    public Transform[] ToArray() => m_Children.ToArray();
}
