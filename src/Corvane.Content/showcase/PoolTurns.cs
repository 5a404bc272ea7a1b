using Corvane.Engine.Scenes;

namespace Corvane.Content.Showcase;

/// <summary>
/// Takes instances from a pool in turn onto a row of places and gives the oldest back when the row is full, so a pool
/// can be watched at work.
/// </summary>
public sealed class PoolTurns : Component
{
    /// <summary>The pool taken from.</summary>
    public required PoolingSystem Pool { get; init; }

    /// <summary>Where taken instances stand, in turn.</summary>
    public required IReadOnlyList<Transform> Places { get; init; }

    /// <summary>Seconds between two turns.</summary>
    public float Interval { get; init; } = 1.2f;

    private readonly Queue<Entity> _out = new();
    private float _timer;
    private int _next;

    /// <summary>The instances taken and not yet given back, oldest first.</summary>
    public IReadOnlyCollection<Entity> Out => _out;

    protected override void OnUpdate()
    {
        _timer += GameTime.Delta;
        if (_timer < Interval || !Pool.IsReady)
            return;
        _timer = 0f;
        if (_out.Count == Places.Count)
            Pool.Return(_out.Dequeue());
        if (Pool.Take(Places[_next]) is not { } instance)
            return;
        _out.Enqueue(instance);
        _next = (_next + 1) % Places.Count;
    }
}
