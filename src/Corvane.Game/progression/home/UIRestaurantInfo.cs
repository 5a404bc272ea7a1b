using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>One restaurant card of the home carousel: its place, its stage and its animated art.</summary>
public sealed class UIRestaurantInfo : Component
{
    public required UiRect _rectTransform;
    public required Text _textName;
    public Text? _textSize;
    public required Text _textStage;

    /// <summary>The card's art, rebuilt for each restaurant; it plays its idle clip.</summary>
    public Image? _art;
    public UiAnimator? _artAnimator;

    /// <summary>The art of a restaurant, by its art name.</summary>
    public Func<string, Sprite?>? _artLookup;

    /// <summary>Places the card at an x (keeping its y) and shows the restaurant's place, stage and art.</summary>
    public void SetData(RestaurantConfig config, float positionX)
    {
        _rectTransform.AnchoredPosition = _rectTransform.AnchoredPosition with { X = positionX };
        _textName.Content = config.Location;
        _textStage.Content = config.StageName;
        if (_art is not null && _artLookup?.Invoke(config.SpineData) is { } sprite)
            _art.Sprite = sprite;
        _artAnimator?.SetAnimation(0, "Idle", true);
    }
}
