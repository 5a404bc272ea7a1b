namespace Corvane.Engine.Scenes;

/// <summary>
/// A thing in a scene: a transform, a name, a tag, a layer and a list of components. Its lifecycle follows its own active
/// flag and those of its parents; creation handlers run on the first activation, not before.
/// </summary>
public sealed class Entity : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf;
    private bool _activeInHierarchy;

    /// <summary>Creates an entity in the current world, active unless told otherwise, under an optional parent.</summary>
    public Entity(string name, Entity? parent = null, bool active = true)
    {
        World = World.Current ?? throw new InvalidOperationException("No world is running.");
        Name = name;
        Transform = new Transform(this);
        _activeSelf = active;
        Scene = World.SceneForNewEntities;
        World.Register(this);
        if (parent is not null)
        {
            Transform.SetParent(parent.Transform, keepWorldPose: false);
            Layer = parent.Layer;
        }
        else
        {
            _activeInHierarchy = active;
        }
    }

    /// <summary>The world that owns this entity.</summary>
    public World World { get; }

    public string Name { get; set; }

    /// <summary>A free word that triggers and searches compare, "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Collision and camera layer, 0..31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this entity belongs to (that of its root); null once kept across scenes.</summary>
    public Scene? Scene
    {
        get => Transform.Parent is null ? _scene : Transform.Parent.Entity.Scene;
        internal set => _scene = value;
    }

    private Scene? _scene;

    /// <summary>Entities with a lower order are disabled and destroyed first when their scene ends.</summary>
    public int TeardownOrder { get; set; }

    /// <summary>Its own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active with all its parents.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component. On an active entity its creation and enable handlers run before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.IsAttached)
            throw new InvalidOperationException(
                $"{component.GetType().Name} already belongs to '{component.Entity.Name}'."
            );
        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy)
            World.Lifecycle.Activate(component);
        return component;
    }

    /// <summary>Adds a component made with its parameterless constructor.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>The first live component of a type, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyPending)
                return match;
        }

        return null;
    }

    /// <summary>The first live component of a type on this entity or below it, searching active children only unless asked.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (includeInactive || _activeInHierarchy)
        {
            var own = Get<T>();
            if (own is not null)
                return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.Entity.GetInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>Every live component of a type on this entity and below it.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>The first live component of a type on this entity or one of its parents.</summary>
    public T? GetInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Entity.Get<T>();
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>Turns the entity on or off; handlers of all affected components run before this returns.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        RefreshHierarchyState();
    }

    /// <summary>Keeps this root entity alive when the scene changes.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        _scene = null;
    }

    internal void OnParentChanged(bool wasActive)
    {
        if (wasActive != ComputeActive())
            RefreshHierarchyState();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void RefreshHierarchyState()
    {
        var now = ComputeActive();
        if (now == _activeInHierarchy)
            return;
        _activeInHierarchy = now;
        if (now)
        {
            World.Lifecycle.ActivateEntity(this);
            RefreshChildren();
        }
        else
        {
            RefreshChildren();
            World.Lifecycle.DeactivateEntity(this);
        }
    }

    private void RefreshChildren()
    {
        using var children = Snapshot<Transform>.Of(Transform.Children);
        for (var i = 0; i < children.Count; i++)
            children[i].Entity.RefreshHierarchyState();
    }

    /// <summary>Marks this entity inactive for teardown and runs the disable handlers of its components.</summary>
    internal void ForceInactive()
    {
        _activeInHierarchy = false;
        World.Lifecycle.DeactivateEntity(this);
    }

    private bool ComputeActive() =>
        _activeSelf && !IsDestroyed && (Transform.Parent?.Entity._activeInHierarchy ?? true);

    private void CollectInChildren<T>(List<T> result, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return;
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyPending)
                result.Add(match);
        }

        foreach (var child in Transform.Children)
            child.Entity.CollectInChildren(result, includeInactive);
    }

    public override string ToString() => Name;
}
