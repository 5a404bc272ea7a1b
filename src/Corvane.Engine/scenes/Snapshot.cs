using System.Buffers;

namespace Corvane.Engine.Scenes;

/// <summary>
/// A copy of a list to walk while its handlers may change the list, in a pooled array: switching objects on and off
/// each frame then allocates nothing. Dispose it (a <c>using</c>) when the walk ends.
/// <code>using var components = Snapshot&lt;Component&gt;.Of(entity.Components);</code>
/// </summary>
internal readonly struct Snapshot<T> : IDisposable
    where T : class
{
    private readonly T[] _items;

    private Snapshot(T[] items, int count)
    {
        _items = items;
        Count = count;
    }

    /// <summary>How many items were copied.</summary>
    public int Count { get; }

    /// <summary>The item at a place, as it was when copied.</summary>
    public T this[int index] => _items[index];

    /// <summary>Copies the items as they are now.</summary>
    public static Snapshot<T> Of<TList>(TList list)
        where TList : IReadOnlyList<T>
    {
        var items = ArrayPool<T>.Shared.Rent(Math.Max(1, list.Count));
        for (var i = 0; i < list.Count; i++)
            items[i] = list[i];
        return new Snapshot<T>(items, list.Count);
    }

    public void Dispose()
    {
        // Cleared so that the pool keeps no object alive.
        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
