using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Shop;

/// <summary>The shop's own currency pills, following the player's gems, spice and cash.</summary>
public sealed class ShopWallet : Component
{
    public required Text Gems { get; init; }
    public required Text Spice { get; init; }
    public required Text Cash { get; init; }

    protected override void OnUpdate()
    {
        Gems.Content = Utils.FormatNumber(GlobalValues.CachedDiamond);
        Spice.Content = Utils.FormatNumber(GlobalValues.Spice);
        Cash.Content = Utils.FormatNumber(GlobalValues.Cash);
    }
}
