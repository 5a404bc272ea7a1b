using System.Collections;
using Corvane.Engine.Physics;
using Corvane.Engine.Routines;

namespace Corvane.Engine.Scenes;

/// <summary>
/// A behaviour attached to an entity. Override only the handlers you need: the world calls a per-frame handler only on
/// types that override it.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private Entity? _entity;

    /// <summary>The entity this component belongs to.</summary>
    public Entity Entity =>
        _entity
        ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an entity.");

    /// <summary>The transform of the entity.</summary>
    public Transform Transform => Entity.Transform;

    /// <summary>Shortcut for the entity's world.</summary>
    public World World => Entity.World;

    /// <summary>True once the creation handler has run.</summary>
    public bool IsCreated { get; internal set; }

    /// <summary>True once the first-frame handler has run.</summary>
    public bool IsStarted { get; internal set; }

    /// <summary>True while the enable handler is in force (enabled, on an active entity, created).</summary>
    public bool IsLive { get; internal set; }

    /// <summary>A disabled component keeps its creation handler and events but gets no per-frame calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_entity is not null && !IsDestroyed)
                World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active entity.</summary>
    public bool IsActiveAndEnabled =>
        _enabled && _entity is not null && _entity.ActiveInHierarchy && !IsDestroyed;

    internal LifecycleSlots Slots;

    internal bool IsAttached => _entity is not null;

    internal void Attach(Entity entity) => _entity = entity;

    /// <summary>Runs once, on the entity's first activation, before any enable handler of it.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Runs each time the component becomes live.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Runs before the first update, after every creation handler of the scene.</summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Runs once per frame while live.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Runs once per frame after every update and routine.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Runs on each fixed physics step while live.</summary>
    protected internal virtual void OnFixedStep() { }

    /// <summary>Runs each time the component stops being live, also on destruction and scene end.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Runs once when a created component is torn down. Its fields are still readable.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>The app is paused (minimised) or resumed.</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>The app gained or lost focus.</summary>
    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>The app is about to quit.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>A checkpoint is being taken: write any record held in memory. Must have no other effect.</summary>
    protected internal virtual void OnSave() { }

    /// <summary>Another collider entered one of this entity's triggers (or this trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Another collider is still inside, reported on every physics step.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Another collider left.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>This entity's solid body touches a solid collider, reported on every physics step the contact lasts.</summary>
    protected internal virtual void OnContactStay(Collider other) { }

    /// <summary>Starts a timed routine that runs at once up to its first wait. It ends with the entity's deactivation.</summary>
    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, body);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Stop();
    }

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Shortcut for a component on the same entity.</summary>
    public T? Get<T>()
        where T : class => Entity.Get<T>();

    public override string ToString() => $"{GetType().Name} on {_entity?.Name ?? "nothing"}";
}
