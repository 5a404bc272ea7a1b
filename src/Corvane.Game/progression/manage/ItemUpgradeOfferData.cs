namespace Corvane;

/// <summary>One sponsor offer of the manage screen: its kind, icon, background and words.</summary>
public sealed class ItemUpgradeOfferData
{
    public UpgradeOfferType Type;

    /// <summary>Icon key of the offer.</summary>
    public string Icon = "";

    /// <summary>Background key of the card.</summary>
    public string Background = "";

    public string Description = "";
}
