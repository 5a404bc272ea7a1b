using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Recipes;

/// <summary>The lab as drawn: its spice price label follows the price and turns red when the spice is short.</summary>
public sealed class RecipeLab : UIRecipePopup
{
    /// <summary>The spice button's price label.</summary>
    public required Text Price { get; init; }

    protected override void OnUpdate()
    {
        Price.Content = Utils.FormatNumber(SpiceCost);
        Price.Color = SpiceAffordable ? Rgba.White : Palette.Red;
    }
}
