using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Worldmap;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Rebuild;

/// <summary>
/// The prestige panel of the world map's restaurant popup: the level the tier asks for, the bar toward it, the next
/// tier's bonuses and the rebuild button, usable or greyed.
/// </summary>
public static class RebuildPanel
{
    private const float ButtonHeight = 140f;

    /// <summary>
    /// Saving-id prefixes of everything a rebuild takes down: buildings, kitchens, staff posts and the desk's keeper,
    /// whose records all live under "MAP_m_BUILDING_ID_prefix_j".
    /// </summary>
    public static readonly string[] BuildingKeys =
    [
        "table",
        "roomvip",
        "kitchen",
        "restroom",
        "region",
        "warehouse",
        "winebar",
        "receiption",
        "receiptionmanager",
        "waitermanager",
        "waitervipmanager",
        "workermanager",
        "bartendermanager",
        "hr",
    ];

    /// <summary>Staff prefixes whose level and model keys a rebuild clears.</summary>
    public static readonly string[] StaffKeys =
    [
        "waitermanager",
        "waitervipmanager",
        "workermanager",
        "bartendermanager",
        "receiptionmanager",
    ];

    /// <summary>Where the bar stands at the start of each tier: five tiers share it evenly.</summary>
    public static readonly float[] PrestigePercent = [0f, 0.25f, 0.5f, 0.75f, 1f];

    /// <summary>The panel and what the popup reads.</summary>
    public sealed record Parts(
        UiRect Panel,
        Image Progress,
        Text Require,
        Text Income,
        Text Supply,
        Text Currency,
        KitButton Rebuild,
        KitButton Greyed,
        KitButton Later
    );

    /// <summary>Builds the panel under the popup's fit, hidden; the popup shows it instead of its main panel.</summary>
    public static Parts Build(UiRect fit)
    {
        var panel = UiKit.Panel(fit, 920f, 1240f, "Prestige panel");
        panel.Entity.SetActive(false);
        UiKit.Ribbon(panel.Rect, "REBUILD", Palette.Gold);
        var body = UiElements.Rect("Body", panel.Rect);
        body.Place(
            Vector2.Zero,
            Vector2.One,
            new(0.5f, 1f),
            new(0f, -100f),
            new(-UiKit.Margin * 2f, -160f)
        );
        body.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, UiKit.Grid * 2f),
                ChildAlignment = TextAnchor.Top,
                StretchAcross = true,
            }
        );

        var star = RowKit.Row(body, "Star", 200f);
        UiKit.Icon(star, Icons.Star, 190f);
        RowKit.Line(body, "Rebuild the restaurant from the ground up for a lasting bonus.", 120f);
        var require = RowKit.Line(body, "Reach level 10 to unlock", 70f);
        require.Entity.Name = "Require";
        var barRow = RowKit.Row(body, "Bar", 80f);
        var progress = RowKit.Track(barRow, "Prestige bar", 760f, 64f, Palette.Gold);

        var bonuses = UiKit.Well(RowKit.Row(body, "Bonuses", 250f), 800f, 240f, "Bonus well");
        var lines = UiElements.Stretched("Lines", bonuses.Rect, UiKit.Grid);
        lines.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, UiKit.Grid),
                ChildAlignment = TextAnchor.Center,
            }
        );
        var income = Bonus(lines, Icons.Cash, "Income", "income");
        var supply = Bonus(lines, Icons.Booster, "Supply", "supply drops");
        var currency = Bonus(lines, Icons.Gem, "Currency", "gems per drop");

        var buttons = RowKit.Row(body, "Buttons", ButtonHeight + UiKit.Grid);
        var rebuild = UiKit.Button(
            buttons,
            "REBUILD",
            ButtonColor.Reward,
            420f,
            ButtonHeight,
            Icons.Star,
            "Rebuild"
        );
        var greyed = UiKit.Button(
            buttons,
            "REBUILD",
            ButtonColor.Disabled,
            420f,
            ButtonHeight,
            Icons.Lock,
            "Rebuild greyed"
        );
        var later = UiKit.Button(
            buttons,
            "LATER",
            ButtonColor.Plain,
            300f,
            ButtonHeight,
            null,
            "Later"
        );
        if (later.Label is { } label)
        {
            label.Color = Palette.Ink;
            label.OutlineWidth = 0f;
        }

        return new Parts(
            panel.Rect,
            progress,
            require,
            income,
            supply,
            currency,
            rebuild,
            greyed,
            later
        );
    }

    private static Text Bonus(UiRect lines, string icon, string name, string what)
    {
        var row = UiElements.Rect(name, lines, 740f, 64f);
        var image = UiKit.Icon(row, icon, 64f);
        image.Rect.PinTo(UiPlace.Left, Vector2.Zero, new(64f, 64f));
        var amount = UiKit.PanelText(row, "+0%", UiKit.BodyTextSize, 180f, 64f);
        amount.Alignment = TextAnchor.Left;
        amount.Color = Palette.Green.Shade(0.7f);
        amount.Rect.PinTo(UiPlace.Left, new(84f, 0f), new(180f, 64f));
        amount.Entity.Name = name + " bonus";
        var words = UiKit.PanelText(row, what, UiKit.BodyTextSize, 460f, 64f);
        words.Alignment = TextAnchor.Left;
        words.Rect.PinTo(UiPlace.Left, new(280f, 0f), new(460f, 64f));
        return amount;
    }
}
