/*
 * Builds one purchase cell and attaches the item component that fits its section. The icon,
 * amount, x2 tag and buy button are laid out alike for all views; the view then picks the button's
 * look and the component: SpiceItem, CashItem or a plain IapItem. Texts start empty and the icon
 * without a sprite. The icon is drawn later through the ArtShown callback, while the fields give
 * the item its other widgets. The shop and the gem popup both make their gem cells here, at
 * different sizes.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane.Content.Screens.Shop;

/// <summary>The rows of the cash, gem and spice sections: the reward's art and amount over its buy button.</summary>
public static class ShopRows
{
    private const float IconSize = 120f;
    private const float ButtonHeight = 110f;

    /// <summary>Makes one row of a section; cash rows are paid in gems, gem rows in the store, spice rows either way.</summary>
    public static IapItem Row(UiRect parent, ViewType view, float width, float height)
    {
        var well = UiKit.Well(parent, width, height, $"{view} row");
        var icon = UiElements.Image("Icon", well.Rect, null, Rgba.White, IconSize, IconSize);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Rect.PinTo(UiPlace.Top, new(0f, -UiKit.Grid * 2f), new(IconSize, IconSize));
        var reward = UiKit.PanelText(well.Rect, "", UiKit.BodyTextSize, width - 20f, 60f);
        // The icon ends two grid steps plus 120 below the top, and the amount starts one grid step
        // under it.
        reward.Rect.PinTo(UiPlace.Top, new(0f, -IconSize - UiKit.Grid * 3f), new(width - 20f, 60f));

        var tag = UiElements.Image(
            "x2",
            well.Rect,
            KitShapes.Ribbon(Palette.Red),
            Rgba.White,
            100f,
            60f
        );
        tag.Type = ImageType.Sliced;
        tag.RaycastTarget = false;
        // UnitY is (0, 1), the top left corner, so the tag sits inside the cell, one grid step
        // from both edges.
        tag.Rect.Place(
            Vector2.UnitY,
            Vector2.UnitY,
            new(0f, 1f),
            new(UiKit.Grid, -UiKit.Grid),
            new(100f, 60f)
        );
        UiKit.WorldText(tag.Rect, "x2", 38f, 100f, 60f).Rect.Fill();

        // The button shows what is paid: cash costs gems, so it gets the gem look and icon. Any
        // view other than cash or gem falls to the spice look, yet the component choice below
        // treats such a view as a gem row, so a new view needs a case in both places.
        var (color, buttonIcon) = view switch
        {
            ViewType.Cash => (ButtonColor.Gem, Icons.Gem),
            ViewType.Gem => (ButtonColor.Confirm, (string?)null),
            _ => (ButtonColor.Spice, (string?)null),
        };
        var buy = UiKit.Button(well.Rect, "", color, width - 40f, ButtonHeight, buttonIcon, "Buy");
        AtFoot(buy.Rect, width - 40f);
        // Makes a label of its own if the button has none, so the item has a text for its price
        // either way.
        var price =
            buy.Label
            ?? UiKit.WorldText(buy.Rect, "", UiKit.BodyTextSize, width - 60f, ButtonHeight);

        IapItem item;
        if (view == ViewType.Spice)
        {
            // Spice rows carry a second button on the same spot as the first. SpiceItem gets both.
            var byAd = UiKit.Button(
                well.Rect,
                "FREE",
                ButtonColor.Ad,
                width - 40f,
                ButtonHeight,
                Icons.Ads,
                "Buy by ad"
            );
            AtFoot(byAd.Rect, width - 40f);
            item = well.Entity.Add(
                new SpiceItem
                {
                    _icon = icon,
                    _rewardValue = reward,
                    _priceValue = price,
                    _buttonBuy = buy.Button,
                    _buttonBuyAds = byAd.Button,
                    _tagX2 = tag.Entity,
                }
            );
        }
        else if (view == ViewType.Cash)
        {
            item = well.Entity.Add(
                new CashItem
                {
                    _icon = icon,
                    _rewardValue = reward,
                    _priceValue = price,
                    _buttonBuy = buy.Button,
                    _tagX2 = tag.Entity,
                }
            );
        }
        else
        {
            // Every gem row doubles its first purchase, in the shop and in the gem popup alike.
            item = well.Entity.Add(
                new IapItem
                {
                    _icon = icon,
                    _rewardValue = reward,
                    _priceValue = price,
                    _buttonBuy = buy.Button,
                    _tagX2 = tag.Entity,
                    _isFirstBuy = true,
                }
            );
        }

        // Set once for all three kinds, since each is an IapItem. Being static, the callback
        // captures nothing and takes the icon from the row it is given; with no icon or no art it
        // changes nothing.
        item.ArtShown = static (row, art) =>
        {
            if (row._icon is { } image && art is not null)
                image.Sprite = Icons.Get(art.Icon, IconSize);
        };
        return item;
    }

    /// <summary>
    /// Centred at the foot, two grid steps up plus the button's lip. Callers pass the cell width
    /// less 40, so a 290 wide cell gets a 250 wide button.
    /// </summary>
    private static void AtFoot(UiRect rect, float width) =>
        rect.PinTo(
            UiPlace.Bottom,
            new(0f, UiKit.Grid * 2f + UiKit.ButtonLip),
            new(width, ButtonHeight)
        );
}
