using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The menu's food choice in the home scene: a word and a hand on the next card to take, and once the first two slots
/// hold dishes, a hand on the button that goes on. It is done for good when the menu is committed.
/// </summary>
public sealed class TutSelectFoodHome : Component
{
    /// <summary>The key stored once a menu was committed with the guide.</summary>
    public const string Key = "TUT_SELECT_FOOD_HOME";

    private const float HandDelay = 0.5f;

    private bool _listening;

    /// <summary>The menu popup guided.</summary>
    public required CreateRestaurantPopup _popup { get; init; }

    /// <summary>The guide's word.</summary>
    public required Entity _dialog { get; init; }

    /// <summary>The hand on the button that goes on.</summary>
    public required Entity _handNext { get; init; }

    /// <summary>The hand on the next card.</summary>
    public required UiRect _hand { get; init; }

    /// <summary>The card the hand is on now; none while it points elsewhere.</summary>
    public CreateRestaurantAvailableItem? PointedCard { get; private set; }

    protected override void OnCreate()
    {
        if (Prefs.HasKey(Key))
        {
            World.Destroy(Entity);
            return;
        }

        if (UIHome.Instance is not null)
            _dialog.SetActive(true);
        _popup.onSelectedItemsUpdated += OnSelectedItemsUpdated;
        _popup.onSelectedItemsCompleted += OnSelectedItemsCompleted;
        _listening = true;
    }

    protected override void OnFirstFrame() => StartRoutine(UpdateHandSoon());

    protected override void OnDestroyed()
    {
        if (!_listening)
            return;
        _popup.onSelectedItemsUpdated -= OnSelectedItemsUpdated;
        _popup.onSelectedItemsCompleted -= OnSelectedItemsCompleted;
        _listening = false;
    }

    // The cards are laid out again when a recipe is developed or mastered, without a change of the choice: the hand
    // stays on its card, or moves on when that card is gone.
    protected override void OnLateUpdate()
    {
        if (UIHome.Instance is null || !_hand.Entity.ActiveSelf)
            return;
        if (PointedCard is null || !PointedCard.Entity.IsAlive() || !PointedCard.Entity.ActiveSelf)
        {
            UpdateHand();
            return;
        }

        if (PointedCard.Entity.Get<UiRect>() is { } rect)
            _hand.WorldPosition = rect.WorldBox.Center;
    }

    /// <summary>The choice changed: the hand moves on.</summary>
    public void OnSelectedItemsUpdated() => UpdateHand();

    /// <summary>The menu was committed.</summary>
    public void OnSelectedItemsCompleted()
    {
        if (UIHome.Instance is not null)
            Prefs.SetInt(Key, 1);
    }

    private IEnumerator UpdateHandSoon()
    {
        yield return Wait.Seconds(HandDelay);
        UpdateHand();
    }

    private void UpdateHand()
    {
        if (UIHome.Instance is null)
            return;
        var chosen = _popup.AvailableItems;
        var first = chosen.Count > 0 ? chosen[0] : null;
        var second = chosen.Count > 1 ? chosen[1] : null;
        if (first is not null && second is not null)
        {
            PointedCard = null;
            _hand.Entity.SetActive(false);
            _handNext.SetActive(true);
            return;
        }

        _hand.Entity.SetActive(true);
        _handNext.SetActive(false);
        PointedCard = _popup
            .ListAvailableRow.SelectMany(row => row.Items)
            .FirstOrDefault(card =>
                card.Entity.IsAlive() && card.Entity.ActiveSelf && card != first && card != second
            );
        if (PointedCard?.Entity.Get<UiRect>() is { } rect)
            _hand.WorldPosition = rect.WorldBox.Center;
    }
}
