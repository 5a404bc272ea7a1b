using Corvane.Engine.Scenes;

namespace Corvane.Engine.Assets;

/// <summary>The running world's <see cref="AssetRegistry"/>, for game code: load and instantiate by key.</summary>
public static class AssetLoader
{
    private static AssetRegistry Registry =>
        AssetRegistry.Of(
            World.Current ?? throw new InvalidOperationException("No world is running.")
        );

    /// <inheritdoc cref="AssetRegistry.Load{T}(string, Action{T}, EngineObject)"/>
    public static AssetLoad Load<T>(string key, Action<T?> callback, EngineObject? owner = null)
        where T : class => Registry.Load(key, callback, owner);

    /// <inheritdoc cref="AssetRegistry.Instantiate(string, Entity, Action{Entity}, EngineObject)"/>
    public static AssetLoad Instantiate(
        string key,
        Entity? parent,
        Action<Entity?> callback,
        EngineObject? owner = null
    ) => Registry.Instantiate(key, parent, callback, owner);

    /// <inheritdoc cref="AssetRegistry.Release(Entity)"/>
    public static void Release(Entity? instance) => Registry.Release(instance);

    /// <inheritdoc cref="AssetRegistry.Release(AssetLoad)"/>
    public static void Release(AssetLoad? load) => Registry.Release(load);
}
