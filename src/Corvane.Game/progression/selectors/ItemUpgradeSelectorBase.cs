using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The card view shared by the building and staff selectors: texts, frames, icons and the four buttons.</summary>
public sealed class ItemUpgradeSelectorBase : Component
{
    public required Text ExpText { get; init; }

    /// <summary>The cash text; its holder is hidden on building cards.</summary>
    public required Text CashText { get; init; }

    public required Text GemText { get; init; }

    public required Text DescriptionText { get; init; }

    /// <summary>The holder of the cash text.</summary>
    public Entity? CashHolder { get; init; }

    /// <summary>The holder of the description text.</summary>
    public Entity? DescriptionHolder { get; init; }

    public required Entity SelectedFrame { get; init; }

    public required Entity SelectedFrameHot { get; init; }

    public required Entity IconHot { get; init; }

    public required Image Icon { get; init; }

    public required Image Background { get; init; }

    public required Image IconPreview { get; init; }

    public Sprite? SpriteNormal { get; init; }

    public Sprite? SpriteAds { get; init; }

    public Sprite? SpritePreNormal { get; init; }

    public Sprite? SpritePreAds { get; init; }

    public required Button PreviewButton { get; init; }

    public required Button GetButton { get; init; }

    public required Button GemButton { get; init; }

    public required Button AdsButton { get; init; }

    public Rgba ColorNormal { get; init; } = Rgba.White;

    public Rgba ColorAds { get; init; } = Rgba.White;

    /// <summary>Rich-text colour code of normal cards.</summary>
    public string ColorCodeNormal { get; init; } = "FFFFFF";

    /// <summary>Rich-text colour code of advertisement cards.</summary>
    public string ColorCodeAds { get; init; } = "F0F044";

    /// <summary>Dresses the card as a normal or advertisement card; a paid one offers Get instead of Gem and Ads.</summary>
    public void OnDisplay(bool isAds, bool isPay)
    {
        Background.Sprite = isAds ? SpriteAds : SpriteNormal;
        Background.SetNativeSize();
        // The two preview pictures are crossed on purpose: the card art was drawn that way.
        IconPreview.Sprite = isAds ? SpritePreNormal : SpritePreAds;
        GetButton.Entity.SetActive(!isAds || isPay);
        GemButton.Entity.SetActive(isAds && !isPay);
        AdsButton.Entity.SetActive(isAds && !isPay);
        IconHot.SetActive(isAds);
    }

    /// <summary>Shows or hides the selection frame of the card's kind.</summary>
    public void ActiveSelectedFrame(bool value, bool isAds)
    {
        if (isAds)
            SelectedFrameHot.SetActive(value);
        else
            SelectedFrame.SetActive(value);
    }
}
