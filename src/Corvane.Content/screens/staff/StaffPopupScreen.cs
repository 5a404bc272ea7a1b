/*
 * Builds the HR desk's popup and supplies it with staff rows on demand. Build makes the window and
 * its hint, gives StaffPopup a MakeRow function and activates the root last. MakeRow goes through
 * Row, which lays the hire, upgrade and info panels over one frame and joins their events: a hire
 * or a chosen look reaches the row, and the row's completion reaches first the popup, then the
 * hint. Option builds the looks, the first along with its panel and later ones through MakeOption.
 * Prices and texts are left to the components that receive the elements.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Staff;

/// <summary>
/// The HR desk's popup: a cream window with one row per staff post. A row shows the hire panel (free, cash or an ad),
/// the upgrade panel (cash or an ad, then the new level's looks, the last for gems or an ad) or the info panel.
/// </summary>
public static class StaffPopupScreen
{
    /// <summary>The popup's asset key.</summary>
    public const string Key = "HRStaffPopup";

    /// <summary>
    /// Other widths derive from this one: 780 for the title and each look (less 60), and 510 for
    /// the hire text (less the price button and 80).
    /// </summary>
    private const float RowWidth = 840f;
    private const float ButtonWidth = 250f;
    private const float ButtonHeight = 104f;
    private const float OptionHeight = 150f;
    /// <summary>
    /// The size of the pictures IconSource returns; Option gives its icon element the same 96 as a
    /// literal, so the two change together.
    /// </summary>
    private const float LookIconSize = 96f;

    // Wide enough for an icon and "FREE" on one line; the look's text keeps clear of the two buttons.
    private const float SmallButtonWidth = 190f;
    /// <summary>
    /// In a 780-wide look the text runs from 130 to 380, and the gem button's left edge is at 400 -
    /// UiKit.Grid - UiKit.Margin / 2; widening either one brings them closer.
    /// </summary>
    private const float DescriptionWidth = 250f;

    /// <summary>Registers the popup with a world's assets.</summary>
    public static void Register(AssetRegistry registry) => registry.RegisterPrefab(Key, Build);

    /// <summary>Builds the popup under a parent element (a new canvas without one); it opens as soon as it is active.</summary>
    public static Entity Build(Entity? parent)
    {
        // A parent that has no UiRect is treated like no parent: the popup gets a canvas of its
        // own.
        var host = parent?.Get<UiRect>() ?? UiElements.Canvas("Staff canvas", 20);
        var parts = PopupBuilder.Build(
            host,
            new PopupLayout("HR", "STAFF") { Height = 1500f, RibbonColor = Palette.Blue },
            () => new StaffPopup(),
            out var popup
        );
        var hint = Hint(parts.Window);
        // Set after the build because rows go into parts.Body, which only then exists. All rows
        // share the one hint through this closure.
        popup.MakeRow = () =>
        {
            var row = Row(parts.Body, popup);
            // Row has already subscribed popup.CompletePopup, so that runs first. The hint is
            // looked up at the time of each completion, and nothing happens here when OrNone gives
            // null.
            row.onCompleted += () => hint.OrNone()?.Complete();
            return row;
        };
        // Activation comes last because it opens the popup, which by then needs MakeRow and the
        // hint in place.
        parts.Root.Entity.SetActive(true);
        return parts.Root.Entity;
    }

    // The first visit's line under the ribbon; it goes for good once a first hire or upgrade is made here.
    private static TutStaffPopup Hint(UiRect window)
    {
        var line = UiKit.PanelText(
            window,
            "Tap a price to hire or upgrade!",
            UiKit.BodyTextSize,
            RowWidth,
            64f
        );
        // Anchor and pivot are both at the bottom centre, so the line sits UiKit.Margin above the
        // window's lower edge. It belongs to the window, not to the body that holds the rows.
        line.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0f, UiKit.Margin),
            new(RowWidth, 64f)
        );
        return line.Entity.Add(new TutStaffPopup());
    }

    /// <summary>
    /// Builds one staff row and joins its events. The three panels cover the same area of the
    /// frame, so the row is readable only with one of them showing.
    /// </summary>
    private static UIStaffElement Row(UiRect body, StaffPopup popup)
    {
        var frame = UiKit.Well(body, RowWidth, UIStaffElement.RowHeight, "Staff row");
        var rect = frame.Rect;
        var title = UiKit.PanelText(rect, "", UiKit.BodyTextSize, RowWidth - 60f, 64f);
        Top(title.Rect, 0f, RowWidth - 60f, 64f);

        var unlock = UnlockPanel(rect);
        var upgrade = UpgradePanel(rect);
        var info = InfoPanel(rect);
        var row = frame.Entity.Add(
            new UIStaffElement
            {
                Rect = rect,
                Title = title,
                StaffUnlock = unlock,
                StaffUpgrade = upgrade,
                StaffInfo = info,
            }
        );
        // The hire's own argument is dropped; the row is told only that the hire is done.
        unlock.onCompleted += _ => row.UpgradeComplete();
        // A paid upgrade does not complete the row yet: it resizes the row for the looks, and
        // completion follows from the look picked.
        upgrade.onUpgraded += row.SetSizeForUpgradeSelection;
        row.onCompleted += popup.CompletePopup;
        WireOptions(upgrade, row);
        return row;
    }

    // Each look ends in the row's completion with its index; rows made later are wired as they come.
    private static void WireOptions(UIStaffElementUpgrade upgrade, UIStaffElement row)
    {
        // Covers the looks already in the list; a look wired both here and through OptionMade
        // would call CompleteLook twice.
        foreach (var option in upgrade.SelectList)
            option.onCompleted += row.CompleteLook;
        // Assigned, not added, so this replaces any callback set before it.
        upgrade.OptionMade = option => option.onCompleted += row.CompleteLook;
    }

    /// <summary>
    /// Builds the hire panel. The free, cash and inactive cash buttons share one spot, so only one
    /// of them can show at a time without overlap; the ad button has its own place below them.
    /// </summary>
    private static UIStaffElementUnlock UnlockPanel(UiRect row)
    {
        var panel = UiElements.Stretched("Hire", row, UiKit.Grid);
        var description = UiKit.PanelText(panel, "", 32f, RowWidth - ButtonWidth - 80f, 120f);
        description.Rect.PinTo(
            UiPlace.Left,
            new(UiKit.Margin, -20f),
            new(RowWidth - ButtonWidth - 80f, 120f)
        );
        // The component is given a title to write to, but the text stays hidden, as the row has a
        // visible title of its own.
        var titleText = UiKit.PanelText(panel, "", 1f, 10f, 10f);
        titleText.Entity.SetActive(false);
        var free = PriceButton(panel, "FREE", ButtonColor.Confirm, null, "Free");
        var cash = PriceButton(panel, "0", ButtonColor.Confirm, Icons.Cash, "Cash");
        var inactive = PriceButton(panel, "0", ButtonColor.Disabled, Icons.Cash, "Cash inactive");
        var ads = PriceButton(
            panel,
            "FREE",
            ButtonColor.Ad,
            Icons.Ads,
            "Ads",
            ButtonHeight + UiKit.Grid
        );
        // A button's label may be null by type; the description then stands in, so the component's
        // text fields are never null.
        return panel.Entity.Add(
            new UIStaffElementUnlock
            {
                TitleText = titleText,
                TextCash = cash.Label ?? description,
                TextCashInactive = inactive.Label ?? description,
                TextDescription = description,
                BtnFree = free.Button,
                BtnCash = cash.Button,
                BtnAds = ads.Button,
                BtnCashInactive = inactive.Button,
            }
        );
    }

    /// <summary>
    /// Builds the upgrade panel as two layers over the same area: "Pay" with the price buttons, and
    /// "Looks" with the list of looks.
    /// </summary>
    private static UIStaffElementUpgrade UpgradePanel(UiRect row)
    {
        var panel = UiElements.Stretched("Upgrade", row, UiKit.Grid);
        var pay = UiElements.Stretched("Pay", panel);
        // The row's own title already names the post and its level; the panel shows the post's icon instead.
        var titleUpgrade = UiKit.PanelText(pay, "", 1f, 10f, 10f);
        titleUpgrade.Entity.SetActive(false);
        var icon = UiKit.Icon(pay, Icons.Staff, 120f);
        icon.Rect.PinTo(UiPlace.Left, new(UiKit.Margin, -20f), new(120f, 120f));
        var cash = PriceButton(pay, "0", ButtonColor.Confirm, Icons.Cash, "Cash");
        var inactive = PriceButton(pay, "0", ButtonColor.Disabled, Icons.Cash, "Cash inactive");
        var ads = PriceButton(
            pay,
            "FREE",
            ButtonColor.Ad,
            Icons.Ads,
            "Ads",
            ButtonHeight + UiKit.Grid
        );

        // Starts inactive, so that the panel first offers the payment; the component gets both
        // layers as GoUpgrade and GoSelection.
        var selection = UiElements.Stretched("Looks", panel, active: false);
        var titleSelection = UiKit.PanelText(selection, "", 1f, 10f, 10f);
        titleSelection.Entity.SetActive(false);
        var choose = UiKit.PanelText(selection, "CHOOSE A LOOK", 32f, RowWidth - 80f, 60f);
        Top(choose.Rect, -60f, RowWidth - 80f, 60f);
        // Looks stack downward from the top of this 600-high list: three take 3 × 150 = 450 plus
        // two grid gaps.
        var list = UiElements.Rect("List", selection, RowWidth - 60f, 600f);
        list.PinTo(UiPlace.Top, new(0f, -130f), new(RowWidth - 60f, 600f));
        list.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, UiKit.Grid),
                ChildAlignment = TextAnchor.Top,
                StretchAcross = true,
            }
        );
        // MakeOption captures this counter, so it lives as long as the panel and each row counts
        // for itself. The first look takes index 0 and is named "Look 1"; the first MakeOption
        // call takes 1 and gives "Look 2".
        var count = 0;
        var first = Option(list, count++);
        // IconSource checks the name against Icons.All before it asks for a picture, and returns
        // null for an unknown one. The cash texts fall back on the hidden title if a button has no
        // label.
        return panel.Entity.Add(
            new UIStaffElementUpgrade
            {
                GoUpgrade = pay.Entity,
                GoSelection = selection.Entity,
                BtnAds = ads.Button,
                BtnCash = cash.Button,
                BtnCashInactive = inactive.Button,
                TextCash = cash.Label ?? titleUpgrade,
                TextCashInactive = inactive.Label ?? titleUpgrade,
                TitleUpgrade = titleUpgrade,
                TitleSelection = titleSelection,
                FirstOption = first,
                MakeOption = () => Option(list, count++),
                IconSource = name =>
                    Icons.All.Contains(name) ? Icons.Get(name, LookIconSize) : null,
            }
        );
    }

    /// <summary>
    /// Builds one look card; the index goes only into the entity's name, counted from one.
    /// </summary>
    private static UIStaffSelectElement Option(UiRect list, int index)
    {
        var frame = UiKit.Panel(list, RowWidth - 60f, OptionHeight, $"Look {index + 1}");
        var rect = frame.Rect;
        var icon = UiKit.Icon(rect, Icons.Staff, 96f);
        icon.Rect.PinTo(UiPlace.Left, new(UiKit.Margin, 0f), new(96f, 96f));
        var description = UiKit.PanelText(rect, "", 28f, DescriptionWidth, OptionHeight - 20f);
        description.Rect.PinTo(
            UiPlace.Left,
            new(130f, 0f),
            new(DescriptionWidth, OptionHeight - 20f)
        );
        // Takes the same spot as the ad button below, so a card can show this one or the ad
        // button, not both.
        var get = SmallButton(rect, "GET", ButtonColor.Confirm, null, "Get", 0f);
        // Shifted left by one button width and half a margin, which leaves it clear beside the ad
        // button.
        var gem = SmallButton(
            rect,
            "10",
            ButtonColor.Gem,
            Icons.Gem,
            "Gem",
            -(SmallButtonWidth + UiKit.Margin / 2f)
        );
        var ads = SmallButton(rect, "FREE", ButtonColor.Ad, Icons.Ads, "Ads", 0f);
        // The "GET" button is handed over as BtnCash, though it carries no price and no icon.
        return frame.Entity.Add(
            new UIStaffSelectElement
            {
                Description = description,
                TextGem = gem.Label ?? description,
                BtnCash = get.Button,
                BtnGem = gem.Button,
                BtnAds = ads.Button,
                Icon = icon,
            }
        );
    }

    /// <summary>
    /// Builds the info panel, whose texts share places: description and stats both start at 170
    /// from the left, and the requirement and "MAX" both sit at the right edge. Each pair overlaps
    /// if shown together.
    /// </summary>
    private static UIStaffElementInfo InfoPanel(UiRect row)
    {
        var panel = UiElements.Stretched("Info", row, UiKit.Grid);
        var icon = UiKit.Icon(panel, Icons.Staff, 120f);
        icon.Rect.PinTo(UiPlace.Left, new(UiKit.Margin, -20f), new(120f, 120f));
        var titleText = UiKit.PanelText(panel, "", 1f, 10f, 10f);
        titleText.Entity.SetActive(false);
        var description = UiKit.PanelText(panel, "", 32f, 420f, 120f);
        description.Rect.PinTo(UiPlace.Left, new(170f, -20f), new(420f, 120f));
        var stats = UiKit.PanelText(panel, "", 30f, 420f, 140f);
        stats.Rect.PinTo(UiPlace.Left, new(170f, -20f), new(420f, 140f));
        var require = UiKit.PanelText(panel, "", 28f, 200f, 140f);
        require.Rect.PinTo(UiPlace.Right, new(-UiKit.Margin, -20f), new(200f, 140f));
        var max = UiKit.Button(panel, "MAX", ButtonColor.Disabled, 180f, ButtonHeight, name: "Max");
        max.Rect.PinTo(UiPlace.Right, new(-UiKit.Margin, -20f), new(180f, ButtonHeight));
        // "MAX" is a button in looks only and takes no presses.
        max.Button.Interactable = false;
        // Sprites holds one picture per look, in look order from 0 to StaffLookCount - 1, so a
        // look's index picks its picture. They are fetched when the row is built, at the icon's
        // size of 120.
        return panel.Entity.Add(
            new UIStaffElementInfo
            {
                Icon = icon,
                Sprites =
                [
                    .. Enumerable
                        .Range(0, Icons.StaffLookCount)
                        .Select(look =>
                            Icons.Get(Icons.StaffLook(look, Icons.StaffLookCount), 120f)
                        ),
                ],
                GoMax = max.Rect.Entity,
                TitleText = titleText,
                TextDescription = description,
                TextDescriptionStats = stats,
                TextRequire = require,
            }
        );
    }

    /// <summary>
    /// Pins a price button to the panel's right edge. The lift is subtracted from the height, so a
    /// larger value sets the button lower: the ad buttons pass ButtonHeight + UiKit.Grid and land
    /// one button and one gap under the cash button.
    /// </summary>
    private static KitButton PriceButton(
        UiRect panel,
        string label,
        ButtonColor color,
        string? icon,
        string name,
        float lift = 0f
    )
    {
        var button = UiKit.Button(panel, label, color, ButtonWidth, ButtonHeight, icon, name);
        button.Rect.PinTo(
            UiPlace.Right,
            new(-UiKit.Margin, -20f - lift),
            new(ButtonWidth, ButtonHeight)
        );
        return button;
    }

    /// <summary>
    /// Pins a look's button to the right edge, one grid step in. Zero for x keeps it there, and a
    /// negative x moves it left.
    /// </summary>
    private static KitButton SmallButton(
        UiRect option,
        string label,
        ButtonColor color,
        string? icon,
        string name,
        float x
    )
    {
        var button = UiKit.Button(option, label, color, SmallButtonWidth, 96f, icon, name);
        button.Rect.PinTo(UiPlace.Right, new(-UiKit.Grid + x, 0f), new(SmallButtonWidth, 96f));
        return button;
    }

    /// <summary>
    /// Places an element at the top, one grid step down. Since y points up, a negative y lowers it
    /// further: -60 puts it UiKit.Grid + 60 below the edge.
    /// </summary>
    private static void Top(UiRect rect, float y, float width, float height) =>
        rect.PinTo(UiPlace.Top, new Vector2(0f, -UiKit.Grid + y), new(width, height));
}
