/*
 * Builds the guide quest panel from UI entities and ties it to its logic. Build makes the widgets
 * first, then puts a GuideQuestView on the root with the entities it needs, and last a
 * GuideQuestPanel that redraws the widgets from that view on update. Clicks run the other way,
 * from the two buttons into the view's handlers. RewardText serves GuideQuestPanel, which calls it
 * when the quest object changes.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Quests;

/// <summary>
/// The guide quest panel over the restaurant: the current goal with its icon and progress bar, and, once it is met,
/// the reward and the claim button.
/// </summary>
public static class GuideQuestScreen
{
    private const float Width = 600f;

    /// <summary>Height of the panel in canvas units.</summary>
    public const float Height = 140f;
    private const float IconSize = 110f;
    private const float ClaimWidth = 250f;
    /// <summary>
    /// What remains beside the 120 units at the left and the claim button: 600 - 120 - 250 = 230,
    /// less two grid steps of spacing.
    /// </summary>
    private const float RewardWidth = Width - 120f - ClaimWidth - UiKit.Grid * 2f;
    private const float RewardHeight = 100f;

    /// <summary>Icons of the quest kinds, in kind order.</summary>
    public static readonly IReadOnlyList<string> KindIcons =
    [
        Icons.Burger,
        Icons.Staff,
        Icons.Hand,
        Icons.Coin,
        Icons.StaffB,
        Icons.Cash,
        Icons.Plus,
        Icons.Star,
        Icons.Book,
        Icons.Shirt,
        Icons.Gift,
    ];

    /// <summary>The panel's parts.</summary>
    public sealed record Parts(GuideQuestView View, KitButton Claim, Button Check);

    /// <summary>Builds the panel at the top of the game UI, hidden until the first quest arrives.</summary>
    public static Parts Build(UiRect gameUi, float top)
    {
        var root = UiElements.Rect("Guide quest", gameUi, Width, Height);
        root.PinTo(UiPlace.Top, new(0f, top), new(Width, Height));
        // Main holds the drawn widgets and starts inactive. The components go on the root instead,
        // so hiding Main does not deactivate the entity they sit on.
        var main = UiElements.Stretched("Main", root, active: false);
        var panel = UiElements.Image("Panel", main, KitShapes.Pill(), Rgba.White, Width, Height);
        panel.Type = ImageType.Sliced;
        panel.Rect.Fill();
        // The whole panel is a button of its own, leading to the view's check handler.
        var check = panel.Entity.Add(new Button { Squash = false });
        var iconBg = UiElements.Image(
            "Icon back",
            main,
            KitShapes.Knob(),
            Rgba.White,
            IconSize + 24f,
            IconSize + 24f
        );
        // The disc is 134 wide and centred 40 units in from the left edge, so it reaches from -27
        // to 107: it overhangs the panel and still ends before the text at 120.
        iconBg.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0.5f, 0.5f),
            new(40f, 0f),
            new(IconSize + 24f, IconSize + 24f)
        );
        var icon = UiKit.Icon(iconBg.Rect, Icons.Burger, IconSize);
        var text = UiKit.WorldText(main, "", 38f, Width - 160f, 60f);
        text.Alignment = TextAnchor.Left;
        // Measured from the top of the 140-unit panel, the text takes 12 to 72 and the bar below
        // it 78 to 122, which leaves 6 units between them. Changing Height or either offset shifts
        // this gap.
        text.Rect.PinTo(UiPlace.TopLeft, new(120f, -12f), new(Width - 160f, 60f));
        var bar = UiElements.Image(
            "Bar",
            main,
            KitShapes.Track(Palette.Ink.WithAlpha(0.6f)),
            Rgba.White,
            Width - 170f,
            44f
        );
        bar.Type = ImageType.Sliced;
        bar.Rect.PinTo(UiPlace.BottomLeft, new(120f, 18f), new(Width - 170f, 44f));
        // The fill is 14 units smaller than the bar both ways (416 by 30 inside 430 by 44),
        // leaving a rim of 7 on each side.
        var fill = UiElements.Image(
            "Fill",
            bar.Rect,
            KitShapes.White(),
            Palette.Green,
            Width - 184f,
            30f
        );
        // Progress is shown through FillAmount, which GuideQuestPanel keeps within 0 to 1; the
        // rect itself keeps its size.
        fill.Type = ImageType.Filled;
        fill.RaycastTarget = false;
        fill.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(Width - 184f, 30f));
        var progress = UiKit.WorldText(bar.Rect, "", 30f, 200f, 40f);
        progress.Rect.Fill();

        var done = UiElements.Stretched("Done", main, active: false);
        var border = UiElements.Image(
            "Border",
            done,
            KitShapes.Track(Palette.Gold.WithAlpha(0.9f)),
            Rgba.White,
            Width + 16f,
            Height + 16f
        );
        border.Type = ImageType.Sliced;
        // The border lies over the panel, whose button must still receive the press.
        border.RaycastTarget = false;
        // Sixteen units larger than the panel both ways, so the gold edge stands out by 8 on each
        // side.
        border.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(Width + 16f, Height + 16f));
        border.Rect.Transform.SetAsFirstSibling();
        var claim = UiKit.Button(
            main,
            "CLAIM",
            ButtonColor.Reward,
            ClaimWidth,
            110f,
            null,
            "Claim"
        );
        claim.Rect.PinTo(UiPlace.Right, new(-UiKit.Grid, 0f), new(ClaimWidth, 110f));
        // Hidden from the start. GuideQuestPanel does not switch this button; its entity goes to
        // the view as _goButtonClaim.
        claim.Face.Entity.SetActive(false);
        // Cash and gems go one over the other, between the icon and the claim button, so neither shrinks unread.
        var reward = UiKit.WorldText(main, "", 36f, RewardWidth, RewardHeight);
        reward.Color = Palette.Gold;
        // The reward starts at the bar's left edge and spans its height (16 to 116 from the
        // bottom, the bar 18 to 62), so only one of the two may be visible at a time.
        reward.Rect.PinTo(UiPlace.BottomLeft, new(120f, 16f), new(RewardWidth, RewardHeight));
        reward.Entity.SetActive(false);
        var hand = UiKit.Icon(claim.Rect, Icons.Hand, 90f);
        hand.Rect.Place(new(0.5f, 0f), new(0.5f, 0f), new(0.2f, 0.9f), Vector2.Zero, new(90f, 90f));

        var view = root.Entity.Add(
            new GuideQuestView
            {
                _main = main.Entity,
                _goButtonClaim = claim.Face.Entity,
                _goButtonCheck = check.Entity,
            }
        );
        claim.Button.Clicked += view.ClickButtonClaim;
        check.Clicked += view.ClickButtonCheck;
        root.Entity.Add(
            new GuideQuestPanel
            {
                View = view,
                Text = text,
                Icon = icon,
                Fill = fill,
                Progress = progress,
                Reward = reward,
                Done = done.Entity,
                Bar = bar.Entity,
            }
        );
        return new Parts(view, claim, check);
    }

    /// <summary>"+50" cash and "+5" gems of a quest's reward.</summary>
    public static string RewardText(GuideQuestElement quest)
    {
        // An amount of zero or less is left out: 5 gems without cash gives "+5 gems", both amounts
        // give two lines, and neither gives an empty string.
        var parts = new List<string>();
        if (quest.RewardCash > 0)
            parts.Add("+" + Utils.FormatNumber(quest.RewardCash) + " cash");
        if (quest.RewardGem > 0)
            parts.Add("+" + quest.RewardGem.ToString("0", CultureInfo.InvariantCulture) + " gems");
        return string.Join("\n", parts);
    }
}
