using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Makes a model by asset key under its own transform on its first frame, reports it with its id, then removes itself.
/// A model that arrives after the loader was destroyed is released again.
/// </summary>
public sealed class PrefabLoader : Component
{
    public int _id;
    public string _assetReference = "";

    /// <summary>Raised with the id and the new instance.</summary>
    public Action<int, Entity>? onPrefabLoaded;

    private bool _isDestroyed;

    protected override void OnFirstFrame() =>
        AssetLoader.Instantiate(_assetReference, Entity, Loaded);

    protected override void OnDestroyed() => _isDestroyed = true;

    private void Loaded(Entity? instance)
    {
        if (_isDestroyed || !this.IsAlive())
        {
            AssetLoader.Release(instance);
            return;
        }

        if (instance is not null)
        {
            instance.Transform.LocalEulerAngles = Transform.EulerAngles;
            onPrefabLoaded?.Invoke(_id, instance);
        }

        World.Destroy(this);
    }
}
