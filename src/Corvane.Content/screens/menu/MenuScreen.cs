/*
 * Builds the restaurant menu popup and wires it to CreateRestaurantPopup, which holds the
 * behaviour while the code here supplies the look. Register makes a factory that calls Build and
 * opens the result at once; Build called directly leaves the menu closed. Build makes the slots, a
 * scrolling list of card rows and the footer buttons, hands them to the menu's fields, and only
 * then connects the clicks. Slots and cards share one pattern: a component keeps the state, and
 * its Changed callback copies that state into the images and texts captured when it was built.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Recipes;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Menu;

/// <summary>
/// The restaurant menu ("CreateRestaurantPopup", and an inactive object of the home scene): the kitchens' dish slots,
/// the owned recipes to choose from, the way to the recipe lab, and Next (a new restaurant) or Save (a changed menu).
/// </summary>
public static class MenuScreen
{
    private const int Slots = 3;
    private const float SlotWidth = 270f;
    private const float SlotHeight = 360f;
    private const float CardWidth = 260f;
    private const float CardHeight = 380f;
    private const float DishSize = 180f;

    /// <summary>The menu and the parts tests reach.</summary>
    public sealed record Parts(
        PopupParts Popup,
        CreateRestaurantPopup Menu,
        KitButton Next,
        KitButton Save,
        KitButton Recipe,
        IReadOnlyList<KitButton> SlotButtons
    );

    /// <summary>Registers the menu's key for restaurant scenes.</summary>
    public static void Register(AssetRegistry registry) =>
        registry.RegisterPrefab(
            CreateRestaurantPopup.PopupKey,
            parent =>
            {
                // A missing parent and a parent without a UiRect end in the same exception,
                // because Build needs a rect to lay the popup out in.
                var host =
                    parent?.Get<UiRect>()
                    ?? throw new InvalidOperationException("The menu is made under the UI.");
                var parts = Build(host);
                // Set before Open, and only on this path: a menu made through the registry is
                // marked to go away on closing, while one from a direct Build call keeps the
                // component's own setting.
                parts.Menu.destroyOnClose = true;
                parts.Menu.Open();
                return parts.Popup.Root.Entity;
            }
        );

    /// <summary>Builds the menu under a canvas, inactive.</summary>
    public static Parts Build(UiRect canvas)
    {
        // Slot appends to this list as it builds, so slotButtons[i] belongs to slots[i]; the click
        // wiring further down relies on that pairing.
        var slotButtons = new List<KitButton>();
        var popup = PopupBuilder.Build<CreateRestaurantPopup>(
            canvas,
            new PopupLayout("Menu", "MENU")
            {
                RibbonColor = Palette.Orange,
                Width = 980f,
                Height = UiKit.MaxWindowHeight,
                FooterHeight = 150f,
            },
            () => new CreateRestaurantPopup(),
            out var menu
        );

        var slotRow = RecipeScreenParts.Row(popup.Body, "Slots", SlotHeight + UiKit.Grid);
        slotRow.Entity.Add(KitRows.CentredLine());
        var slots = new CreateRestaurantSelectedItem[Slots];
        for (var i = 0; i < Slots; i++)
            slots[i] = Slot(slotRow, i, slotButtons);

        var hintRow = RecipeScreenParts.Row(popup.Body, "Hint", 70f);
        UiKit
            .PanelText(hintRow, "Tap a dish to cook it. Tap a slot to take it off.", 34f, 900f, 70f)
            .Rect.Fill();

        var listRow = RecipeScreenParts.Row(popup.Body, "Recipes", 800f);
        var well = UiKit.Well(listRow, 900f, 900f, "Recipes well");
        well.Rect.Fill();
        var (content, _) = RecipeScreenParts.Scroller(well.Rect, "Recipes");
        // Rows are stacked with no spacing because each row's own height already includes room
        // around its cards. The bottom padding lets the last row scroll clear of the well's edge.
        content.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, 0f),
                ChildAlignment = TextAnchor.Top,
                StretchAcross = true,
                Padding = new(0f, 0f, 0f, UiKit.Grid * 2f),
            }
        );
        var rows = new List<CreateRestaurantAvailableRow>();
        // The card handlers capture this variable, not its value, so cards made while it is still
        // null reach the menu once it is assigned below. A click before then is dropped by the
        // null check.
        CreateRestaurantPopup? owner = null;
        // Makes a row but does not add it to rows; the caller has to. The count is read only to
        // name the row, so the first is "Row 0", and the next is "Row 1" if the first was added.
        CreateRestaurantAvailableRow MakeRow(Entity parent)
        {
            var row = Row(
                parent.Get<UiRect>() ?? content,
                rows.Count,
                card => owner?.ClickSelectItem(card)
            );
            return row;
        }

        // The list holds one row before the menu receives it; further rows come through MakeRow.
        rows.Add(MakeRow(content.Entity));

        var footer = popup.Footer ?? popup.Body;
        var recipe = UiKit.Button(
            footer,
            "LAB",
            ButtonColor.Spice,
            300f,
            140f,
            Icons.Book,
            "Recipe"
        );
        // NEXT and SAVE each exist twice, as a grey face and a live one of the same size, so
        // swapping them does not move the footer. Only the live ones get a click handler below.
        var nextInactive = UiKit.Button(
            footer,
            "NEXT",
            ButtonColor.Disabled,
            420f,
            140f,
            null,
            "Next inactive"
        );
        var next = UiKit.Button(footer, "NEXT", ButtonColor.Confirm, 420f, 140f, null, "Next");
        var saveInactive = UiKit.Button(
            footer,
            "SAVE",
            ButtonColor.Disabled,
            420f,
            140f,
            null,
            "Save inactive"
        );
        var save = UiKit.Button(footer, "SAVE", ButtonColor.Confirm, 420f, 140f, null, "Save");
        // All four start hidden and nothing here shows one again; the menu gets their entities and
        // decides which face appears.
        foreach (var hidden in new[] { nextInactive, next, saveInactive, save })
            hidden.Face.Entity.SetActive(false);

        menu._selectedItems = slots;
        // This is the same list MakeRow counts, so rows the menu adds to it move the next row's
        // number on.
        menu._listRow = rows;
        menu._rectAvailableContent = content;
        menu._buttonNext = next.Face.Entity;
        menu._buttonNextInactive = nextInactive.Face.Entity;
        menu._buttonSave = save.Face.Entity;
        menu._buttonSaveInactive = saveInactive.Face.Entity;
        menu._buttonRecipe = recipe.Face.Entity;
        menu.MakeRow = MakeRow;
        owner = menu;
        for (var i = 0; i < Slots; i++)
        {
            // A fresh local for each turn gives each handler its own slot. Capturing i instead
            // would share one variable, which is 3 after the loop and outside the array.
            var slot = slots[i];
            slotButtons[i].Button.Clicked += () => menu.DeselectItem(slot);
        }

        next.Button.Clicked += menu.ClickButtonNext;
        save.Button.Clicked += menu.ClickButtonSave;
        recipe.Button.Clicked += menu.ClickButtonRecipe;
        if (popup.CloseButton is { } close)
        {
            // The plain Close is taken off first, so that the close button goes through
            // ClickButtonBack instead of running both.
            close.Button.Clicked -= menu.Close;
            close.Button.Clicked += menu.ClickButtonBack;
        }

        return new Parts(popup, menu, next, save, recipe, slotButtons);
    }

    /// <summary>
    /// Builds one slot with its three faces stacked over a single button, and appends that button
    /// to the given list. Calls must therefore come in slot order.
    /// </summary>
    private static CreateRestaurantSelectedItem Slot(UiRect row, int index, List<KitButton> buttons)
    {
        // The holder exists so that the highlight can sit beside the button as a sibling and reach
        // past its edges.
        var holder = UiElements.Rect($"Slot {index}", row, SlotWidth, SlotHeight);
        var button = UiKit.Button(
            holder,
            null,
            ButtonColor.Plain,
            SlotWidth,
            SlotHeight,
            null,
            "Slot button"
        );
        button.Rect.Fill();
        buttons.Add(button);

        // Selected: the dish on its rarity's colour.
        var selected = UiElements.Stretched("Selected", button.Rect);
        var face = RecipeLooks.CardFace(selected, "Face", SlotWidth, SlotHeight);
        // The faces cover the whole button, so they must let the pointer through or the slot could
        // not be tapped.
        face.RaycastTarget = false;
        face.Rect.Fill();
        var dish = RecipeLooks.DishImage(face.Rect, DishSize, "Icon");
        dish.Rect.PinTo(UiPlace.Top, new(0f, -UiKit.Grid), new(DishSize, DishSize));
        var stars = RecipeLooks.Stars(face.Rect, 40f);
        // Moves the stars' shared parent, which places the whole set at once just under the dish;
        // without a parent the step is skipped.
        stars[0]
            .Rect.ParentRect?.PinTo(UiPlace.Top, new(0f, -DishSize - UiKit.Grid), new(200f, 40f));
        var name = UiKit.WorldText(face.Rect, "", 34f, SlotWidth - UiKit.Grid * 2f, 48f);
        name.Rect.PinTo(UiPlace.Bottom, new(0f, 70f), new(SlotWidth - UiKit.Grid * 2f, 48f));
        var income = UiKit.WorldText(face.Rect, "", 32f, SlotWidth - UiKit.Grid * 2f, 44f);
        income.Rect.PinTo(UiPlace.Bottom, new(0f, 24f), new(SlotWidth - UiKit.Grid * 2f, 44f));
        var remove = UiKit.Icon(face.Rect, Icons.Close, 64f);
        // Anchored to the top right corner with the pivot at 0.7, so 0.3 of the 64 units, about
        // 19, hangs over the edge on both axes. It is only a picture: the tap is taken by the
        // slot's button.
        remove.Rect.Place(Vector2.One, Vector2.One, new(0.7f, 0.7f), Vector2.Zero, new(64f, 64f));

        // Available: an empty place waiting for a dish.
        var available = UiElements.Stretched("Available", button.Rect);
        var empty = UiKit.Well(available, SlotWidth, SlotHeight, "Empty");
        empty.RaycastTarget = false;
        empty.Rect.Fill(UiKit.Grid);
        var plus = UiKit.Icon(empty.Rect, Icons.Plus, 110f);
        plus.Color = Rgba.White.WithAlpha(0.8f);
        // The index counts from 0 and the label from 1, so the three slots read KITCHEN 1 to
        // KITCHEN 3.
        UiKit
            .PanelText(empty.Rect, $"KITCHEN {index + 1}", 30f, SlotWidth, 44f)
            .Rect.PinTo(UiPlace.Bottom, new(0f, 20f), new(SlotWidth - UiKit.Grid * 2f, 44f));

        // Locked: a kitchen this restaurant does not have.
        var locked = UiElements.Stretched("Locked", button.Rect);
        var lockedFace = UiElements.Image(
            "Locked face",
            locked,
            KitShapes.ButtonFace(Palette.Grey),
            Rgba.White,
            SlotWidth,
            SlotHeight
        );
        lockedFace.Type = ImageType.Sliced;
        lockedFace.RaycastTarget = false;
        lockedFace.Rect.Fill();
        UiKit.Icon(lockedFace.Rect, Icons.Lock, 110f);

        // The extra 24 units show as a 12-unit gold rim on each side of the slot.
        var highlight = UiElements.Image(
            "Highlight",
            holder,
            KitShapes.Track(Palette.Gold.WithAlpha(0.6f)),
            Rgba.White,
            SlotWidth + 24f,
            SlotHeight + 24f
        );
        highlight.Type = ImageType.Sliced;
        highlight.RaycastTarget = false;
        // The highlight is made after the button, so it has to be moved to the front of the
        // sibling order to be drawn behind it; otherwise it would tint the slot's face.
        highlight.Rect.Transform.SetAsFirstSibling();
        highlight.Entity.SetActive(false);

        // The states are passed by position: selected is 0, available 1 and locked 2. Reordering
        // the array changes which face a state brings up.
        return holder.Entity.Add(
            new CreateRestaurantSelectedItem
            {
                _objStates = [selected.Entity, available.Entity, locked.Entity],
                _button = button.Button,
                _iconItem = dish.Entity,
                _objHightLight = highlight.Entity,
                Changed = slot =>
                {
                    // Runs with the slot's current values and overwrites each part of the selected
                    // face, so nothing of an earlier dish remains.
                    face.Sprite = KitShapes.ButtonFace(RecipeLooks.Background(slot.Background));
                    dish.Sprite = RecipeLooks.Picture(slot.Icon, DishSize);
                    name.Content = slot.Name;
                    income.Content = slot.IncomeText;
                    RecipeLooks.ShowStars(stars, slot.Stars);
                },
            }
        );
    }

    private static CreateRestaurantAvailableRow Row(
        UiRect content,
        int index,
        Action<CreateRestaurantAvailableItem> click
    )
    {
        // The height is repeated as a preferred height below, because the list's layout group asks
        // the row for it when stacking.
        var row = UiElements.Rect($"Row {index}", content, 860f, CardHeight + UiKit.Grid * 5f);
        row.Entity.Add(new LayoutElement { PreferredHeight = CardHeight + UiKit.Grid * 5f });
        row.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(UiKit.Grid * 2f, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );
        var cards = new List<CreateRestaurantAvailableItem>();
        // Three cards take 3 × 260 = 780 of the row's 860 units, which leaves 80 for the two gaps.
        // A wider card or a fourth one needs a new row width.
        for (var i = 0; i < 3; i++)
            cards.Add(Card(row, click));
        return row.Entity.Add(new CreateRestaurantAvailableRow { _items = cards });
    }

    private static CreateRestaurantAvailableItem Card(
        UiRect row,
        Action<CreateRestaurantAvailableItem> click
    )
    {
        var face = RecipeLooks.CardFace(row, "Card", CardWidth, CardHeight);
        // The button sits on the face's own entity, so the whole card is the tap area.
        var button = face.Entity.Add(new Button());
        var dish = RecipeLooks.DishImage(face.Rect, DishSize);
        dish.Rect.PinTo(UiPlace.Top, new(0f, -UiKit.Grid * 2f), new(DishSize, DishSize));
        var stars = RecipeLooks.Stars(face.Rect, 40f);
        stars[0]
            .Rect.ParentRect?.PinTo(
                UiPlace.Top,
                new(0f, -DishSize - UiKit.Grid * 2f),
                new(200f, 40f)
            );
        var name = UiKit.WorldText(face.Rect, "", 34f, CardWidth - UiKit.Grid * 2f, 48f);
        name.Rect.PinTo(UiPlace.Bottom, new(0f, 84f), new(CardWidth - UiKit.Grid * 2f, 48f));
        var income = UiKit.WorldText(face.Rect, "", 32f, CardWidth - UiKit.Grid * 2f, 44f);
        income.Rect.PinTo(UiPlace.Bottom, new(0f, 32f), new(CardWidth - UiKit.Grid * 2f, 44f));
        var badge = RecipeLooks.NewBadge(face.Rect);
        // A dark veil with a check mark, added after the dish and texts so that it covers them. It
        // ignores the pointer, which leaves taps to the card's button.
        var used = UiElements.Stretched("On menu", face.Rect);
        used.Entity.Add(
            new Image
            {
                Sprite = KitShapes.Track(Palette.Ink.WithAlpha(0.45f)),
                Type = ImageType.Sliced,
                RaycastTarget = false,
            }
        );
        UiKit.Icon(used, Icons.Check, 120f);
        used.Entity.SetActive(false);
        var card = face.Entity.Add(
            new CreateRestaurantAvailableItem
            {
                _button = button,
                _new = badge.Entity,
                Changed = shown =>
                {
                    face.Sprite = KitShapes.ButtonFace(RecipeLooks.Background(shown.Background));
                    dish.Sprite = RecipeLooks.Picture(shown.Icon, DishSize);
                    name.Content = shown.Name;
                    income.Content = shown.IncomeText;
                    RecipeLooks.ShowStars(stars, shown.Stars);
                    // The veil follows the opposite of Interactable: a card that cannot be chosen
                    // is shown as already on the menu.
                    used.Entity.SetActive(!shown.Interactable);
                },
            }
        );
        // Connected last because the handler passes the card component itself, which exists only
        // after the Add above.
        button.Clicked += () => click(card);
        return card;
    }
}
