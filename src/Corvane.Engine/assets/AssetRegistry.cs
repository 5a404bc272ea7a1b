using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Assets;

/// <summary>
/// A world's assets by key: prefab builders and loadable data. Every load and instantiation completes on a later frame
/// (posted to the world), never inside the request, even for data already loaded, because callers rely on running on
/// after asking. An instance's creation and activation handlers run before its callback, its first frame after. A
/// request whose owner (or parent) has died by then is dropped without a callback. An unknown key answers none and logs
/// a warning, not an error.
/// </summary>
public sealed class AssetRegistry
{
    private static readonly ConditionalWeakTable<World, AssetRegistry> s_byWorld = new();

    private readonly World _world;
    private readonly Dictionary<string, PrefabBuilder> _prefabs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _loaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    private AssetRegistry(World world) => _world = world;

    /// <summary>Requests made and not yet completed.</summary>
    public int Pending { get; private set; }

    /// <summary>Requests completed, those that answered none or were dropped included.</summary>
    public int Finished { get; private set; }

    /// <summary>The registry of a world, made on first use.</summary>
    public static AssetRegistry Of(World world) =>
        s_byWorld.GetValue(world, static w => new AssetRegistry(w));

    /// <summary>Registers a prefab under a key; a key names one asset only.</summary>
    public void RegisterPrefab(string key, PrefabBuilder build)
    {
        EnsureFree(key);
        _prefabs[key] = build;
    }

    /// <summary>Registers data made on its first request and shared by every later one.</summary>
    public void RegisterData<T>(string key, Func<T> load)
        where T : class
    {
        EnsureFree(key);
        _loaders[key] = load;
    }

    /// <summary>Registers data that exists already.</summary>
    public void RegisterData<T>(string key, T value)
        where T : class
    {
        EnsureFree(key);
        _loaded[key] = value;
    }

    /// <summary>True when an asset is registered under the key.</summary>
    public bool Has(string key) =>
        _prefabs.ContainsKey(key) || _loaders.ContainsKey(key) || _loaded.ContainsKey(key);

    /// <summary>
    /// Loads data of a type on a later frame and hands it to the callback; none when the key is unknown or holds another
    /// type. The callback is skipped when the owner (by default the callback's own component) has died by then.
    /// </summary>
    public AssetLoad Load<T>(string key, Action<T?> callback, EngineObject? owner = null)
        where T : class
    {
        var load = Begin(key);
        owner ??= callback.Target as EngineObject;
        if (!Has(key))
            Log.Warning($"There is no asset '{key}'.");
        Later(() =>
        {
            if (!Proceed(load, owner, parent: null))
                return;
            var data = Resolve(key);
            if (data is not null and not T)
            {
                Log.Warning(
                    $"The asset '{key}' is a {data.GetType().Name}, not a {typeof(T).Name}."
                );
                data = null;
            }

            Complete(load, data);
            callback((T?)data);
        });
        return load;
    }

    /// <inheritdoc cref="Load{T}(string, Action{T}, EngineObject)"/>
    public AssetLoad Load<T>(AssetRef asset, Action<T?> callback, EngineObject? owner = null)
        where T : class => Load(asset.Key, callback, owner);

    /// <summary>
    /// Builds an instance of a prefab under a parent on a later frame. Its creation and activation handlers run before the
    /// callback, its first frame after. Dropped when the parent or the owner has died by then.
    /// </summary>
    public AssetLoad Instantiate(
        string key,
        Entity? parent,
        Action<Entity?> callback,
        EngineObject? owner = null
    ) => Instantiate(key, parent, pose: null, callback, owner);

    /// <summary>As <see cref="Instantiate(string, Entity, Action{Entity}, EngineObject)"/>, placed at a world pose before its creation handlers run.</summary>
    public AssetLoad Instantiate(
        string key,
        Entity? parent,
        Vector3 position,
        Quaternion rotation,
        Action<Entity?> callback,
        EngineObject? owner = null
    ) => Instantiate(key, parent, (position, rotation), callback, owner);

    /// <inheritdoc cref="Instantiate(string, Entity, Action{Entity}, EngineObject)"/>
    public AssetLoad Instantiate(
        AssetRef asset,
        Entity? parent,
        Action<Entity?> callback,
        EngineObject? owner = null
    ) => Instantiate(asset.Key, parent, pose: null, callback, owner);

    /// <summary>Destroys an instance at the end of the frame. None, or one already released or destroyed, is harmless.</summary>
    public void Release(Entity? instance)
    {
        if (instance.IsAlive())
            _world.Destroy(instance);
    }

    /// <summary>
    /// Releases a request: a pending one never calls back and makes nothing; a finished instantiation's instance is
    /// destroyed. Loaded data stays, shared by whoever else shows it. Releasing twice is harmless.
    /// </summary>
    public void Release(AssetLoad? load)
    {
        if (load is null || load.IsReleased)
            return;
        load.IsReleased = true;
        if (load.IsDone)
            Release(load.Result as Entity);
    }

    private AssetLoad Instantiate(
        string key,
        Entity? parent,
        (Vector3 Position, Quaternion Rotation)? pose,
        Action<Entity?> callback,
        EngineObject? owner
    )
    {
        var load = Begin(key);
        owner ??= callback.Target as EngineObject;
        if (!_prefabs.ContainsKey(key))
            Log.Warning($"There is no prefab '{key}'.");
        Later(() =>
        {
            if (!Proceed(load, owner, parent))
                return;
            var instance = Build(key, parent, pose);
            Complete(load, instance);
            callback(instance);
        });
        return load;
    }

    private Entity? Build(string key, Entity? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        if (!_prefabs.TryGetValue(key, out var build))
            return null;
        Entity? instance = null;
        using (_world.Batch())
        {
            try
            {
                instance = build(parent);
                if (pose is { } p)
                {
                    instance.Transform.Position = p.Position;
                    instance.Transform.Rotation = p.Rotation;
                }
            }
            catch (Exception ex)
            {
                _world.Faults.Report(ex, key, "prefab build");
            }
        }

        return instance.OrNone();
    }

    private object? Resolve(string key)
    {
        if (_loaded.TryGetValue(key, out var data))
            return data;
        if (!_loaders.TryGetValue(key, out var load))
            return null;
        try
        {
            data = load();
            _loaded[key] = data;
            _loaders.Remove(key);
            return data;
        }
        catch (Exception ex)
        {
            _world.Faults.Report(ex, key, "asset load");
            return null;
        }
    }

    /// <summary>
    /// Completes on a frame after the one that asked. A request made while a scene is built (at the start of a frame)
    /// would otherwise be served in that same frame, before the scene's first-frame handlers.
    /// </summary>
    private void Later(Action complete)
    {
        var asked = _world.Clock.Frame;
        void Run()
        {
            if (_world.Clock.Frame == asked)
            {
                _world.Post(Run);
                return;
            }

            complete();
        }

        _world.Post(Run);
    }

    private AssetLoad Begin(string key)
    {
        Pending++;
        return new AssetLoad(key);
    }

    /// <summary>False (and the request counted finished, with no callback) when it was released or its owner died.</summary>
    private bool Proceed(AssetLoad load, EngineObject? owner, Entity? parent)
    {
        if (!load.IsReleased && IsLiving(owner) && IsLiving(parent))
            return true;
        Complete(load, null);
        return false;
    }

    private void Complete(AssetLoad load, object? result)
    {
        load.Result = result;
        load.IsDone = true;
        Pending--;
        Finished++;
    }

    private static bool IsLiving(EngineObject? value) =>
        value is null || (value.IsAlive() && !value.IsDestroyPending);

    private void EnsureFree(string key)
    {
        if (Has(key))
            throw new ArgumentException(
                $"An asset is already registered under '{key}'.",
                nameof(key)
            );
    }
}
