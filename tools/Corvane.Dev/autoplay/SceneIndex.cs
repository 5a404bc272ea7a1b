using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// The live components on active entities as of one look, found by kind. The bot asks for some twenty kinds of thing
/// each frame; one walk of the scene serves them all, where a search of the world for each would walk it every time.
/// Answers come in the order <see cref="World.FindAll{T}"/> gives them.
/// </summary>
internal sealed class SceneIndex
{
    private readonly Dictionary<Type, List<(int Order, Component Component)>> _byKind = [];

    // For each kind asked for, the lists of the kinds that fit it; made again whenever a new kind has been seen.
    private readonly Dictionary<Type, List<List<(int Order, Component Component)>>> _fitting = [];
    private int _kindsFitted;
    private readonly Stack<Entity> _walk = new();
    private readonly List<Entity> _children = [];
    private readonly List<(int Order, Component Component)> _picked = [];
    private int _count;

    /// <summary>Takes stock of the world as the last frame left it.</summary>
    public void Look(World world)
    {
        foreach (var list in _byKind.Values)
            list.Clear();
        _count = 0;
        foreach (var root in world.Entities)
        {
            if (root.Transform.Parent is not null || root.IsDestroyed)
                continue;
            Walk(root);
        }
    }

    /// <summary>Every component of a kind, in scene order.</summary>
    public List<T> All<T>()
        where T : class
    {
        _picked.Clear();
        var lists = 0;
        foreach (var list in Fitting(typeof(T)))
        {
            if (list.Count == 0)
                continue;
            lists++;
            _picked.AddRange(list);
        }

        // Several kinds fit (a base class asked for): their lists interleave in the scene.
        if (lists > 1)
            _picked.Sort((a, b) => a.Order.CompareTo(b.Order));
        var result = new List<T>(_picked.Count);
        foreach (var (_, component) in _picked)
            result.Add((T)(object)component);
        return result;
    }

    /// <summary>The first component of a kind in scene order, or none.</summary>
    public T? First<T>()
        where T : class
    {
        T? best = null;
        var bestOrder = int.MaxValue;
        foreach (var list in Fitting(typeof(T)))
        {
            if (list.Count == 0 || list[0].Order >= bestOrder)
                continue;
            bestOrder = list[0].Order;
            best = (T)(object)list[0].Component;
        }

        return best;
    }

    // Depth first, children in their order, an inactive entity with all below it left out.
    private void Walk(Entity root)
    {
        _walk.Clear();
        _walk.Push(root);
        while (_walk.Count > 0)
        {
            var entity = _walk.Pop();
            if (!entity.ActiveInHierarchy)
                continue;
            foreach (var component in entity.Components)
            {
                if (component.IsDestroyPending)
                    continue;
                var kind = component.GetType();
                if (!_byKind.TryGetValue(kind, out var list))
                    _byKind[kind] = list = [];
                list.Add((_count++, component));
            }

            _children.Clear();
            foreach (var child in entity.Transform.Children)
                _children.Add(child.Entity);
            for (var i = _children.Count - 1; i >= 0; i--)
                _walk.Push(_children[i]);
        }
    }

    private List<List<(int Order, Component Component)>> Fitting(Type wanted)
    {
        if (_kindsFitted != _byKind.Count)
        {
            _fitting.Clear();
            _kindsFitted = _byKind.Count;
        }

        if (_fitting.TryGetValue(wanted, out var lists))
            return lists;
        lists = [.. _byKind.Where(k => wanted.IsAssignableFrom(k.Key)).Select(k => k.Value)];
        _fitting[wanted] = lists;
        return lists;
    }
}
