using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The home menu's restaurant carousel: one card per map slot on a snap list. The card that settles becomes the current
/// map; its cash is shown, Play is enabled only for the restaurant due next, and finished ones offer Revisit.
/// </summary>
public sealed class UIRestaurantInfoList : Component
{
    private const float FirstSelectionDelay = 0.5f;

    public required Entity _blockTouch;
    public Entity? _goCashMax;
    public required Text _textCash;
    public required Button _buttonRevisit;
    public required Button _buttonPlay;
    public required UISnapList _snapList;

    /// <summary>The cards placed in the scene; at least one.</summary>
    public required UIRestaurantInfo[] _infos;

    /// <summary>Makes another card like the first under the list, for slots beyond the scene's cards.</summary>
    public required Func<UiRect, UIRestaurantInfo> _cardTemplate;

    protected override void OnCreate()
    {
        var restaurants = LocalConfig.Instance?.RestaurantList.Restaurants ?? [];
        var slots = GlobalValues.mapSuffixIds;
        var n = slots.Length;
        for (var i = 0; i < _infos.Length && i < n; i++)
            if (Restaurant(restaurants, slots[i]) is { } config)
                _infos[i].SetData(config, _snapList.ItemSize * i);
        for (var i = _infos.Length; i < n; i++)
        {
            var card = _cardTemplate(_snapList._rectTransform);
            if (Restaurant(restaurants, slots[i]) is { } config)
                card.SetData(config, _snapList.ItemSize * i);
        }

        for (var i = n; i < _infos.Length; i++)
            _infos[i].Entity.SetActive(false);
        _textCash.Content = Utils.FormatNumber(GlobalValues.GetCash(0));
        _snapList.onSnapStart += OnSnapStart;
    }

    protected override void OnDestroyed() => _snapList.onSnapStart -= OnSnapStart;

    protected override void OnFirstFrame() => StartRoutine(SelectFirst());

    private IEnumerator SelectFirst()
    {
        yield return Wait.Seconds(FirstSelectionDelay);
        var a = GamePrefs.MapId;
        var b = Math.Min(GamePrefs.FinishMapCount, GlobalValues.mapSuffixIds.Length - 1);
        if (a < b)
            GamePrefs.MapId = b;
        _snapList.SnapNext(-Math.Max(a, b));
    }

    /// <summary>The previous restaurant.</summary>
    public void ClickButtonLeft() => _snapList.SnapNext(1f);

    /// <summary>The next restaurant.</summary>
    public void ClickButtonRight() => _snapList.SnapNext(-1f);

    /// <summary>The card being snapped to becomes the current map; the buttons follow.</summary>
    public void OnSnapStart()
    {
        var last = Math.Max(GlobalValues.mapSuffixIds.Length - 1, 0);
        var id = Math.Clamp(
            -(int)MathF.Round(_snapList.CurrentFactor, MidpointRounding.ToEven),
            0,
            last
        );
        if (id != GamePrefs.MapId)
            GamePrefs.MapId = id;

        var cash = GlobalValues.GetCash(GamePrefs.MapId);
        _goCashMax?.SetActive(cash >= RemoteConfig.Current.CashMax);
        _textCash.Content = Utils.FormatNumber(cash);
        var finished = GamePrefs.FinishMapCount;
        _buttonPlay.Interactable = GamePrefs.MapId == finished;
        var playShown = GamePrefs.MapId >= finished;
        _buttonPlay.Entity.SetActive(playShown);
        _buttonRevisit.Entity.SetActive(!playShown);
        _blockTouch.SetActive(false);
    }

    private static RestaurantConfig? Restaurant(RestaurantConfig[] restaurants, int index) =>
        index >= 0 && index < restaurants.Length ? restaurants[index] : null;
}
