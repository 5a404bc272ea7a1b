/*
 * Makes the claim popup of each booster kind and hands it out as a prefab. Build lays the content
 * rows out on an inactive staging rect first, because the window's factory needs the icon and
 * caption before the popup's body exists. Once the builder returns, the rows move into the body,
 * the staging rect goes, and the window receives its buttons and labels. The popup comes back
 * closed: a caller opens the window and then passes it its values through Init. Prefabs from
 * Register also destroy themselves on closing, which a direct call to Build leaves unset.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Boosters;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Boosters;

/// <summary>
/// The five claim popups, made by key under the HUD's safe area: a big picture of the booster, what it gives, how
/// long it lasts, and the free button or the gem and ad buttons. Each is destroyed when it closes.
/// </summary>
public static class BoosterPopupScreens
{
    /// <summary>
    /// Used for the icon, for its row and as the size BoosterPicture asks for when it later swaps
    /// the sprite, so a replaced picture is drawn at the same scale.
    /// </summary>
    private const float PictureSize = 280f;
    private const float ButtonWidth = 360f;
    private const float ButtonHeight = 150f;

    /// <summary>The parts a caller may reach.</summary>
    public sealed record Parts(PopupParts Popup, BoosterPopup Window, BoosterPicture Picture);

    /// <summary>Registers the five popups under their keys.</summary>
    public static void Register(AssetRegistry assets)
    {
        // The loop variable is new for each pass, so each factory keeps its own kind. KeyOf sends
        // unlisted kinds to the pet's key, so a kind added to the enum needs its own arm there or
        // it shares that key.
        foreach (var type in Enum.GetValues<SupplyDropType>())
            assets.RegisterPrefab(
                KeyOf(type),
                parent =>
                {
                    // A null parent and a parent without a UiRect both end in the exception, since
                    // the popup can only be laid out inside another rect.
                    var host =
                        parent?.Get<UiRect>()
                        ?? throw new InvalidOperationException(
                            "A booster popup is made under the UI."
                        );
                    var parts = Build(host, type);
                    parts.Window.destroyOnClose = true;
                    return parts.Popup.Root.Entity;
                }
            );
    }

    /// <summary>The asset key of a kind's popup.</summary>
    public static string KeyOf(SupplyDropType type) =>
        type switch
        {
            SupplyDropType.Currency => BoosterAreaPrefabs.CashPopupKey,
            SupplyDropType.Speed => BoosterAreaPrefabs.SpeedPopupKey,
            SupplyDropType.Clockwork => BoosterAreaPrefabs.ClockworkPopupKey,
            SupplyDropType.Stack => BoosterAreaPrefabs.StackPopupKey,
            _ => BoosterAreaPrefabs.PetPopupKey,
        };

    /// <summary>Builds a kind's popup under a canvas, inactive; its area opens it.</summary>
    public static Parts Build(UiRect canvas, SupplyDropType type)
    {
        // The fallback arm serves the pet here and in KeyOf, whereas in Window the fallback is the
        // plain popup of the currency kind. A new kind therefore needs an arm in each of these
        // switches.
        var (title, icon, ribbon) = type switch
        {
            SupplyDropType.Currency => ("CASH BUNDLE", Icons.Cash, Palette.Green),
            SupplyDropType.Speed => ("SPEED RIDE", "scooter", Palette.Blue),
            SupplyDropType.Clockwork => ("CLOCKWORK", "clockwork", Palette.Gold),
            SupplyDropType.Stack => ("BIG GLOVES", "glove", Palette.Red),
            _ => ("PET HELPER", Icons.Paw, Palette.Orange),
        };
        // Inactive, so the half-built rows are not shown while they wait for the popup's body.
        var staging = UiElements.Rect("Staging", canvas, active: false);

        // The row is 340 high: the 280 picture is pinned to its top and the 50 caption to its
        // bottom, which leaves 10 between them.
        var pictureRow = KitRows.Row(staging, "Picture", PictureSize + 60f);
        var pictureIcon = UiKit.Icon(pictureRow, icon, PictureSize);
        pictureIcon.Rect.PinTo(UiPlace.Top, Vector2.Zero, new(PictureSize, PictureSize));
        var caption = UiKit.PanelText(pictureRow, CaptionOf(type), UiKit.BodyTextSize, 600f, 50f);
        caption.Rect.PinTo(UiPlace.Bottom, Vector2.Zero, new(600f, 50f));

        var amountRow = KitRows.Row(staging, "Amount", 110f);
        var amount = UiKit.PanelText(amountRow, "", UiKit.BodyTextSize + 16f, 800f, 110f);
        amount.Rect.Fill();
        if (type == SupplyDropType.Pet)
            amount.Content = "Your pet collects the cash piles for you";

        // Stays null for the currency kind, which has no duration row and for that reason gets a
        // popup 100 units shorter (860 against 960).
        Text? duration = null;
        if (type != SupplyDropType.Currency)
        {
            var durationRow = KitRows.Row(staging, "Duration", 80f);
            var clock = UiKit.Icon(durationRow, "clockwork", 64f);
            // The three parts are placed from the row's centre: the clock covers -174 to -110, the
            // number -100 to -20 and the unit -8 to 132. Changing one width or offset means
            // checking its neighbours.
            clock.Rect.Place(
                new(0.5f, 0.5f),
                new(0.5f, 0.5f),
                new(1f, 0.5f),
                new(-110f, 0f),
                new(64f, 64f)
            );
            duration = UiKit.PanelText(durationRow, "", UiKit.BodyTextSize + 4f, 80f, 80f);
            duration.Rect.Place(
                new(0.5f, 0.5f),
                new(0.5f, 0.5f),
                new(1f, 0.5f),
                new(-20f, 0f),
                new(80f, 80f)
            );
            // Right-aligned against the unit, so a longer number grows to the left and the gap
            // before "MIN" stays the same.
            duration.Alignment = TextAnchor.Right;
            var unit = UiKit.PanelText(durationRow, "MIN", UiKit.BodyTextSize, 140f, 80f);
            unit.Rect.Place(
                new(0.5f, 0.5f),
                new(0.5f, 0.5f),
                new(0f, 0.5f),
                new(-8f, 0f),
                new(140f, 80f)
            );
            unit.Alignment = TextAnchor.Left;
        }

        var buttonRow = KitRows.Row(staging, "Claims", ButtonHeight + UiKit.Grid);
        var buttons = KitRows.ButtonBlock(buttonRow);
        var (free, gem, ad) = ClaimButtons.Build(
            buttons,
            "FREE",
            Icons.Gift,
            ButtonWidth,
            ButtonHeight
        );

        BoosterPicture? picture = null;
        // The builder calls the factory to make the window, and that call also fills the captured
        // picture variable through its out parameter. Before this statement has run, picture is
        // null.
        var popup = PopupBuilder.Build(
            canvas,
            new PopupLayout($"Booster {type}", title)
            {
                RibbonColor = ribbon,
                Height = type == SupplyDropType.Currency ? 860f : 960f,
            },
            () => Window(type, pictureIcon, caption, out picture),
            out var window
        );
        // ToList takes a snapshot first, because moving a row out changes the very child list
        // being walked. The rows keep their order: picture, amount, duration, claims.
        foreach (var row in staging.Transform.Children.ToList())
            row.Entity.Get<UiRect>()?.SetParent(popup.Body, false);
        // Has to follow the move, so that only the emptied holder is destroyed.
        staging.World.Destroy(staging.Entity);
        window._freeBtn = free.Button;
        window._diamondBtn = gem.Button;
        window._adBtn = ad.Button;
        // The pet's popup keeps its fixed caption: its area hands it no amount.
        window._amount = type == SupplyDropType.Pet ? null : amount;
        window._diamondAmount = gem.Label;
        // Each timed window declares its own duration label, hence one case for each class. The
        // currency's plain BoosterPopup matches none of them and has no label to receive.
        switch (window)
        {
            case SpeedBoosterPopup speed:
                speed._lbDuration = duration;
                break;
            case ClockworkBoosterPopup clockwork:
                clockwork._lbDuration = duration;
                break;
            case StackBoosterPopup stack:
                stack._lbDuration = duration;
                break;
            case PetBoosterPopup pet:
                pet._lbDuration = duration;
                break;
        }

        // A popup may come without a close button. Where there is one, its click is moved from
        // Close to OnCloseBtnClick, so the window's own handler decides what happens; leaving both
        // attached would run both.
        if (popup.CloseButton is { } close)
        {
            close.Button.Clicked -= window.Close;
            close.Button.Clicked += window.OnCloseBtnClick;
        }

        return new Parts(
            popup,
            window,
            picture ?? throw new InvalidOperationException("No picture.")
        );
    }

    /// <summary>
    /// Puts the BoosterPicture on the icon's entity and picks the window class for the kind. The
    /// speed, stack and pet windows get the picture as their character animation; the other two are
    /// made without it, but the picture is still on the icon and still returned.
    /// </summary>
    private static BoosterPopup Window(
        SupplyDropType type,
        Image icon,
        Text caption,
        out BoosterPicture picture
    )
    {
        var made = new BoosterPicture
        {
            Icon = icon,
            Caption = caption,
            Size = PictureSize,
        };
        icon.Entity.Add(made);
        picture = made;
        return type switch
        {
            SupplyDropType.Speed => new SpeedBoosterPopup
            {
                _type = type,
                _characterAnimation = made,
            },
            SupplyDropType.Clockwork => new ClockworkBoosterPopup { _type = type },
            SupplyDropType.Stack => new StackBoosterPopup
            {
                _type = type,
                _characterAnimation = made,
            },
            SupplyDropType.Pet => new PetBoosterPopup { _type = type, _characterAnimation = made },
            _ => new BoosterPopup { _type = type },
        };
    }

    /// <summary>
    /// Gives the text the caption starts with, which BoosterPicture.SetData replaces with the
    /// booster's name in capitals. Currency and speed start empty.
    /// </summary>
    private static string CaptionOf(SupplyDropType type) =>
        type switch
        {
            SupplyDropType.Clockwork => "EVERYONE WORKS FASTER",
            SupplyDropType.Stack => "CARRY MORE AT ONCE",
            SupplyDropType.Pet => "A HELPER FOR THE CASH",
            _ => "",
        };
}
