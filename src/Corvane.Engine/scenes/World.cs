using System.Collections.Concurrent;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Input;
using Corvane.Engine.Routines;

namespace Corvane.Engine.Scenes;

/// <summary>
/// One life of the game: its entities, scenes, clock and frame loop. The host calls <see cref="Step"/> once per frame and
/// feeds it time and input; nothing else advances it.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? t_current;

    private readonly List<Entity> _entities = [];
    private readonly List<Entity> _savingEntities = [];
    private readonly List<Component> _savingComponents = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly Dictionary<string, Action<World>> _sceneBuilders = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly Dictionary<FramePhase, List<Action>> _systems = [];
    private string? _pendingScene;
    private double _sinceCheckpoint;
    private bool _paused;
    private bool _minimised;
    private bool _covered;
    private bool _shutDown;
    private int _errors;

    /// <summary>Creates a world and makes it the current one on this thread.</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Random = new Random(options.Seed);
        WallClock = options.WallClock;
        LogSink = options.LogSink;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        t_current = this;
    }

    /// <summary>The world running on this thread, if any.</summary>
    public static World? Current => t_current;

    public WorldOptions Options { get; }
    public FrameClock Clock { get; } = new();
    public RoutineRunner Routines { get; }
    public FaultReporter Faults { get; } = new();
    public ILogSink LogSink { get; set; }
    public Random Random { get; }
    public TimeProvider WallClock { get; set; }

    /// <summary>Pointer, keys and joystick of this frame, written by the host before each step.</summary>
    public InputState Input { get; } = new();

    /// <summary>Size of the play area in pixels.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>The clipboard, which the host mirrors to the desktop's.</summary>
    public Clipboard Clipboard { get; } = new();

    /// <summary>The last lines logged in this life.</summary>
    public LogHistory LogHistory { get; } = new();

    /// <summary>Errors logged in this life (faults included).</summary>
    public int ErrorCount => _errors;

    /// <summary>The scene shown now, or null before the first load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>True while the app is paused (minimised or behind a full-screen ad).</summary>
    public bool IsPaused => _paused;

    /// <summary>Raised after a scene's builder has run and its creation handlers have been called.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Writes the preference store to disk; set by the host that opened it.</summary>
    public Action? CommitCheckpoint { get; set; }

    /// <summary>Set when the game cannot go on: the host shows the message and ends this life.</summary>
    public string? ExitMessage { get; private set; }

    /// <summary>Asks the host to end the game with a message for the player (a missing asset it cannot run without).</summary>
    public void RequestExit(string message)
    {
        ExitMessage ??= message;
        Log.Error(message);
    }

    /// <summary>Raised after every checkpoint commit.</summary>
    public event Action? CheckpointTaken;

    internal Lifecycle Lifecycle { get; }

    internal Scene? SceneForNewEntities => _buildingScene ?? ActiveScene;

    private Scene? _buildingScene;

    /// <summary>Every entity that has not been torn down, in creation order.</summary>
    public IReadOnlyList<Entity> Entities => _entities;

    /// <summary>Makes a scene loadable by address.</summary>
    public void RegisterScene(string address, Action<World> build) =>
        _sceneBuilders[address] = build;

    /// <summary>The addresses of all registered scenes, in registration order.</summary>
    public IReadOnlyCollection<string> SceneAddresses => _sceneBuilders.Keys;

    /// <summary>True when a scene of this address is registered.</summary>
    public bool HasScene(string address) => _sceneBuilders.ContainsKey(address);

    /// <summary>Asks for a scene change. It happens at the start of the next frame, never inside the caller.</summary>
    public void LoadScene(string address)
    {
        if (!_sceneBuilders.ContainsKey(address))
        {
            Log.Error($"There is no scene called '{address}'.");
            return;
        }

        _pendingScene = address;
    }

    /// <summary>Runs an action at the start of the next frame. Safe to call from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Adds an engine system to a phase of every frame.</summary>
    public void AddSystem(FramePhase phase, Action run)
    {
        if (!_systems.TryGetValue(phase, out var list))
            _systems[phase] = list = [];
        list.Add(run);
    }

    /// <summary>
    /// Defers the creation handlers of everything made inside the scope until it ends, then runs them in creation
    /// order. Scenes and prefabs are built inside one.
    /// </summary>
    public BatchScope Batch()
    {
        Lifecycle.BeginBatch();
        return new BatchScope(this);
    }

    /// <summary>Destroys an entity (with its children) or a component at the end of this frame.</summary>
    public void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyPending)
            return;
        MarkPending(target);
        _destroyQueue.Add(target);
    }

    /// <summary>Every live component of a type on active entities, kept ones included.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        foreach (var entity in _entities)
        {
            if (entity.Transform.Parent is not null || entity.IsDestroyed)
                continue;
            result.AddRange(entity.GetAllInChildren<T>(includeInactive));
        }

        return result;
    }

    /// <summary>The first live component of a type on an active entity, kept ones included.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var entity in _entities)
        {
            if (entity.Transform.Parent is not null || entity.IsDestroyed)
                continue;
            var found = entity.GetInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>Advances one frame by the given unscaled seconds.</summary>
    public void Step(float seconds)
    {
        if (_shutDown)
            return;
        t_current = this;
        Clock.Advance(_paused ? 0f : seconds);
        if (_pendingScene is not null)
            ChangeScene();
        RunPosted();
        RunFixedSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdates();
        RunSystems(FramePhase.AfterUpdate);
        Routines.Tick();
        RunSystems(FramePhase.AfterRoutines);
        Lifecycle.RunLateUpdates();
        RunSystems(FramePhase.AfterLateUpdate);
        FlushDestroyQueue();
        _sinceCheckpoint += Clock.UnscaledDelta;
        if (_sinceCheckpoint >= Options.CheckpointInterval)
            Checkpoint();
    }

    /// <summary>
    /// The app is minimised (true) or restored (false). Focus comes first on restore. A restore while something covers
    /// the app (<see cref="Cover"/>) leaves it paused.
    /// </summary>
    public void Pause(bool paused)
    {
        _minimised = paused;
        ApplyPause();
    }

    /// <summary>
    /// Something shown over the whole app, such as a full-screen advert, pauses it as a minimise does (true) and lets
    /// it go (false). The app resumes once it is neither covered nor minimised.
    /// </summary>
    public void Cover(bool covered)
    {
        _covered = covered;
        ApplyPause();
    }

    // A minimise and a cover each hold the app paused: the first to end must not resume it behind the other.
    private void ApplyPause()
    {
        var paused = _minimised || _covered;
        if (_paused == paused || _shutDown)
            return;
        t_current = this;
        if (!paused)
            Broadcast(static c => c.OnFocus(true), "focus");
        _paused = paused;
        Broadcast(c => c.OnPause(paused), "pause");
        if (paused)
            Checkpoint();
    }

    /// <summary>
    /// Ends this life as closing the window does: pause, quit, disable and destroy everything, then the last commit.
    /// </summary>
    public void Shutdown()
    {
        if (_shutDown)
            return;
        t_current = this;
        Pause(true);
        Broadcast(static c => c.OnQuit(), "quit");
        TearDown(_entities.Where(e => e.Transform.Parent is null).ToList());
        FlushDestroyQueue();
        _shutDown = true;
        Commit();
    }

    /// <summary>Asks every component to write the record it keeps in memory, then commits the store.</summary>
    public void Checkpoint()
    {
        _sinceCheckpoint = 0;
        // A save may create or destroy objects, so it walks copies; the copies are kept, as checkpoints come every
        // few seconds for the whole life.
        _savingEntities.Clear();
        _savingEntities.AddRange(_entities);
        foreach (var entity in _savingEntities)
        {
            if (entity.IsDestroyed)
                continue;
            _savingComponents.Clear();
            _savingComponents.AddRange(entity.Components);
            foreach (var component in _savingComponents)
            {
                if (!component.IsCreated || component.IsDestroyed)
                    continue;
                try
                {
                    component.OnSave();
                }
                catch (Exception ex)
                {
                    Faults.Report(ex, component, "save");
                }
            }
        }

        _savingEntities.Clear();
        _savingComponents.Clear();
        Commit();
    }

    public void Dispose()
    {
        Shutdown();
        if (t_current == this)
            t_current = null;
    }

    internal void CountError() => Interlocked.Increment(ref _errors);

    internal void Register(Entity entity) => _entities.Add(entity);

    private void Commit()
    {
        try
        {
            CommitCheckpoint?.Invoke();
            CheckpointTaken?.Invoke();
        }
        catch (Exception ex)
        {
            Faults.Report(ex, null, "checkpoint");
        }
    }

    private void ChangeScene()
    {
        var address = _pendingScene!;
        _pendingScene = null;
        if (ActiveScene is not null)
        {
            var old = ActiveScene;
            old.IsUnloading = true;
            TearDown(_entities.Where(e => e.Transform.Parent is null && e.Scene == old).ToList());
            FlushDestroyQueue();
            Checkpoint();
        }

        var scene = new Scene(address);
        ActiveScene = scene;
        _buildingScene = scene;
        try
        {
            using (Batch())
            {
                try
                {
                    _sceneBuilders[address](this);
                }
                catch (Exception ex)
                {
                    Faults.Report(ex, scene, "scene build");
                }
                finally
                {
                    _buildingScene = null;
                }
            }
        }
        finally
        {
            _buildingScene = null;
        }

        SceneLoaded?.Invoke(scene);
    }

    private void RunPosted()
    {
        var count = _posted.Count;
        for (var i = 0; i < count && _posted.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Faults.Report(ex, null, "completion");
            }
        }
    }

    private double _fixedAccumulator;

    private void RunFixedSteps()
    {
        _fixedAccumulator += Clock.Delta;
        var steps = 0;
        while (_fixedAccumulator >= Clock.FixedDelta && steps < 8)
        {
            _fixedAccumulator -= Clock.FixedDelta;
            steps++;
            Clock.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedSteps();
                RunSystems(FramePhase.FixedStep);
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }

        if (steps == 8)
            _fixedAccumulator = 0;
    }

    private void RunSystems(FramePhase phase)
    {
        if (!_systems.TryGetValue(phase, out var list))
            return;
        foreach (var run in list)
        {
            try
            {
                run();
            }
            catch (Exception ex)
            {
                Faults.Report(ex, phase, "system");
            }
        }
    }

    private void Broadcast(Action<Component> call, string what)
    {
        foreach (var entity in _entities.ToArray())
        {
            if (!entity.ActiveInHierarchy || entity.IsDestroyed)
                continue;
            foreach (var component in entity.Components.ToArray())
            {
                if (!component.IsCreated || component.IsDestroyed)
                    continue;
                try
                {
                    call(component);
                }
                catch (Exception ex)
                {
                    Faults.Report(ex, component, what);
                }
            }
        }
    }

    private static void MarkPending(EngineObject target)
    {
        target.IsDestroyPending = true;
        if (target is not Entity entity)
            return;
        foreach (var component in entity.Components)
            component.IsDestroyPending = true;
        foreach (var child in entity.Transform.Children)
            MarkPending(child.Entity);
    }

    private void FlushDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                switch (target)
                {
                    case Entity entity when !entity.IsDestroyed:
                        TearDown([entity]);
                        break;
                    case Component component when !component.IsDestroyed:
                        Lifecycle.TearDown(component);
                        component.Entity.RemoveComponent(component);
                        break;
                }
            }
        }
    }

    /// <summary>Disables every entity of the list (lowest teardown order first), then destroys them in the same order.</summary>
    private void TearDown(List<Entity> roots)
    {
        roots.Sort(static (a, b) => a.TeardownOrder.CompareTo(b.TeardownOrder));
        var all = new List<Entity>();
        foreach (var root in roots)
            Collect(root, all);
        foreach (var entity in all)
        {
            entity.IsDestroyPending = true;
            foreach (var component in entity.Components)
                component.IsDestroyPending = true;
        }

        foreach (var entity in all)
        {
            if (entity.ActiveInHierarchy)
                entity.ForceInactive();
        }

        foreach (var entity in all)
        {
            foreach (var component in entity.Components.ToArray())
                Lifecycle.TearDown(component);
            entity.IsDestroyed = true;
        }

        foreach (var root in roots)
            root.Transform.RemoveFromParent();
        _entities.RemoveAll(static e => e.IsDestroyed);
    }

    private static void Collect(Entity entity, List<Entity> into)
    {
        if (entity.IsDestroyed)
            return;
        into.Add(entity);
        foreach (var child in entity.Transform.Children)
            Collect(child.Entity, into);
    }

    /// <summary>Ends a batch started by <see cref="Batch"/>.</summary>
    public readonly struct BatchScope(World world) : IDisposable
    {
        public void Dispose() => world.Lifecycle.EndBatch();
    }
}
