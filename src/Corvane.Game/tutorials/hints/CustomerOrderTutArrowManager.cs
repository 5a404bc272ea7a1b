using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// On the first played restaurant, while no waiter is hired: when every seat has waited long for its food, points at
/// the counter of the first dish awaited, once per counter while the player stays away from it.
/// </summary>
public sealed class CustomerOrderTutArrowManager : Component
{
    private const float ReachedRange = 1.5f;
    private const float AwayRange = 1.414f;
    private const int OrdersPerTable = 2;

    private readonly List<SubItemType> _listTypes = [];
    private Vector3 _showingPosition = new(1000f, 1000f, 1000f);
    private float _nextTimeShow = float.MaxValue;
    private bool _showing;
    private bool _listening;

    /// <summary>The counter hint shows.</summary>
    public bool Showing => _showing;

    protected override void OnCreate()
    {
        if (
            !GamePrefs.IsFirstPlayMap
            || !RemoteConfig.Current.TutorialConfigData.EnableTutAllCustomerOrder
            || GlobalValues.waitressCount > 0
        )
        {
            World.Destroy(this);
            return;
        }

        GameEvents.onCustomerCallOrder += OnCustomerCallOrder;
        GameEvents.onCustomerCompleteOrder += OnCustomerCompleteOrder;
        _listening = true;
    }

    protected override void OnDestroyed()
    {
        if (!_listening)
            return;
        GameEvents.onCustomerCallOrder -= OnCustomerCallOrder;
        GameEvents.onCustomerCompleteOrder -= OnCustomerCompleteOrder;
    }

    protected override void OnUpdate()
    {
        if (GlobalValues.waitressCount > 0)
        {
            if (_showing)
                GameEvents.removeLineArrowFocusPosition.Raise(_showingPosition);
            World.Destroy(this);
            return;
        }

        if (GameController.Instance?.MainCharacter is not { } player)
            return;
        var at = player.Transform.Position;
        if (_showing)
        {
            if (Near(at, _showingPosition, ReachedRange))
                _showing = false;
            return;
        }

        if (
            _listTypes.Count == 0
            || GameTime.Time < _nextTimeShow
            || TutorialPrefs.IsBubbleTutorial
            || player.MCCarrierScript is MCCarrierScript { ItemCount: > 0 }
        )
            return;
        var kitchen = GlobalValues.kitchens.Find(k => k.SubItemType == _listTypes[0]);
        // Not again while the player stays near the last hinted counter on either axis.
        if (
            kitchen is null
            || MathF.Abs(at.X - _showingPosition.X) < AwayRange
            || MathF.Abs(at.Z - _showingPosition.Z) < AwayRange
        )
            return;
        _showing = true;
        _showingPosition = (kitchen.PickPoint ?? kitchen.Transform).Position;
        GameEvents.callLineArrowFocusPosition.Raise(
            new LineArrowPosition(_showingPosition, "", false)
        );
    }

    private void OnCustomerCallOrder(SubItemType product)
    {
        _listTypes.Add(product);
        if (_listTypes.Count == GlobalValues.tables.Count * OrdersPerTable)
            _nextTimeShow = GameTime.Time + RemoteConfig.Current.AllCustomerWaitOrderTime;
    }

    private void OnCustomerCompleteOrder(SubItemType product)
    {
        _listTypes.Remove(product);
        _nextTimeShow = float.MaxValue;
    }

    // Closer than the range on both ground axes.
    private static bool Near(Vector3 a, Vector3 b, float range) =>
        MathF.Abs(a.X - b.X) < range && MathF.Abs(a.Z - b.Z) < range;
}
