namespace Corvane;

/// <summary>The sponsor offers of the manage screen, in the order they are offered.</summary>
public sealed class UpgradeOfferData
{
    public List<ItemUpgradeOfferData> Offer = [];
}
