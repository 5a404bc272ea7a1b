using Corvane.Content.Screens.Kit;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Boosters;

/// <summary>
/// The three ways to take what a booster popup offers, side by side in a row: for free, for gems (the label shows the
/// price) or by watching an advertisement.
/// </summary>
internal sealed record ClaimButtons(KitButton Free, KitButton Gem, KitButton Ad)
{
    /// <summary>The three buttons in a row laid out as a centred line, the free one with its own label and icon.</summary>
    public static ClaimButtons Build(
        UiRect row,
        string freeLabel,
        string freeIcon,
        float width,
        float height
    ) =>
        new(
            UiKit.Button(row, freeLabel, ButtonColor.Confirm, width, height, freeIcon, "Free"),
            UiKit.Button(row, "10", ButtonColor.Gem, width, height, Icons.Gem, "Gem"),
            UiKit.Button(row, "FREE", ButtonColor.Ad, width, height, Icons.Ads, "Ad")
        );
}
