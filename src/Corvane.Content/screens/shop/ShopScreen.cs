using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane.Content.Screens.Shop;

/// <summary>
/// The shop on its own canvas, kept across scenes: the daily chest at the top (its free button is on screen however
/// many cards there are), the pack cards, then the spice, gem and cash sections; the gem popup above it, and the
/// claim popup of the chest. The shop manager that indexes the catalogue lives beside it.
/// </summary>
public static class ShopScreen
{
    /// <summary>Draw order of the shop: above the HUD and its popups.</summary>
    public const int SortOrder = 600;

    /// <summary>Draw order of the gem popup: above the shop.</summary>
    public const int GemSortOrder = 650;

    /// <summary>Draw order of the cover of a purchase in flight: above every shop and offer popup.</summary>
    public const int PurchaseSortOrder = 700;

    private const float WindowWidth = 1020f;
    private const float WindowHeight = 1800f;
    private const float ListWidth = 940f;
    private const float ListHeight = 1500f;
    private const float PillsHeight = 80f;
    private const float PillWidth = 256f;
    private const float PillHeight = 70f;
    private const float ChestHeight = 300f;
    private const float HeaderHeight = 70f;
    private const float CellWidth = 290f;
    private const float CellHeight = 360f;
    private const float Spacing = UiKit.Grid * 2f;

    /// <summary>What the tour, the HUD and tests reach.</summary>
    public sealed record Parts(
        RestaurantIap Manager,
        IapPopup Shop,
        GemPopup Gems,
        PopupParts Window,
        UiRect Content,
        ScrollView Scroll,
        KitButton ChestFree,
        KitButton ChestAd
    );

    /// <summary>Builds the shop, the gem popup, the claim popup and the manager, kept across scenes.</summary>
    public static Parts Build()
    {
        var canvas = UiElements.Canvas("Shop", SortOrder);
        canvas.Entity.KeepAcrossScenes();
        var remote = new IapRemote { Icon = ShopCatalogue.Art() };
        var currencies = ShopCatalogue.Currencies();

        var window = PopupBuilder.Build<Popup>(
            canvas,
            new PopupLayout("Shop", "SHOP")
            {
                RibbonColor = Palette.Violet,
                Width = WindowWidth,
                Height = WindowHeight,
            },
            // The shop counts itself as an open popup.
            () => new Popup { offDecreasePopupCount = true },
            out _
        );
        var close =
            window.CloseButton
            ?? throw new InvalidOperationException("The shop needs its close button.");
        close.Button.Clicked -= window.Popup.Close;

        var pills = Row(window.Body, "Pills", PillsHeight);
        var gemPill = UiKit.Counter(pills, Icons.Gem, "0", false, PillWidth, PillHeight);
        var spicePill = UiKit.Counter(pills, Icons.Spice, "0", false, PillWidth, PillHeight);
        var cashPill = UiKit.Counter(pills, Icons.Cash, "0", false, PillWidth, PillHeight);
        // Each icon reaches out past its pill's left end: the row leaves it room so no icon lies on its neighbour.
        var overhang = UiKit.CounterIconOverhang(PillHeight);
        var step = overhang + PillWidth + UiKit.Grid * 2f;
        var left = (ListWidth - step * 3f + UiKit.Grid * 2f) * 0.5f + overhang;
        KitCounter[] row = [gemPill, spicePill, cashPill];
        for (var i = 0; i < row.Length; i++)
            row[i]
                .Pill.Rect.Place(
                    new(0f, 0.5f),
                    new(0f, 0.5f),
                    new(0f, 0.5f),
                    new(left + step * i, 0f),
                    new(PillWidth, PillHeight)
                );
        pills.Entity.Add(
            new ShopWallet
            {
                Gems = gemPill.Amount,
                Spice = spicePill.Amount,
                Cash = cashPill.Amount,
            }
        );

        var area = Row(window.Body, "List", ListHeight);
        var scroll = UiElements.Rect("Scroll", area, ListWidth, ListHeight);
        scroll.Fill();
        scroll.Entity.Add(new Image { Color = Rgba.White.WithAlpha(0f) });
        scroll.Entity.Add(new UiMask());
        var content = UiElements.Rect("Sections", scroll, ListWidth, 0f);
        content.Place(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0f, 0f));
        content.Entity.Add(Column(Spacing));
        content.Entity.Add(new ContentSizeFitter { FitHeight = true });
        var scrollView = scroll.Entity.Add(new ScrollView { Content = content, Viewport = scroll });

        var (chestView, chestFree, chestAd) = ShopChestSection.Build(content, ChestHeight);

        var cards = UiElements.Rect("Cards", content, ListWidth, 0f);
        cards.Entity.Add(Column(Spacing));

        var spice = Section(content, "Spice", "SPICE", Palette.Orange);
        var gems = Section(content, "Gems", "GEMS", Palette.Violet);
        var cash = Section(content, "Cash", "CASH", Palette.Green);

        var shop = canvas.Entity.Add(
            new IapPopup
            {
                _iapRemote = remote,
                _window = window.Root.Entity,
                _background = window.Blocker.Entity,
                _buttonClose = close.Button,
                _makeRow = (view, row) =>
                    ShopRows.Row(
                        view switch
                        {
                            ViewType.Cash => cash.Grid,
                            ViewType.Gem => gems.Grid,
                            _ => spice.Grid,
                        },
                        view,
                        CellWidth,
                        CellHeight
                    ),
                _makeCard = (row, isNoAds, index) =>
                    ShopCards.Card(cards, ListWidth, row, index, isNoAds),
                _cashView = cash.Root.Entity,
                _gemView = gems.Root.Entity,
                _spiceView = spice.Root.Entity,
                _randomChestView = chestView,
                _cashBar = cashPill.Pill.Entity,
            }
        );
        shop._scrollTo = view =>
            ScrollTo(
                content,
                view switch
                {
                    ViewType.Cash => cash.Root,
                    ViewType.Gem => gems.Root,
                    ViewType.Spice => spice.Root,
                    _ => null,
                }
            );

        var gemPopup = GemPopupScreen.Build();
        var manager = new Entity("Shop manager").Add(
            new RestaurantIap
            {
                _iapRemote = remote,
                _currencyList = currencies,
                _iapPopup = shop,
            }
        );
        ClaimPopupScreen.BuildHost(currencies);
        BuildPurchaseCover();
        // After the shop, so that a raised offer has its card before its popup opens.
        Offers.OfferScreen.Build(manager);
        new Entity("Ad bonus timer").Add(new AdsRWBonusTimer()).Entity.KeepAcrossScenes();
        return new Parts(manager, shop, gemPopup, window, content, scrollView, chestFree, chestAd);
    }

    // While the store answers, a dimmed cover takes every tap and says what it waits for.
    private static PurchaseBlocker BuildPurchaseCover()
    {
        var canvas = UiElements.Canvas("Purchase", PurchaseSortOrder);
        canvas.Entity.KeepAcrossScenes();
        var cover = UiElements.Stretched("Cover", canvas);
        cover.Entity.Add(new Image { Color = Palette.Ink.WithAlpha(0.55f) });
        var note = UiKit.Panel(cover, 760f, 220f, "Note");
        note.RaycastTarget = false;
        UiKit
            .PanelText(note.Rect, "Waiting for the store...", UiKit.TitleTextSize, 680f, 160f)
            .Rect.Fill();
        return canvas.Entity.Add(new PurchaseBlocker { _cover = cover.Entity });
    }

    /// <summary>A vertical column that stretches its children across.</summary>
    internal static LayoutGroup Column(float spacing) =>
        new()
        {
            Direction = LayoutDirection.Vertical,
            Spacing = new(0f, spacing),
            ChildAlignment = TextAnchor.Top,
            StretchAcross = true,
        };

    /// <summary>A fixed-height row in a column.</summary>
    internal static UiRect Row(UiRect parent, string name, float height)
    {
        var row = UiElements.Rect(name, parent, ListWidth, height);
        row.Entity.Add(new LayoutElement { PreferredHeight = height });
        return row;
    }

    private sealed record SectionParts(UiRect Root, UiRect Grid);

    private static SectionParts Section(UiRect content, string name, string title, Rgba color)
    {
        var root = UiElements.Rect(name, content, ListWidth, HeaderHeight + CellHeight + Spacing);
        root.Entity.Add(Column(Spacing));
        var header = Row(root, "Header", HeaderHeight);
        var strip = UiElements.Image(
            "Strip",
            header,
            KitShapes.Ribbon(color),
            Rgba.White,
            ListWidth,
            HeaderHeight
        );
        strip.Type = ImageType.Sliced;
        strip.RaycastTarget = false;
        strip.Rect.Fill();
        UiKit.WorldText(strip.Rect, title, 46f, ListWidth, HeaderHeight).Rect.Fill();
        var grid = UiElements.Rect("Rows", root, ListWidth, CellHeight);
        grid.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Grid,
                CellSize = new(CellWidth, CellHeight),
                Spacing = new(Spacing, Spacing),
                ChildAlignment = TextAnchor.Top,
                Columns = 3,
            }
        );
        return new SectionParts(root, grid);
    }

    // Scrolls so that a section's top is at the top of the list; no section means the top (the chest and the cards).
    private static void ScrollTo(UiRect content, UiRect? section)
    {
        var y = 0f;
        if (section is not null && section.Entity.ActiveSelf)
        {
            foreach (var child in content.Transform.Children)
            {
                if (child.Entity.Get<UiRect>() is not { } rect)
                    continue;
                if (rect == section)
                    break;
                if (!child.Entity.ActiveSelf)
                    continue;
                y += rect.Size.Y + Spacing;
            }
        }

        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }
}
