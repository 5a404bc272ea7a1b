using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A weighted random choice: each entry is drawn with probability proportional to its weight.</summary>
public sealed class WeightedRandomList<T>
{
    private readonly List<Entry> _entries = [];
    private int[] _cumulativeWeights = [];

    /// <summary>Appends an entry.</summary>
    public void Add(T item, int weight) => _entries.Add(new Entry(item, weight));

    /// <summary>
    /// Draws r in 1..sum of the weights and returns the first entry whose running sum reaches it; an entry of weight 0
    /// is never drawn. With nothing to draw, warns and returns the empty value.
    /// </summary>
    public T? GetRandomItem()
    {
        _cumulativeWeights = new int[_entries.Count];
        var sum = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            sum += _entries[i].weight;
            _cumulativeWeights[i] = sum;
        }

        return Pick(sum <= 0 ? 1 : GameRandom.Range(1, sum + 1));
    }

    /// <summary>The item that the draw <paramref name="r"/> selects, after <see cref="GetRandomItem"/> built the sums.</summary>
    internal T? Pick(int r)
    {
        for (var i = 0; i < _cumulativeWeights.Length; i++)
        {
            if (_cumulativeWeights[i] >= r)
                return _entries[i].item;
        }

        Log.Warning("Could not get random object.");
        return default;
    }

    private readonly record struct Entry(T item, int weight);
}
