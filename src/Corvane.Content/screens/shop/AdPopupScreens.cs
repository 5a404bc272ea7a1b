/*
 * Registers two ad popups as prefabs and builds their widget trees in code. When the registry asks
 * for one, its lambda resolves the asking entity to a UiRect, builds the popup beneath it and
 * hands back the entity that carries the finished component. The builders lay out texts and
 * images, leave the amounts empty, and pass the pieces through fields to AdsInterPopup or
 * AdsRewardPopup, which hold them from then on. The notice has no button, while the bonus is put
 * together from the shared recipe window and is already open when it is returned.
 */
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Recipes;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Shop;

/// <summary>The ad-break notice before a gameplay interstitial, and the ad bonus offered to owners of no-ads.</summary>
public static class AdPopupScreens
{
    /// <summary>
    /// The notice scales this by 0.6, to 120, for its cash icon; the bonus uses it whole and adds
    /// 20 for the height of the bag's row.
    /// </summary>
    private const float IconSize = 200f;
    private const float RingSize = 140f;

    /// <summary>Registers both popups under their keys; each is made under the asking UI.</summary>
    public static void Register(AssetRegistry assets)
    {
        // Registering builds nothing yet: the lambda runs when a popup is asked for, so a missing
        // parent shows up then and not here.
        assets.RegisterPrefab(
            AdsController.InterPopupKey,
            parent => BuildNotice(Host(parent)).Entity
        );
        assets.RegisterPrefab(AdsRWBonusTimer.PopupKey, parent => BuildBonus(Host(parent)).Entity);
    }

    /// <summary>
    /// A null parent and a parent without a UiRect end in the same exception, so the builders can
    /// count on a real rect to stretch or centre against.
    /// </summary>
    private static UiRect Host(Entity? parent) =>
        parent?.Get<UiRect>()
        ?? throw new InvalidOperationException("The ad popups are made under the UI.");

    /// <summary>The ad-break notice: no button, as only a watched interstitial pays it.</summary>
    public static AdsInterPopup BuildNotice(UiRect canvas)
    {
        var root = UiElements.Stretched("Ad break", canvas);
        var window = UiKit.Panel(root, 820f, 640f, "Window");
        // The panel takes no taps itself, as there is nothing on this card to press.
        window.RaycastTarget = false;
        UiKit.Ribbon(window.Rect, "AD BREAK", Palette.Blue);
        var info = UiKit.PanelText(
            window.Rect,
            "An ad is coming. Watch it to the end for",
            UiKit.BodyTextSize,
            700f,
            120f
        );
        info.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -110f),
            new(700f, 120f)
        );
        var cash = UiKit.Icon(window.Rect, Icons.Cash, IconSize * 0.6f);
        // The pivot is the icon's right edge, set 20 left of the centre, so the icon spans -140 to
        // -20. The amount below has its pivot on its left edge at 0, which leaves a gap of 20
        // between the two.
        cash.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(1f, 0.5f),
            new(-20f, 10f),
            new(IconSize * 0.6f, IconSize * 0.6f)
        );
        var reward = UiKit.PanelText(window.Rect, "", UiKit.TitleTextSize, 300f, 90f);
        reward.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0f, 0.5f),
            new(0f, 10f),
            new(300f, 90f)
        );
        // Left alignment keeps the amount beside the icon whether it is short or long; centred in
        // its 300 wide box, a short one would drift away.
        reward.Alignment = TextAnchor.Left;
        // The countdown: a blue ring that empties clockwise round the seconds left, over a pale disc.
        var disc = UiElements.Image(
            "Countdown",
            window.Rect,
            KitShapes.Knob(),
            Palette.Blue.WithAlpha(0.2f),
            RingSize,
            RingSize
        );
        disc.RaycastTarget = false;
        disc.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0f, 60f),
            new(RingSize, RingSize)
        );
        // Same shape and size as the disc and a child of it, so moving the disc carries the ring
        // and the number along, and the pale disc shows wherever the ring has emptied.
        var ring = UiElements.Image(
            "Ring",
            disc.Rect,
            KitShapes.Knob(),
            Palette.Blue,
            RingSize,
            RingSize
        );
        // The fill settings are what let one progress value turn the circle into a shrinking
        // sector; AdsInterPopup gets this image as its _progress.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial;
        ring.RaycastTarget = false;
        ring.Rect.Fill();
        var time = UiKit.WorldText(disc.Rect, "3", UiKit.TitleTextSize, RingSize, RingSize);
        time.Rect.Fill();
        // What the ring counts down to, said beside it: a bare number in a ring read as a score.
        var starts = UiKit.PanelText(window.Rect, "Ad in", UiKit.BodyTextSize, 220f, 60f);
        // The disc's bottom is 60 above the panel's and its height is 140, so its centre is at 60
        // + 70 = 130. The label is centred on that height, and its right edge stops one margin
        // short of the disc's left edge.
        starts.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(1f, 0.5f),
            new(-RingSize / 2f - UiKit.Margin, 60f + RingSize / 2f),
            new(220f, 60f)
        );
        starts.Alignment = TextAnchor.Right;
        // The reward is said once, above the ring; its second text stays hidden so the card shows one amount.
        var paid = UiKit.PanelText(window.Rect, "", UiKit.BodyTextSize, 220f, 60f);
        // Hidden but still built, because the component is given a text for _cashReward as well as
        // for _cashInfo.
        paid.Entity.SetActive(false);
        return root.Entity.Add(
            new AdsInterPopup
            {
                _goReward = cash.Entity,
                _cashInfo = reward,
                _cashReward = paid,
                _timeValue = time,
                _progress = ring,
            }
        );
    }

    /// <summary>The ad bonus: a cash bag, the bonus and two buttons.</summary>
    public static AdsRewardPopup BuildBonus(UiRect canvas)
    {
        var window = RecipeScreenParts.Window(
            canvas,
            new PopupLayout("Ad bonus", "BONUS CASH")
            {
                RibbonColor = Palette.Green,
                Width = 860f,
                Height = 900f,
                HasCloseButton = false,
                FooterHeight = 150f,
            }
        );
        // Set before the Open call further down, so the flag is already in place when the popup
        // opens.
        window.Popup.offDecreasePopupCount = true;
        var bagRow = RecipeScreenParts.Row(window.Body, "Bag", IconSize + 20f);
        var bag = UiKit.Icon(bagRow, Icons.Cash, IconSize);
        bag.RaycastTarget = false;
        var value = UiKit.PanelText(
            RecipeScreenParts.Row(window.Body, "Value", 100f),
            "",
            UiKit.TitleTextSize,
            700f,
            100f
        );
        value.Rect.Fill();
        var text = UiKit.PanelText(
            RecipeScreenParts.Row(window.Body, "Text", 120f),
            "Watch a short ad for this bonus.",
            UiKit.BodyTextSize,
            760f,
            120f
        );
        text.Rect.Fill();
        // The footer may be null by its type; the buttons then go into the body, so the popup
        // keeps its way out, having no close button.
        var footer = window.Footer ?? window.Body;
        var ads = UiKit.Button(footer, "GET IT", ButtonColor.Ad, 420f, 140f, Icons.Ads, "Watch");
        var no = UiKit.Button(
            footer,
            "No thanks",
            ButtonColor.Plain,
            300f,
            120f,
            null,
            "No thanks"
        );
        // A button's label may be null too. The body text then takes its place, so the field is
        // filled, but whatever the component does to _textNoThanks would show on that sentence.
        var noText = no.Label ?? text;
        // Building the bonus also opens it, so a caller that makes the prefab needs no Open call
        // of its own. AdsRewardPopup is attached after that and isn't on the entity yet while Open
        // runs.
        window.Popup.Open();
        return window.Root.Entity.Add(
            new AdsRewardPopup
            {
                _goCashBag = bag.Entity,
                _btnNoThanks = no.Button,
                _textNoThanks = noText,
                _cashValue = value,
                _btnAds = ads.Button,
            }
        );
    }
}
