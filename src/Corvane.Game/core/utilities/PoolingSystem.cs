using System.Collections;
using Corvane.Engine.Assets;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Keeps a fixed number of ready, inactive instances of one asset. It fills itself when enabled, one instance at a
/// time, never grows, and gives every pooled instance back to the asset loader when disabled.
/// </summary>
public sealed class PoolingSystem : Component
{
    /// <summary>The pool serving each asset key.</summary>
    public static readonly Dictionary<string, PoolingSystem> allAvailablePools = [];

    public int elementCount = 8;
    public required AssetRef assetReferenceToInstantiate;

    private Stack<Entity>? _pool;
    private Routine? _filling;

    /// <summary>True once every instance exists.</summary>
    public bool IsReady => _filling is null;

    /// <summary>The pool registered for an asset, or none.</summary>
    public static PoolingSystem? GetPool(AssetRef assetReference) =>
        allAvailablePools.TryGetValue(assetReference.Key, out var pool) ? pool.OrNone() : null;

    /// <summary>The most recently returned instance under a parent, activated; none while filling or when empty.</summary>
    public Entity? Take(Transform? parent)
    {
        if (!IsReady || _pool is null || !_pool.TryPop(out var instance))
            return null;
        instance.Transform.SetParent(parent, keepWorldPose: false);
        instance.SetActive(true);
        return instance;
    }

    /// <summary>Takes an instance back: inactive, under the pool.</summary>
    public void Return(Entity instance)
    {
        instance.SetActive(false);
        instance.Transform.SetParent(Transform, keepWorldPose: false);
        (_pool ??= new Stack<Entity>(elementCount)).Push(instance);
    }

    protected override void OnEnabled()
    {
        allAvailablePools[assetReferenceToInstantiate.Key] = this;
        _filling = StartRoutine(Fill());
    }

    protected override void OnDisabled()
    {
        if (
            allAvailablePools.TryGetValue(assetReferenceToInstantiate.Key, out var registered)
            && registered == this
        )
            allAvailablePools.Remove(assetReferenceToInstantiate.Key);
        // A routine outlives its component's disabling; the fill must not go on into a released pool.
        StopRoutine(_filling);
        _filling = null;
        if (_pool is null)
            return;
        foreach (var instance in _pool)
            AssetLoader.Release(instance);
        _pool = null;
    }

    private IEnumerator Fill()
    {
        _pool = new Stack<Entity>(elementCount);
        for (var made = 0; made < elementCount; made++)
        {
            Entity? instance = null;
            var done = false;
            AssetLoader.Instantiate(
                assetReferenceToInstantiate.Key,
                Entity,
                created =>
                {
                    instance = created;
                    done = true;
                },
                this
            );
            yield return Wait.Until(() => done);
            if (instance is null)
                continue;
            _pool.Push(instance);
            instance.SetActive(false);
        }

        _filling = null;
    }
}
