/*
 * Assembles two reward windows out of kit parts and wires their controls into popup components.
 * Both builders work in the same order: they lay out rows under a temporary inactive parent, pass
 * the resulting texts and buttons to the popup through the factory given to PopupBuilder.Build,
 * then move the rows into the finished body and hook up the confetti. The level-up window is
 * returned closed for its owner to open, while the registered finished-restaurant factory builds
 * and opens a new window per call. The one piece of global state written here is
 * GlobalValues.LevelUpDataIcon, which is filled if it is still null.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Particles;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Levelup;

/// <summary>
/// The level-up popup (one per restaurant scene, reopened for each level) and the finished-restaurant popup (made by
/// key "LevelMaxPopup"): a big gold star with the level, the features now available, the reward and the claim buttons.
/// </summary>
public static class LevelUpScreens
{
    /// <summary>The asset key of the finished-restaurant popup.</summary>
    public const string LevelMaxKey = "LevelMaxPopup";

    private const float StarSize = 260f;
    /// <summary>
    /// Used both as the size the unlock sprites are requested at in Data and as the size they are
    /// shown at in UnlockIcon, so the two stay matched.
    /// </summary>
    private const float UnlockIconSize = 130f;
    private const float RewardIcon = 84f;
    private const float ClaimWidth = 380f;
    private const float ClaimHeight = 150f;

    /// <summary>The level-up popup and the parts a caller may reach.</summary>
    public sealed record LevelUpParts(PopupParts Popup, LevelUpPopup Window);

    /// <summary>The finished-restaurant popup and its parts.</summary>
    public sealed record LevelMaxParts(PopupParts Popup, LevelMaxPopup Window);

    /// <summary>The asset key the boot loads the level-up icon data from.</summary>
    public const string DataKey = "LevelUpData";

    /// <summary>How each unlock is shown: its icon and name.</summary>
    public static LevelUpDataScript UnlockData() =>
        new()
        {
            Unlock =
            [
                Data(LevelUpUnlockType.QuestUnlock, "Quests", Icons.Scroll),
                Data(LevelUpUnlockType.OutfitUnlock, "Outfits", Icons.Shirt),
                Data(LevelUpUnlockType.ShopUnlock, "Shop", Icons.Shop),
                Data(LevelUpUnlockType.ManageUnlock, "Manage", Icons.Clipboard),
                Data(LevelUpUnlockType.PetUnlock, "Pet", Icons.Paw),
                Data(LevelUpUnlockType.RecipeUnlock, "Recipes", Icons.Book),
                Data(LevelUpUnlockType.HRUnlock, "Staff", Icons.Staff),
            ],
        };

    /// <summary>Builds the scene's level-up popup under a canvas, inactive; the level-up keeper opens it.</summary>
    public static LevelUpParts BuildLevelUp(UiRect canvas)
    {
        // Data that is already set wins; UnlockData, with its icon lookups, runs only when there
        // is none.
        GlobalValues.LevelUpDataIcon ??= UnlockData();
        // The popup's factory runs inside PopupBuilder.Build and needs the finished texts and
        // buttons, but the body they belong in is not available until Build returns. The rows
        // therefore wait here, inactive, until MoveInto.
        var staging = UiElements.Rect("Staging", canvas, active: false);

        var (starRow, levelText, animator) = StarRow(staging, "1");

        // The 250 units of height are split into 60 for the heading and 190 for the icons, which
        // is the height of an UnlockIcon cell. Change the three together.
        var availableRow = KitRows.Row(staging, "Unlocks", 250f);
        var available = UiElements.Stretched("Now available", availableRow);
        var availableTitle = UiKit.PanelText(available, "NOW AVAILABLE", UiKit.BodyTextSize);
        availableTitle.Rect.Place(
            new(0f, 1f),
            new(1f, 1f),
            new(0.5f, 1f),
            Vector2.Zero,
            new(0f, 60f)
        );
        var holder = UiElements.Rect("Icons", available);
        // Stretched over the block, then made 60 shorter and moved down by half of that, so the
        // top edge drops 60 to clear the heading while the bottom edge stays put.
        holder.Place(new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(0f, -30f), new(0f, -60f));
        holder.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(UiKit.Grid * 2f, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );

        var rewardRow = KitRows.Row(staging, "Rewards", 160f);
        var rewards = UiKit.Well(rewardRow, 800f, 150f, "Reward block");
        rewards.Rect.Fill();
        rewards.Entity.Add(KitRows.CentredLine());
        // The popup gets the cell's entity as well as its text, so a reward can be switched off
        // with its icon without disturbing the others.
        var (gemRow, gemText) = Reward(rewards.Rect, Icons.Gem, "Gems");
        var (spiceRow, spiceText) = Reward(rewards.Rect, Icons.Spice, "Spice");
        var (cashRow, cashText) = Reward(rewards.Rect, Icons.Cash, "Cash");

        var buttonRow = KitRows.Row(staging, "Claims", ClaimHeight + UiKit.Grid);
        var buttons = KitRows.ButtonBlock(buttonRow);
        var free = UiKit.Button(
            buttons,
            "FREE x2",
            ButtonColor.Reward,
            ClaimWidth,
            ClaimHeight,
            Icons.Gift,
            "Free"
        );
        var ad = UiKit.Button(
            buttons,
            "x2",
            ButtonColor.Ad,
            ClaimWidth,
            ClaimHeight,
            Icons.Ads,
            "Ad"
        );
        var gem = UiKit.Button(
            buttons,
            "x2",
            ButtonColor.Gem,
            ClaimWidth,
            ClaimHeight,
            Icons.Gem,
            "Gem"
        );
        // The button was made with a label, so this is that same label: text written to the
        // popup's _diamondValue replaces "x2". The fallback covers a button made without one and
        // gives the popup a text either way.
        var price = gem.Label ?? UiKit.WorldText(gem.Rect, "3");

        var skipRow = KitRows.Row(staging, "Skip row", 110f);
        var skip = UiKit.Button(skipRow, "SKIP", ButtonColor.Plain, 300f, 100f, null, "Skip");
        // Button labels come from WorldText, white with a dark outline. On the plain face the
        // label is turned to ink and, below, its outline is removed.
        if (skip.Label is not null)
            skip.Label.Color = Palette.Ink;
        if (skip.Label is not null)
            skip.Label.OutlineWidth = 0f;
        // Placed on the face, which is the parent of the label, so the group spans the whole
        // button.
        var skipGroup = skip.Face.Entity.Add(new UiGroup());

        // The five rows add up to 942 units, and four gaps of 24 make 1038. The body is 1240 less
        // 84 for the ribbon and 36 for the margin, so 1120 before the two outlines are taken off.
        // A new or taller row has to fit in what is left, or Height must grow. With no close
        // button, Build wires no click to Close, so closing is left to the popup itself.
        var popup = PopupBuilder.Build(
            canvas,
            new PopupLayout("Level up", "LEVEL UP!")
            {
                RibbonColor = Palette.Gold,
                Height = 1240f,
                HasCloseButton = false,
            },
            () =>
                new LevelUpPopup
                {
                    _levelText = levelText,
                    _rewardValue = cashText,
                    _spiceRewardValue = spiceText,
                    _diamondRewardValue = gemText,
                    _cashRewardObj = cashRow,
                    _spiceRewardObj = spiceRow,
                    _diamondRewardObj = gemRow,
                    _unlockItemTemplate = UnlockIcon,
                    _unlockItemsHolder = holder.Transform,
                    _animstar = animator,
                    _gemBtn = gem.Button,
                    _adBtn = ad.Button,
                    _skipBtn = skip.Button,
                    _freeBtn = free.Button,
                    _skipBtnCanvasGroup = skipGroup,
                    _diamondValue = price,
                    _nowAvailable = available.Entity,
                    _rewardObject = rewards.Entity,
                    _buttonObject = buttons.Entity,
                    _priceColor = Rgba.White,
                    _priceShortColor = Palette.Red,
                },
            out var window
        );
        // Must follow Build, which creates the body.
        MoveInto(staging, popup.Body);
        // Subscribed once at build time and never removed here, so a reopened popup bursts again
        // whenever it finishes opening.
        window.OnFinishOpen += () => Confetti(popup.Window);
        return new LevelUpParts(popup, window);
    }

    /// <summary>Registers the finished-restaurant popup under its key; each instance opens as it is made.</summary>
    public static void Register(AssetRegistry registry) =>
        registry.RegisterPrefab(
            LevelMaxKey,
            parent =>
            {
                // A missing parent and a parent without a UiRect both end in this exception,
                // before anything is built.
                var host =
                    parent?.Get<UiRect>()
                    ?? throw new InvalidOperationException(
                        "The level-max popup is made under the UI."
                    );
                var parts = BuildLevelMax(host);
                // Every call makes a new window, so it is marked to go away on closing rather than
                // be kept for reuse. The mark is set before the window opens.
                parts.Window.destroyOnClose = true;
                parts.Window.Open();
                // The root is returned rather than the window, because the dimming blocker is its
                // child too and must share its lifetime.
                return parts.Popup.Root.Entity;
            }
        );

    /// <summary>Builds the finished-restaurant popup under a canvas, inactive.</summary>
    public static LevelMaxParts BuildLevelMax(UiRect canvas)
    {
        var staging = UiElements.Rect("Staging", canvas, active: false);
        var (_, levelText, animator) = StarRow(staging, "11");
        var note = UiKit.PanelText(
            KitRows.Row(staging, "Note", 100f),
            "RESTAURANT COMPLETE!",
            UiKit.BodyTextSize + 4f
        );
        note.Rect.Fill();

        var incomeRow = KitRows.Row(staging, "Income row", 90f);
        var income = UiKit.PanelText(incomeRow, "+0", UiKit.BodyTextSize);
        income.Rect.Fill();
        income.Entity.Name = "Income";

        var rewardRow = KitRows.Row(staging, "Rewards", 160f);
        var rewards = UiKit.Well(rewardRow, 800f, 150f, "Reward block");
        rewards.Rect.Fill();
        rewards.Entity.Add(KitRows.CentredLine());
        // This popup is handed just the amount texts, with no cell entities, hence RewardText here
        // instead of Reward.
        var gemText = RewardText(rewards.Rect, Icons.Gem, "Gems");
        var spiceText = RewardText(rewards.Rect, Icons.Spice, "Spice");
        var cashText = RewardText(rewards.Rect, Icons.Cash, "Cash");

        var buttonRow = KitRows.Row(staging, "Claims", ClaimHeight + UiKit.Grid);
        // The two claim buttons take 760 of the body's 848 units (920 less two margins of 36),
        // leaving 88 for spacing.
        buttonRow.Entity.Add(KitRows.CentredLine());
        var claim = UiKit.Button(
            buttonRow,
            "CLAIM",
            ButtonColor.Confirm,
            ClaimWidth,
            ClaimHeight,
            null,
            "Claim"
        );
        var ads = UiKit.Button(
            buttonRow,
            "x2",
            ButtonColor.Ad,
            ClaimWidth,
            ClaimHeight,
            Icons.Ads,
            "Claim ad"
        );

        // The rows take 772 units plus four gaps of 24, so 868 of a body that is 1000 high before
        // the outlines.
        var popup = PopupBuilder.Build(
            canvas,
            new PopupLayout("Level max", "WELL DONE!")
            {
                RibbonColor = Palette.Gold,
                Height = 1120f,
                HasCloseButton = false,
            },
            () =>
                new LevelMaxPopup
                {
                    _textLevel = levelText,
                    _textRewardCash = cashText,
                    _textRewardGem = gemText,
                    _textRewardSpice = spiceText,
                    _textIncome = income,
                    _btnClaim = claim.Button,
                    _btnClaimAds = ads.Button,
                    _animstar = animator,
                },
            out var window
        );
        MoveInto(staging, popup.Body);
        window.OnFinishOpen += () => Confetti(popup.Window);
        return new LevelMaxParts(popup, window);
    }

    /// <summary>
    /// Makes the star with the level number on it. The number is a child of the star and the
    /// animator sits on the star, so both scale together.
    /// </summary>
    private static (UiRect Row, Text Level, UiAnimator Animator) StarRow(
        UiRect parent,
        string level
    )
    {
        var row = KitRows.Row(parent, "Star row", StarSize);
        var star = UiKit.Icon(row, Icons.Star, StarSize);
        star.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(StarSize, StarSize));
        var text = UiKit.WorldText(star.Rect, level, 96f);
        text.Entity.Name = "Level";
        // Insets the number to a box of 200 by 170 inside the 260 star, 10 below its centre.
        text.Rect.Place(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0f, -10f), new(-60f, -90f));
        var animator = star.Entity.Add(new UiAnimator());
        // Burst scales from 0 through about 0.88 at 0.3 s and passes full size near 0.35 s. The
        // idle sine has a period of 2 s, equal to its clip length, so it starts and ends at scale
        // 1 and can repeat without a jump; it swings between 1.05 at 0.5 s and 0.95 at 1.5 s. Code
        // that plays a clip by name depends on these exact strings.
        animator.With(
            new UiClip("star", 0.6f, t => new UiPose(new Vector2(Burst(t)), Vector2.Zero, 1f)),
            new UiClip(
                "Idle",
                2f,
                t => new UiPose(
                    new Vector2(1f + 0.05f * MathF.Sin(t * MathF.Tau / 2f)),
                    Vector2.Zero,
                    1f
                )
            )
        );
        return (row, text, animator);
    }

    // Grows from nothing past full size and settles.
    private static float Burst(float t) =>
        t < 0.6f ? 1.25f * MathF.Sin(t / 0.6f * MathF.PI * 0.5f) : 1f;

    /// <summary>
    /// Makes a cell of 230 by 120 with the icon at its left and the amount beside it, and returns
    /// the cell's entity so that both can be hidden at once.
    /// </summary>
    private static (Entity Row, Text Amount) Reward(UiRect parent, string icon, string name)
    {
        var cell = UiElements.Rect(name, parent, 230f, 120f);
        var image = UiKit.Icon(cell, icon, RewardIcon);
        image.Rect.PinTo(UiPlace.Left, Vector2.Zero, new(RewardIcon, RewardIcon));
        var amount = UiKit.PanelText(cell, "0", UiKit.TitleTextSize);
        amount.Alignment = TextAnchor.Left;
        // With the pivot on the left edge, the offset moves the box 96 units right (icon 84 plus
        // gap 12) and the equal cut in width keeps its right edge on the cell's, leaving 134 for
        // the amount.
        amount.Rect.Place(
            Vector2.Zero,
            Vector2.One,
            new(0f, 0.5f),
            new(RewardIcon + UiKit.Grid, 0f),
            new(-RewardIcon - UiKit.Grid, 0f)
        );
        amount.Entity.Name = "Amount";
        return (cell.Entity, amount);
    }

    // A reward whose amount text carries its icon, so that hiding the text hides the whole reward.
    private static Text RewardText(UiRect parent, string icon, string name)
    {
        var amount = UiKit.PanelText(parent, "0", UiKit.TitleTextSize, 130f, 120f);
        amount.Entity.Name = name;
        amount.Alignment = TextAnchor.Left;
        // Asks the line for the same 230 by 120 that a Reward cell has, although the text box
        // itself is made 130 wide.
        amount.Entity.Add(new LayoutElement { PreferredWidth = 230f, PreferredHeight = 120f });
        var image = UiKit.Icon(amount.Rect, icon, RewardIcon);
        // The icon's right edge is the pivot, so it lies outside the text box, from 96 to 12 units
        // left of it.
        image.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(1f, 0.5f),
            new(-UiKit.Grid, 0f),
            new(RewardIcon, RewardIcon)
        );
        return amount;
    }

    /// <summary>
    /// Given to the popup as its item template: a function that makes a new, blank cell under the
    /// holder when called. The sprite is null and the name empty until the caller fills them
    /// through the returned item.
    /// </summary>
    private static LevelUpUnlockItem UnlockIcon(Transform holder)
    {
        var parent =
            holder.Entity.Get<UiRect>()
            ?? throw new InvalidOperationException("Icons sit on the UI.");
        // The 130 icon at the top and the 50 name at the foot leave a gap of 10 in the 190 height.
        // Four cells with their gaps of 24 take 792 of the body's 848 units.
        var cell = UiElements.Rect("Unlock", parent, 180f, 190f);
        var image = UiElements.Image(
            "Icon",
            cell,
            null,
            Rgba.White,
            UnlockIconSize,
            UnlockIconSize
        );
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Rect.PinTo(UiPlace.Top, Vector2.Zero, new(UnlockIconSize, UnlockIconSize));
        // Already at the kit's smallest size, so a long name cannot shrink to fit its 180 width.
        var name = UiKit.PanelText(cell, "", UiKit.MinTextSize, 180f, 50f);
        name.Rect.Place(new(0f, 0f), new(1f, 0f), new(0.5f, 0f), Vector2.Zero, new(0f, 50f));
        name.Entity.Name = "Name";
        return cell.Entity.Add(new LevelUpUnlockItem { _image = image, _lbName = name });
    }

    private static LevelUpData Data(LevelUpUnlockType type, string description, string icon) =>
        new()
        {
            Type = type,
            Description = description,
            Icon = Icons.Get(icon, UnlockIconSize),
        };

    /// <summary>
    /// Moves the rows in their existing order, which becomes their order down the body, and then
    /// removes the emptied parent.
    /// </summary>
    private static void MoveInto(UiRect staging, UiRect body)
    {
        // Iterates over a copy, since reparenting changes the child list being walked. A child
        // without a UiRect is not moved and stays under the staging entity.
        foreach (var child in staging.Transform.Children.ToList())
            child.Entity.Get<UiRect>()?.SetParent(body, false);
        // Must come after the moves, or the rows would be destroyed along with their parent.
        staging.World.Destroy(staging.Entity);
    }

    private static void Confetti(UiRect window)
    {
        // Played before the camera check, so the sound is heard even when there is no main camera
        // to place confetti for. Without a sound manager the call is skipped, argument included.
        SoundManager.Instance?.PlayOnShot(SoundManager.Instance.sfx_claim_package);
        var camera = Camera.Main;
        if (camera is null)
            return;
        // Confetti bursts in the world just in front of the camera, over the window's middle.
        var ray = camera.ScreenPointToRay(window.WorldBox.Center);
        // Spawned at a world position along the ray, not as a child of the window, so it does not
        // follow the window's scaling or closing.
        ParticleEmitter.Spawn(
            ParticlePresets.Confetti,
            ray.Origin + ray.Direction * 4f,
            "Level-up confetti"
        );
    }
}
