namespace Corvane.Iap;

/// <summary>The art of one product: icon names the screens draw.</summary>
public sealed class IconIapElement
{
    public ProductId Id;

    /// <summary>The row or card icon.</summary>
    public string Icon = "";

    /// <summary>The colour name of a card's title strip.</summary>
    public string TitleBackground = "";

    /// <summary>The icon of an offer's HUD button.</summary>
    public string IconButton = "";

    /// <summary>The picture behind the offer popup.</summary>
    public string PopupBackground = "";
}
