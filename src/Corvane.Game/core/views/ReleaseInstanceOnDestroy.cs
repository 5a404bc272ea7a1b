using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>Gives a loaded instance back to the asset loader when it is destroyed; a parentless one goes at once.</summary>
public sealed class ReleaseInstanceOnDestroy : Component
{
    protected override void OnFirstFrame()
    {
        if (Transform.Parent is null)
            World.Destroy(Entity);
    }

    protected override void OnDestroyed()
    {
        Tween.Kill(Transform);
        AssetLoader.Release(Entity);
    }
}
