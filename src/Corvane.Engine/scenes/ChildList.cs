using System.Collections;

namespace Corvane.Engine.Scenes;

/// <summary>
/// A transform's direct children, read-only. A <c>foreach</c> over it walks the list without allocating, which the
/// UI, the animation and the teardown do for every element each frame.
/// </summary>
public readonly struct ChildList(List<Transform> children) : IReadOnlyList<Transform>
{
    /// <summary>Number of children.</summary>
    public int Count => children.Count;

    /// <summary>The child at an index in sibling order.</summary>
    public Transform this[int index] => children[index];

    /// <summary>The allocation-free enumerator that <c>foreach</c> takes.</summary>
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
