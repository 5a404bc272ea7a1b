using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>A money prop (a bill): its tweens end with it.</summary>
public sealed class MoneyObject : Component
{
    protected override void OnDestroyed() => Tween.Kill(Transform);
}
