/*
 * Builds the restaurant popup of the world map: its controls, the window component that drives
 * them and the click wiring between the two. The controls come first, under an inactive holder,
 * because the window component is created inside PopupBuilder.Build and needs references to them.
 * Once the popup exists, the rows move into its body, the not-enough-cash view into its window and
 * the prestige panel next to that window. The last fields and the click handlers are set at the
 * end, since they need the finished popup.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Rebuild;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Worldmap;

/// <summary>
/// The world map's restaurant popup: level, cash, offline income with its claims, unlock or travel, the not-enough-cash
/// view and the prestige panel beside the main one.
/// </summary>
public static class MapInfoScreen
{
    /// <summary>
    /// Rows that hold these buttons add a grid step to this height, except the claims, which sit in
    /// the well at exactly this height.
    /// </summary>
    private const float ButtonHeight = 140f;
    private const float BigButton = 560f;

    /// <summary>The popup and the buttons a test or the tour presses.</summary>
    public sealed record Parts(
        PopupParts Popup,
        MapInfoPopup Window,
        KitButton ClaimGem,
        KitButton ClaimAd,
        KitButton Unlock,
        KitButton Go,
        KitButton Prestige,
        KitButton GetMore,
        KitButton Back,
        RebuildPanel.Parts Rebuild
    );

    /// <summary>Builds the popup under a canvas, inactive; the map's places open it.</summary>
    public static Parts Build(UiRect canvas, Entity createRestaurant)
    {
        // A temporary parent for everything built before the popup's body exists. It is inactive,
        // so a row left under it would not show; each new row has to be moved out further down.
        var staging = UiElements.Rect("Staging", canvas, active: false);

        var levelRow = RowKit.Row(staging, "Level", 90f);
        // Right-aligned so that the word ends next to the star of the cell that follows.
        var levelLabel = UiKit.PanelText(levelRow, "LEVEL", UiKit.BodyTextSize, 200f, 90f);
        levelLabel.Alignment = TextAnchor.Right;
        var level = RowKit.Amount(levelRow, Icons.Star, "Level", 220f, 84f);

        var cashRow = RowKit.Row(staging, "Cash", 100f);
        var cashCell = UiKit.Counter(cashRow, Icons.Cash, "0", withAdd: false, 420f, 90f);
        cashCell.Icon.Entity.Name = "Cash icon";

        // Tall enough that the claim buttons sit clear below the amounts.
        var incomeRow = RowKit.Row(staging, "Offline income", 360f);
        // Offsets in the well are measured from its top or bottom edge. The amounts start 84 down
        // and are 80 high, so they end at 164; the claims, 140 high and raised by one and a half
        // grid steps, start at 210 less that raise. A lower well closes this gap.
        var income = UiKit.Well(incomeRow, 800f, 350f, "Income well");
        var incomeTitle = UiKit.PanelText(
            income.Rect,
            "OFFLINE INCOME",
            UiKit.BodyTextSize,
            760f,
            60f
        );
        incomeTitle.Rect.PinTo(UiPlace.Top, new(0f, -UiKit.Grid), new(760f, 60f));
        // The three cells take 250, 170 and 240, together 660, which leaves 100 of the 760 for the
        // two gaps between them.
        var amounts = UiElements.Rect("Amounts", income.Rect, 760f, 80f);
        amounts.PinTo(UiPlace.Top, new(0f, -84f), new(760f, 80f));
        amounts.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(UiKit.Grid, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );
        var current = RowKit.Amount(
            amounts,
            Icons.Cash,
            "Now",
            250f,
            72f,
            Palette.Green.Shade(0.7f)
        );
        // "0/" leans on the maximum beside it, so the two read as one amount.
        current.Alignment = TextAnchor.Right;
        var max = UiKit.PanelText(amounts, "0", UiKit.BodyTextSize, 170f, 72f);
        max.Alignment = TextAnchor.Left;
        max.Entity.Name = "Max";
        var hourly = UiKit.PanelText(amounts, "0/h", UiKit.BodyTextSize, 240f, 72f);
        hourly.Color = Palette.Orange.Shade(0.8f);
        hourly.Entity.Name = "Hourly";

        // A shared frame for two stretched groups, the usable claims and the greyed one, so either
        // can stand in the same spot. The window gets both groups as separate entities.
        var claims = UiElements.Rect("Claims", income.Rect, 760f, ButtonHeight);
        claims.PinTo(UiPlace.Bottom, new(0f, UiKit.Grid * 1.5f), new(760f, ButtonHeight));
        // Two buttons of 340 take 680 of the 760, leaving 80 for spacing.
        var active = UiElements.Stretched("Claim active", claims);
        active.Entity.Add(KitRows.CentredLine());
        var claimGem = UiKit.Button(
            active,
            "3",
            ButtonColor.Gem,
            340f,
            ButtonHeight,
            Icons.Gem,
            "Claim gem"
        );
        var claimAd = UiKit.Button(
            active,
            "CLAIM",
            ButtonColor.Ad,
            340f,
            ButtonHeight,
            Icons.Ads,
            "Claim ad"
        );
        // Starts hidden, and its button gets no click handler below; only its label is passed on,
        // as the inactive gem cost.
        var inactive = UiElements.Stretched("Claim inactive", claims, active: false);
        var greyed = UiKit.Button(
            inactive,
            "3",
            ButtonColor.Disabled,
            340f,
            ButtonHeight,
            Icons.Gem,
            "Claim greyed"
        );

        // At 560 each, Unlock and Go do not fit side by side in a row 800 wide. The window
        // receives both faces, so that it can show the one that applies.
        var travel = RowKit.Row(staging, "Travel", ButtonHeight + UiKit.Grid);
        var unlock = UiKit.Button(
            travel,
            "0",
            ButtonColor.Confirm,
            BigButton,
            ButtonHeight,
            Icons.Lock,
            "Unlock"
        );
        var go = UiKit.Button(
            travel,
            "GO!",
            ButtonColor.Confirm,
            BigButton,
            ButtonHeight,
            Icons.Play,
            "Go"
        );
        var prestigeRow = RowKit.Row(staging, "Prestige", 120f);
        var prestige = UiKit.Button(
            prestigeRow,
            "REBUILD",
            ButtonColor.Reward,
            440f,
            120f,
            Icons.Star,
            "Prestige"
        );

        // The not-enough view takes the body's place in the same window.
        var shortView = UiElements.Stretched("Not enough cash", staging, active: false);
        var shortBody = UiElements.Rect("Body", shortView);
        // Stretched over the parent with a negative size, which acts as an inset: 200 less height,
        // moved down by 40, leaves 140 free at the top and 60 at the bottom. In a window 1120 high
        // the body is 920 high.
        shortBody.Place(
            Vector2.Zero,
            Vector2.One,
            new(0.5f, 0.5f),
            new(0f, -40f),
            new(-UiKit.Margin * 2f, -200f)
        );
        shortBody.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, UiKit.Margin),
                ChildAlignment = TextAnchor.Center,
            }
        );
        RowKit.Line(shortBody, "NOT ENOUGH CASH", 90f, UiKit.TitleTextSize);
        RowKit.Line(shortBody, "The restaurant before this one pays for it.", 120f);
        var barRow = RowKit.Row(shortBody, "Bar", 80f);
        // One grid step wider than the full bar, which leaves half a step at each end when the bar
        // reaches CashBarWidth.
        var track = UiElements.Image(
            "Track",
            barRow,
            KitShapes.Track(Palette.PanelWell),
            Rgba.White,
            MapInfoPopup.CashBarWidth + UiKit.Grid,
            70f
        );
        track.Type = ImageType.Sliced;
        var bar = UiElements.Image(
            "Cash bar",
            track.Rect,
            KitShapes.Track(Palette.Green),
            Rgba.White,
            0f,
            58f
        );
        bar.Type = ImageType.Sliced;
        // Pinned by its left edge with no width, so it grows to the right. Progress is the width
        // of this rectangle, which is what the window gets, and not a fill amount as in
        // RowKit.Track.
        bar.Rect.PinTo(UiPlace.Left, new(UiKit.Grid * 0.5f, 0f), new(0f, 58f));
        var require = RowKit.Line(shortBody, "0/0", 80f);
        require.Entity.Name = "Cash require";
        var shortButtons = RowKit.Row(shortBody, "Buttons", ButtonHeight + UiKit.Grid);
        var getMore = UiKit.Button(
            shortButtons,
            "GET MORE",
            ButtonColor.Confirm,
            380f,
            ButtonHeight,
            Icons.Shop,
            "Get more"
        );
        var back = UiKit.Button(
            shortButtons,
            "BACK",
            ButtonColor.Plain,
            300f,
            ButtonHeight,
            null,
            "Back"
        );
        // The label may be null, so the recolouring is skipped for a button without one.
        if (back.Label is { } backLabel)
        {
            backLabel.Color = Palette.Ink;
            backLabel.OutlineWidth = 0f;
        }

        // Built before the popup for the same reason as the rows: the window's fields point at its
        // panel, texts and buttons.
        var rebuild = RebuildPanel.Build(staging);
        // The order here becomes the order of the body's children. The heights add up to 810 plus
        // a grid step, against a popup height of 1120 that also has to hold the title and the
        // gaps; a new row needs room in both.
        var rows = new[] { levelRow, cashRow, incomeRow, travel, prestigeRow };

        // The callback creates the window component, which comes back through the out parameter.
        // It can use only controls that exist by now; the panel, title and main body come from the
        // returned popup and are set after the call. Where the gem or unlock button has no label,
        // a new text on that button takes its place, so those two fields are never null.
        var popup = PopupBuilder.Build(
            canvas,
            new PopupLayout("Restaurant info", "RESTAURANT") { Height = 1120f },
            () =>
                new MapInfoPopup
                {
                    _progressCash = bar.Rect,
                    _iconCash = cashCell.Icon,
                    _gameAtlas = _ => Icons.Get(Icons.Cash, 90f),
                    _textCash = cashCell.Amount,
                    _textLevel = level,
                    _textCurrentOfflineIncome = current,
                    _textMaxOfflineIncome = max,
                    _textHourlyIncome = hourly,
                    _textClaimGemCost = claimGem.Label ?? UiKit.WorldText(claimGem.Rect, "3"),
                    _textClaimGemCostInactive = greyed.Label,
                    _textUnlockCost = unlock.Label ?? UiKit.WorldText(unlock.Rect, "0"),
                    _textCashRequire = require,
                    _goClaimActive = active.Entity,
                    _goClaimInactive = inactive.Entity,
                    _goBtnUnlock = unlock.Face.Entity,
                    _goBtnGo = go.Face.Entity,
                    _goNotEnoughCash = shortView.Entity,
                    _goCreateRestaurant = createRestaurant,
                    _goBtnRebuildActive = rebuild.Rebuild.Face.Entity,
                    _goBtnRebuildUnactive = rebuild.Greyed.Face.Entity,
                    _panelPrestige = rebuild.Panel,
                    _progressPrestige = rebuild.Progress,
                    _textIncomeBonus = rebuild.Income,
                    _textSupplyBonus = rebuild.Supply,
                    _textCurrencyBonus = rebuild.Currency,
                    _textPrestigeRequire = rebuild.Require,
                    _prestigePercent = RebuildPanel.PrestigePercent,
                    _buildingKeys = RebuildPanel.BuildingKeys,
                    _staffKeys = RebuildPanel.StaffKeys,
                },
            out var window
        );
        foreach (var row in rows)
            row.Transform.SetParent(popup.Body.Transform, false);
        // Attached to the window and not to the body, so it can show while the body, the window's
        // _goMain, is hidden. It keeps its own inactive state until then.
        shortView.Transform.SetParent(popup.Window.Transform, false);
        // The window's parent, so that the prestige panel becomes a sibling of the window and does
        // not depend on it being shown. The popup's root serves when there is no parent or it is
        // no UI element.
        var fit = popup.Window.Transform.Parent?.Entity.Get<UiRect>() ?? popup.Root;
        rebuild.Panel.Transform.SetParent(fit.Transform, false);
        window._panel = popup.Window;
        window._textName = popup.Title;
        window._goMain = popup.Body.Entity;
        // The not-enough view was added to the window after the popup was built; as last sibling
        // the close button is drawn above it and can still be tapped.
        popup.CloseButton?.Rect.Transform.SetAsLastSibling();

        // Two buttons deal with rebuilding: the one in the main body, wired to
        // ClickButtonPrestige, and this one inside the prestige panel, wired to
        // ClickButtonRebuild. A new button has to be connected here as well, since building it
        // attaches no action.
        rebuild.Rebuild.Button.Clicked += window.ClickButtonRebuild;
        rebuild.Later.Button.Clicked += window.ClickButtonPrestigeLater;
        claimGem.Button.Clicked += window.ClickButtonClaimGem;
        claimAd.Button.Clicked += window.ClickButtonClaimAds;
        unlock.Button.Clicked += window.ClickButtonUnlock;
        go.Button.Clicked += window.ClickButtonGo;
        prestige.Button.Clicked += window.ClickButtonPrestige;
        getMore.Button.Clicked += window.ClickButtonGetMore;
        back.Button.Clicked += window.ClickButtonCloseNotEnough;
        return new Parts(
            popup,
            window,
            claimGem,
            claimAd,
            unlock,
            go,
            prestige,
            getMore,
            back,
            rebuild
        );
    }
}
