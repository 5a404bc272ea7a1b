/*
 * Copies the shop's state into the window's widgets on each update. OnEnabled picks the worn
 * outfit if none is chosen; OnUpdate waits for the shop to load, hands the cells' transforms to
 * the shop's items once, scrolls once if asked, then refreshes preview, buttons, tabs and cells.
 * State runs from SkinPopup to the widgets, so a value set elsewhere on a widget refreshed here is
 * overwritten at the next update.
 */
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Skin;

namespace Corvane.Content.Screens.Skins;

/// <summary>Draws the skin shop's state while its window is open: the preview, the buttons that apply, the cells.</summary>
public sealed class SkinShopView : Component
{
    /// <summary>
    /// At two pixels per unit 500 would be 1000 pixels, which SkinPortraits clamps to 768. The 600
    /// used for the reward figure clamps to the same size, so one outfit shares a cached sprite in
    /// both places.
    /// </summary>
    private const float PreviewUnits = 500f;

    /// <summary>The drawn parts of one cell.</summary>
    public sealed record CellView(
        SkinId Id,
        Button Button,
        Image Face,
        Entity Locked,
        Entity Equipped
    );

    public required SkinPopup Shop { get; init; }
    public required SkinRemote Catalogue { get; init; }
    public required IReadOnlyList<CellView> Cells { get; init; }
    public required Image Figure { get; init; }
    public required Entity Sparkle { get; init; }
    public required Text NameText { get; init; }
    public required Text Title { get; init; }
    public required Text Bonus { get; init; }
    public required Text Description { get; init; }
    public required Text Income { get; init; }
    public required Text Gems { get; init; }
    public required Text Cash { get; init; }
    public required KitButton GemButton { get; init; }
    public required KitButton MoneyButton { get; init; }
    public required KitButton AdsButton { get; init; }
    public required KitButton GetButton { get; init; }
    public required KitButton SelectButton { get; init; }
    public required KitButton GiftButton { get; init; }
    public required Entity Worn { get; init; }
    public required IReadOnlyList<KitButton> Tabs { get; init; }
    public required UiRect Content { get; init; }
    public required ScrollView Scroll { get; init; }
    public required Image RewardFigure { get; init; }

    private bool _anchored;
    /// <summary>
    /// Never reset, so the scroll happens once in this component's life and later scrolling by the
    /// player is left alone.
    /// </summary>
    private bool _scrolledForTutorial;

    protected override void OnEnabled()
    {
        // A first opening with nothing chosen shows the outfit being worn.
        if (Shop.IsLoaded && Shop.Current is null)
            Shop.ChangeSkin(Shop.Equipped, false);
    }

    protected override void OnUpdate()
    {
        if (!Shop.IsLoaded)
            return;
        if (!_anchored)
        {
            // Waits for loading because the items come from the shop. An id without an item is
            // skipped and not tried again.
            foreach (var cell in Cells)
                if (Shop.Cell(cell.Id) is { } item)
                    item.Anchor = cell.Face.Rect.Transform;
            _anchored = true;
        }

        // The grid's range is known only once its layout has run: until then the scroll waits, or the tutorial
        // would point at an outfit below the view.
        if (Shop.ContentScrollY > 0f && !_scrolledForTutorial && Scroll.Range.Y > 0f)
        {
            _scrolledForTutorial = true;
            // Position 1 is the top and 0 the bottom: an offset of 300 in a range of 1200 gives
            // 0.75, and an offset past the range stops at 0.
            Scroll.VerticalPosition = 1f - Math.Clamp(Shop.ContentScrollY / Scroll.Range.Y, 0f, 1f);
        }

        var view = Shop.View;
        var look = Catalogue.Icon.GetData(view.CurrentId);
        // Can be asked for on each update, since SkinPortraits caches by skin, cape and pixel size
        // and draws only on the first request.
        Figure.Sprite = SkinPortraits.Get(
            view.CurrentId,
            look?.ClothObjects ?? false,
            PreviewUnits
        );
        var equippedLook = Catalogue.Icon.GetData(Shop.Equipped);
        RewardFigure.Sprite = SkinPortraits.Get(
            Shop.Equipped,
            equippedLook?.ClothObjects ?? false,
            600f
        );
        // With no current outfit this compares null with false, which does not hold, so the
        // sparkle stays hidden.
        Sparkle.SetActive(Shop.Current?.PlayerSkinData.Locked == false);
        NameText.Content = view.Name;
        Title.Content = view.Title;
        Bonus.Content = view.BonusText.Length == 0 ? "No bonus" : view.BonusText;
        Description.Content = view.Description;
        Income.Content = Shop.IncomeText;
        Income.Color = Shop.IncomeGreen ? Palette.Green.Shade(0.8f) : Palette.Ink;
        Gems.Content = Shop.GemText;
        Cash.Content = Shop.CashText;
        Show(GemButton, view.GemShown);
        Show(MoneyButton, view.MoneyShown);
        Show(AdsButton, view.AdsShown);
        // A gift outfit gives up the Get button even before the gift is ready: with a login day
        // count of 1 GiftReady is false, so neither button shows.
        Show(GetButton, view.GetShown && !view.GiftShown);
        Show(SelectButton, view.SelectShown);
        Show(GiftButton, view.GiftShown && GiftReady());
        if (Worn.ActiveSelf != view.SelectedIconShown)
            Worn.SetActive(view.SelectedIconShown);
        if (GemButton.Label is { } gem)
            gem.Content = view.GemText;
        if (AdsButton.Label is { } ads)
            ads.Content = view.AdsText;
        for (var i = 0; i < Tabs.Count; i++)
        {
            var active = i == Shop.Tab;
            Tabs[i].Face.Color = active ? Palette.Violet : Rgba.White;
        }

        foreach (var cell in Cells)
        {
            // Without an item the cell keeps its last look.
            if (Shop.Cell(cell.Id) is not { } item)
                continue;
            var shown = Shop.IsShown(item);
            if (cell.Face.Entity.ActiveSelf != shown)
                cell.Face.Entity.SetActive(shown);
            if (cell.Locked.ActiveSelf != item.LockShown)
                cell.Locked.SetActive(item.LockShown);
            if (cell.Equipped.ActiveSelf != item.EquipShown)
                cell.Equipped.SetActive(item.EquipShown);
            cell.Face.Color = item.SelectShown ? Palette.Gold : Rgba.White;
        }
    }

    // A day skin is claimed with the gift once the player comes back on a later day.
    private static bool GiftReady() =>
        !GamePrefs.IsGiftD1Claimed && AnalyticGameplay.LoginDayCount > 1;

    /// <summary>
    /// Switches the Face entity only when its state differs, so an unchanged button is not set
    /// again on each update.
    /// </summary>
    private static void Show(KitButton button, bool shown)
    {
        if (button.Face.Entity.ActiveSelf != shown)
            button.Face.Entity.SetActive(shown);
    }
}
