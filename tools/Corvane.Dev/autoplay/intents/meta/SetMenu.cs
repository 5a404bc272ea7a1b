namespace Corvane.Dev.Autoplay;

/// <summary>
/// In the menu of a running restaurant, puts a better dish on it: when an owned recipe that is not cooked earns more
/// than the poorest dish on the menu, takes that dish off its slot, taps the better card and saves (which reloads the
/// restaurant). The cards and slots are read as the player reads them, by the income they show.
/// </summary>
internal sealed class SetMenu : IEagerIntent
{
    private const string SaveButton = "Save";
    private const int TapsPerOpening = 6;

    private CreateRestaurantPopup? _seen;
    private int _taps;

    /// <summary>Menus saved with a better dish so far.</summary>
    public int Changes { get; private set; }

    public bool Act(PointerBot bot) => false;

    public bool ActFirst(PointerBot bot)
    {
        var world = bot.Screen.World;
        if (
            DevelopRecipe.Open<CreateRestaurantPopup>(bot.Screen) is not { IsReadyMap: true } menu
            || DevelopRecipe.Open<UIRecipePopup>(bot.Screen) is not null
        )
            return false;
        if (!ReferenceEquals(menu, _seen))
        {
            _seen = menu;
            _taps = 0;
        }

        if (_taps >= TapsPerOpening || !bot.Calm)
            return false;
        var slots = menu.SelectedItems.Where(s => s.State != SelectedItemState.Locked).ToList();
        var cards = menu
            .ListAvailableRow.SelectMany(row => row.Items)
            .Where(card =>
                card.Entity.ActiveInHierarchy && card.Interactable && card.ItemData is not null
            )
            .OrderByDescending(card => card.ItemData?.Income ?? 0f)
            .ToList();
        var best = cards.FirstOrDefault();
        var empty = slots.FirstOrDefault(s => s.State == SelectedItemState.Available);
        if (empty is not null)
            return best is not null && Press(bot, best._button, "put the best dish on the menu");
        var poorest = slots.OrderBy(Income).FirstOrDefault();
        if (best?.ItemData is { } better && poorest is not null && better.Income > Income(poorest))
            return Press(bot, poorest._button, "take the poorest dish off the menu");
        if (DevelopRecipe.Named(bot, SaveButton) is { } save)
        {
            _taps = TapsPerOpening;
            Changes++;
            return bot.Tap(save, "save the better menu");
        }

        return false;
    }

    private bool Press(PointerBot bot, Engine.Ui.Button? button, string why)
    {
        var seen = bot.Screen.Buttons.LastOrDefault(b => b.Tappable && b.Control == button);
        if (button is null || seen is null)
            return false;
        _taps++;
        return bot.Tap(seen, why);
    }

    private static float Income(CreateRestaurantSelectedItem slot) =>
        GlobalValues.recipeByIds.TryGetValue(slot.RecipeId, out var data) ? data.Income : 0f;
}
