using Corvane.Engine.Scenes;

namespace Corvane.Iap;

/// <summary>
/// Covers the whole screen while a store purchase waits for its answer, so that nothing else is tapped meanwhile: the
/// purchase ends in exactly one completion or failure, and the cover goes with it.
/// </summary>
public sealed class PurchaseBlocker : Component
{
    /// <summary>The cover: a full-screen input blocker with its waiting note.</summary>
    public required Entity _cover;

    /// <summary>True while the cover is up.</summary>
    public bool IsBlocking => _cover.ActiveSelf;

    protected override void OnCreate() => _cover.SetActive(false);

    protected override void OnLateUpdate()
    {
        var waiting = RestaurantIap.Instance is { IsPurchasing: true };
        if (waiting != _cover.ActiveSelf)
            _cover.SetActive(waiting);
    }
}
