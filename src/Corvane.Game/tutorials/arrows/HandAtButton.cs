using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>A hint hand kept over a screen button that may move or appear later; it taps nothing itself.</summary>
public sealed class HandAtButton : Component
{
    /// <summary>The hand's element.</summary>
    public required UiRect Rect { get; init; }

    /// <summary>The button pointed at, looked up each frame; none while it does not exist.</summary>
    public required Func<Transform?> Target { get; init; }

    /// <summary>The button the hand stands over now, or none.</summary>
    public Transform? Current { get; private set; }

    protected override void OnLateUpdate()
    {
        Current = Target();
        if (Current?.Entity.Get<UiRect>() is not { } button || !Current.Entity.ActiveInHierarchy)
            return;
        Rect.WorldPosition = button.WorldBox.Center;
    }
}
