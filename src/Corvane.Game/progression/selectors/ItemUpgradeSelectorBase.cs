using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The card view shared by the building and staff selectors: texts, frames, icons and the four buttons.</summary>
public sealed class ItemUpgradeSelectorBase : Component
{
    public required Text _expText { get; init; }

    /// <summary>The cash text; its holder is hidden on building cards.</summary>
    public required Text _cashText { get; init; }

    public required Text _gemText { get; init; }

    public required Text _descriptionText { get; init; }

    /// <summary>The holder of the cash text.</summary>
    public Entity? CashHolder { get; init; }

    /// <summary>The holder of the description text.</summary>
    public Entity? DescriptionHolder { get; init; }

    public required Entity _selectedFrame { get; init; }

    public required Entity _selectedFrameHot { get; init; }

    public required Entity _iconHot { get; init; }

    public required Image _icon { get; init; }

    public required Image _background { get; init; }

    public required Image _iconPreview { get; init; }

    public Sprite? _spriteNormal { get; init; }

    public Sprite? _spriteAds { get; init; }

    public Sprite? _spritePreNormal { get; init; }

    public Sprite? _spritePreAds { get; init; }

    public required Button _previewBtn { get; init; }

    public required Button _getButton { get; init; }

    public required Button _gemButton { get; init; }

    public required Button _adsButton { get; init; }

    public Rgba _colorNormal { get; init; } = Rgba.White;

    public Rgba _colorAds { get; init; } = Rgba.White;

    /// <summary>Rich-text colour code of normal cards.</summary>
    public string _colorCodeNormal { get; init; } = "FFFFFF";

    /// <summary>Rich-text colour code of advertisement cards.</summary>
    public string _colorCodeAds { get; init; } = "F0F044";

    /// <summary>Rich-text colour code of normal cards.</summary>
    public string ColorCodeNormal => _colorCodeNormal;

    /// <summary>Rich-text colour code of advertisement cards.</summary>
    public string ColorCodeAds => _colorCodeAds;

    /// <summary>Colour of a normal card's experience.</summary>
    public Rgba ColorNormal => _colorNormal;

    /// <summary>Colour of an advertisement card's experience.</summary>
    public Rgba ColorAds => _colorAds;

    /// <summary>The option's icon.</summary>
    public Image Icon => _icon;

    public Text ExpText => _expText;

    public Text CashText => _cashText;

    public Text GemText => _gemText;

    public Text DescriptionText => _descriptionText;

    public Button PreviewButton => _previewBtn;

    public Button GetButton => _getButton;

    public Button GemButton => _gemButton;

    public Button AdsButton => _adsButton;

    /// <summary>Dresses the card as a normal or advertisement card; a paid one offers Get instead of Gem and Ads.</summary>
    public void OnDisplay(bool isAds, bool isPay)
    {
        // The card's layout keeps the background's size; only its picture changes.
        _background.Sprite = isAds ? _spriteAds : _spriteNormal;
        // The two preview pictures are crossed on purpose: the card art was drawn that way.
        _iconPreview.Sprite = isAds ? _spritePreNormal : _spritePreAds;
        _getButton.Entity.SetActive(!isAds || isPay);
        _gemButton.Entity.SetActive(isAds && !isPay);
        _adsButton.Entity.SetActive(isAds && !isPay);
        _iconHot.SetActive(isAds);
    }

    /// <summary>Shows or hides the selection frame of the card's kind.</summary>
    public void ActiveSelectedFrame(bool value, bool isAds)
    {
        if (isAds)
            _selectedFrameHot.SetActive(value);
        else
            _selectedFrame.SetActive(value);
    }

    /// <summary>
    /// Sends the card's four buttons to a selector's handlers: preview, get, gems and advertisement. Unbinding with the
    /// same handlers takes them back.
    /// </summary>
    public void Bind(Action preview, Action get, Action gem, Action ads)
    {
        _previewBtn.Clicked += preview;
        _getButton.Clicked += get;
        _gemButton.Clicked += gem;
        _adsButton.Clicked += ads;
    }

    /// <inheritdoc cref="Bind"/>
    public void Unbind(Action preview, Action get, Action gem, Action ads)
    {
        _previewBtn.Clicked -= preview;
        _getButton.Clicked -= get;
        _gemButton.Clicked -= gem;
        _adsButton.Clicked -= ads;
    }
}
