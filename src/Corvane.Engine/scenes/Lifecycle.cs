/*
 * Takes components from creation through live to destroyed, and keeps the lists from which
 * World.Step drives their per-frame handlers. Activation, immediate or held until the outermost
 * batch ends, passes through ActivateNow to MakeLive, which stamps list entries with a new
 * generation. MakeDead only bumps that generation, so Run skips the old entries and prunes them
 * later. World.Step calls RunPendingStarts before RunUpdates, because Run passes over components
 * that have not had their first frame. A handler that throws is reported to the world's Faults and
 * the walk goes on.
 */
using System.Reflection;

namespace Corvane.Engine.Scenes;

/// <summary>
/// Calls component handlers in the engine's order: creation on first activation, enable, first frame before the first
/// update, then update, late update and fixed step while live; disable and destroy on the way out.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly Dictionary<Type, Overrides> s_overrides = [];

    private readonly World _world;
    private readonly List<(Component Component, int Generation)> _updaters = [];
    private readonly List<(Component Component, int Generation)> _lateUpdaters = [];
    private readonly List<(Component Component, int Generation)> _fixedUpdaters = [];
    private readonly List<Component> _pendingStarts = [];
    private readonly List<Entity> _batch = [];
    private int _batchDepth;

    public Lifecycle(World world) => _world = world;

    public bool IsBatching => _batchDepth > 0;

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        // Only the outermost end runs the queue. The depth is already 0 by then, so whatever a
        // handler activates outside a batch of its own runs at once instead of being queued.
        if (--_batchDepth > 0)
            return;
        // Run in creation order; activation of one entity may add more to the batch list.
        for (var i = 0; i < _batch.Count; i++)
        {
            var entity = _batch[i];
            if (entity.ActiveInHierarchy && !entity.IsDestroyed)
                ActivateEntityNow(entity);
        }

        _batch.Clear();
    }

    public void Activate(Component component)
    {
        if (IsBatching)
        {
            // Queues the whole entity; ActivateEntityNow later reaches this component through the
            // entity's list.
            QueueBatch(component.Entity);
            return;
        }

        ActivateNow(component);
    }

    public void ActivateEntity(Entity entity)
    {
        if (IsBatching)
        {
            QueueBatch(entity);
            return;
        }

        ActivateEntityNow(entity);
    }

    public void DeactivateEntity(Entity entity)
    {
        // Routines stop before the disable handlers run. The walk uses a copy because those
        // handlers may change the component list.
        _world.Routines.StopAllOn(entity);
        using var components = Snapshot<Component>.Of(entity.Components);
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsLive)
                MakeDead(component);
        }
    }

    public void EnabledChanged(Component component)
    {
        // A component not yet created needs nothing here: ActivateNow reads Enabled when it
        // creates it.
        if (!component.IsCreated || IsBatching)
            return;
        if (component.Enabled && component.Entity.ActiveInHierarchy && !component.IsLive)
            MakeLive(component);
        else if (!component.Enabled && component.IsLive)
            MakeDead(component);
    }

    /// <summary>Runs pending first-frame handlers, including those of components made by other first-frame handlers.</summary>
    public void RunPendingStarts()
    {
        // Count is read again on each pass, so components queued by a first-frame handler run in
        // this same call.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var component = _pendingStarts[i];
            // Cleared before the checks so that a component dropped here while disabled can be
            // queued again by MakeLive when it is next enabled.
            component.Slots.PendingStart = false;
            if (component.IsStarted || !component.IsLive || component.IsDestroyPending)
                continue;
            // Set before the call, so a handler that throws is not retried and the component still
            // gets its updates.
            component.IsStarted = true;
            try
            {
                component.OnFirstFrame();
            }
            catch (Exception ex)
            {
                _world.Faults.Report(ex, component, "first frame");
            }
        }

        _pendingStarts.Clear();
    }

    public void RunUpdates() => Run(_updaters, static c => c.OnUpdate(), "update");

    public void RunLateUpdates() => Run(_lateUpdaters, static c => c.OnLateUpdate(), "late update");

    public void RunFixedSteps() => Run(_fixedUpdaters, static c => c.OnFixedStep(), "fixed step");

    /// <summary>Runs the disable and destroy handlers of a created component and detaches it.</summary>
    public void TearDown(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.IsLive)
            MakeDead(component);
        // Set between the two handlers: OnDisabled still sees the component as not destroyed,
        // OnDestroyed sees it as destroyed. A component that was never created gets neither.
        component.IsDestroyed = true;
        if (component.IsCreated)
        {
            try
            {
                component.OnDestroyed();
            }
            catch (Exception ex)
            {
                _world.Faults.Report(ex, component, "destroy");
            }
        }
    }

    private void QueueBatch(Entity entity)
    {
        if (!_batch.Contains(entity))
            _batch.Add(entity);
    }

    private void ActivateEntityNow(Entity entity)
    {
        using var components = Snapshot<Component>.Of(entity.Components);
        for (var i = 0; i < components.Count; i++)
        {
            // Checked before each component, as a handler may switch the entity off; the remaining
            // ones then wait for its next activation.
            if (!entity.ActiveInHierarchy)
                return;
            ActivateNow(components[i]);
        }
    }

    private void ActivateNow(Component component)
    {
        if (component.IsDestroyPending || component.IsDestroyed)
            return;
        if (!component.IsCreated)
        {
            component.IsCreated = true;
            try
            {
                component.OnCreate();
            }
            catch (Exception ex)
            {
                _world.Faults.Report(ex, component, "create");
            }
        }

        // Checked after OnCreate, which may have disabled or destroyed the component, or already
        // made it live through EnabledChanged, since IsCreated is set first.
        if (
            component.Enabled
            && component.Entity.ActiveInHierarchy
            && !component.IsLive
            && !component.IsDestroyPending
        )
            MakeLive(component);
    }

    private void MakeLive(Component component)
    {
        component.IsLive = true;
        // Enabling gives generation 1 and an entry with 1; disabling makes it 2; enabling again
        // adds an entry with 3. Both entries are in the list, but only the one with 3 matches, so
        // the handler runs once per walk.
        var generation = ++component.Slots.Generation;
        var overrides = OverridesOf(component.GetType());
        if (overrides.Update)
            _updaters.Add((component, generation));
        if (overrides.LateUpdate)
            _lateUpdaters.Add((component, generation));
        if (overrides.FixedStep)
            _fixedUpdaters.Add((component, generation));
        if (!component.IsStarted && !component.Slots.PendingStart)
        {
            component.Slots.PendingStart = true;
            _pendingStarts.Add(component);
        }

        try
        {
            component.OnEnabled();
        }
        catch (Exception ex)
        {
            _world.Faults.Report(ex, component, "enable");
        }
    }

    private void MakeDead(Component component)
    {
        // Cleared before OnDisabled, so EnabledChanged called from that handler does not disable
        // it a second time.
        component.IsLive = false;
        component.Slots.Generation++;
        try
        {
            component.OnDisabled();
        }
        catch (Exception ex)
        {
            _world.Faults.Report(ex, component, "disable");
        }
    }

    private void Run(
        List<(Component Component, int Generation)> list,
        Action<Component> call,
        string what
    )
    {
        // Fixed at the start, so entries added by handlers during this walk wait for the next one.
        var count = list.Count;
        var stale = 0;
        for (var i = 0; i < count; i++)
        {
            var (component, generation) = list[i];
            if (component.Slots.Generation != generation || !component.IsLive)
            {
                stale++;
                continue;
            }

            // Skipped but not stale: the entry stays, for example for a component enabled during
            // updates whose first frame comes next Step.
            if (!component.IsStarted || component.IsDestroyPending)
                continue;
            try
            {
                call(component);
            }
            catch (Exception ex)
            {
                _world.Faults.Report(ex, component, what);
            }
        }

        // Pruning waits until the walk is over, so indexes hold, and until it pays: 17 stale
        // entries of 67 are removed, 17 of 68 are not.
        if (stale > 16 && stale * 4 > list.Count)
            list.RemoveAll(static entry =>
                entry.Component.Slots.Generation != entry.Generation || !entry.Component.IsLive
            );
    }

    private static Overrides OverridesOf(Type type)
    {
        // The cache is static while worlds are current per thread, so lookups take a lock.
        // Reflection runs once per type.
        lock (s_overrides)
        {
            if (s_overrides.TryGetValue(type, out var known))
                return known;
            known = new Overrides(
                Has(type, "OnUpdate"),
                Has(type, "OnLateUpdate"),
                Has(type, "OnFixedStep")
            );
            s_overrides[type] = known;
            return known;
        }
    }

    /// <summary>
    /// Reflection returns the most derived parameterless method, so an override in an intermediate
    /// base class counts too.
    /// </summary>
    private static bool Has(Type type, string name) =>
        type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes
        )?.DeclaringType != typeof(Component);

    private readonly record struct Overrides(bool Update, bool LateUpdate, bool FixedStep);
}
