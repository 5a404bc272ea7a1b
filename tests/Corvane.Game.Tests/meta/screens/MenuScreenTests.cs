/*
 * Checks how the menu screen turns picked recipe cards into saved kitchen slots, before and after
 * the restaurant exists. The constructor selects map 0 and owns recipes 0, 1 and 4; Open then
 * builds the menu for a given restaurant, and the tests click its cards and read the preferences
 * under Key. Before the restaurant is ready, a pick is stored at once; afterwards it is stored
 * only by the save button.
 */
using Corvane.Content.Screens.Menu;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class MenuScreenTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public MenuScreenTests()
    {
        GamePrefs.MapId = 0;
        foreach (var id in new[] { 0, 1, 4 })
            _rig.Meta.Own(id, 1);
    }

    public void Dispose()
    {
        // The suffix list is static and outlives the rig, so the value set by Open is put back for
        // tests that run later.
        GlobalValues.mapSuffixIds = [1];
        _rig.Dispose();
    }

    private MenuScreen.Parts Open(int restaurant)
    {
        // The suffix is set before the menu is built and opened, since it decides the slots: 0
        // gives one open slot here, and 1 gives at least two.
        GlobalValues.mapSuffixIds = [restaurant];
        var parts = MenuScreen.Build(_rig.Canvas);
        parts.Menu.Open();
        _rig.Meta.Step(2);
        return parts;
    }

    /// <summary>
    /// Finds a card by recipe id across the rows; First throws if no card carries that id, which
    /// ends the test at the lookup.
    /// </summary>
    private static CreateRestaurantAvailableItem Card(CreateRestaurantPopup menu, int recipeId) =>
        menu
            .ListAvailableRow.SelectMany(row => row.Items)
            .First(card => card.ItemData?.Id == recipeId);

    private static string Key(int slot) => GamePrefs.KitchenItemKey(0, slot);

    [Fact]
    public void BeforeTheRestaurantExistsTheChoiceIsWrittenAsMadeAndEachOpeningStartsFromIt()
    {
        var parts = Open(0);
        var menu = parts.Menu;
        var states = menu.SelectedItems.Select(slot => slot.State).ToArray();
        Assert.Equal(
            [SelectedItemState.Available, SelectedItemState.Locked, SelectedItemState.Locked],
            states
        );
        Assert.True(menu._buttonNextInactive!.ActiveSelf);

        menu.ClickSelectItem(Card(menu, 4));
        // Only one slot is unlocked and recipe 4 already fills it, so this second pick must
        // neither replace it nor be stored.
        menu.ClickSelectItem(Card(menu, 1));
        Assert.Equal(4, Prefs.GetInt(Key(0)));
        Assert.True(menu._buttonNext!.ActiveSelf);
        menu.DeselectItem(menu.SelectedItems[0]);
        Assert.False(Prefs.HasKey(Key(0)));
        Assert.False(menu._buttonNext.ActiveSelf);

        // Choose, close, reopen: the newer pick stands, not an older one kept from an earlier opening.
        menu.ClickSelectItem(Card(menu, 4));
        // Switching the entity off and on stands for closing and reopening the menu, which reads
        // the stored choice again.
        menu.Entity.SetActive(false);
        menu.Entity.SetActive(true);
        Assert.Equal(4, menu.SelectedItems[0].RecipeId);
        menu.DeselectItem(menu.SelectedItems[0]);
        menu.ClickSelectItem(Card(menu, 1));
        menu.Entity.SetActive(false);
        menu.Entity.SetActive(true);
        Assert.Equal(1, menu.SelectedItems[0].RecipeId);
        Assert.Equal([1], menu.CurrentRecipeIds);

        var completed = 0;
        menu.onSelectedItemsCompleted += () => completed++;
        menu.ClickButtonNext();
        // The second press must not raise the completed event again.
        menu.ClickButtonNext();
        Assert.Equal(1, completed);
        Assert.True(GamePrefs.MapReady);
        Assert.Equal(1, GlobalValues.defaultRecipeId);
    }

    [Fact]
    public void AMenuDestroyedBeforeTheRestaurantExistsTakesItsChoiceWithIt()
    {
        var menu = Open(0).Menu;
        menu.ClickSelectItem(Card(menu, 0));
        Assert.True(Prefs.HasKey(Key(0)));

        // The menu goes away while MapReady is still unset, so its stored pick must be removed as
        // well.
        _rig.Meta.World.Destroy(menu.Entity);
        _rig.Meta.Step();

        Assert.False(Prefs.HasKey(Key(0)));
    }

    [Fact]
    public void AnOpenRestaurantsMenuSavesOnlyAFullChangedChoice()
    {
        GamePrefs.MapReady = true;
        // A recipe saved in two slots fills one.
        Prefs.SetInt(Key(0), 1);
        Prefs.SetInt(Key(1), 1);
        var menu = Open(1).Menu;
        Assert.Equal(1, menu.SelectedItems[0].RecipeId);
        // Slot 0 keeps recipe 1, and the duplicate leaves slot 1 open instead of showing the dish
        // twice.
        Assert.Equal(SelectedItemState.Available, menu.SelectedItems[1].State);
        Assert.True(menu._buttonSaveInactive!.ActiveSelf);

        // Taking a dish off and putting it back changes nothing.
        menu.DeselectItem(menu.SelectedItems[0]);
        menu.ClickSelectItem(Card(menu, 1));
        Assert.True(menu._buttonSaveInactive.ActiveSelf);
        menu.ClickSelectItem(Card(menu, 4));
        // Slot 1 now shows recipe 4, but its key still holds the old duplicate until the save
        // button is pressed.
        Assert.Equal(1, Prefs.GetInt(Key(1)));
        Assert.True(menu._buttonSave!.ActiveSelf);

        menu.ClickButtonSave();
        Assert.Equal(1, Prefs.GetInt(Key(0)));
        Assert.Equal(4, Prefs.GetInt(Key(1)));
    }

    [Fact]
    public void TheGuidesDishSwapRefillsTheFreedSlotWithTheCardNoSlotHolds()
    {
        var menu = Open(1).Menu;
        var cards = menu.ListAvailableRow.SelectMany(row => row.Items).ToList();
        // The first slot holds the second card, so the first card stays chosen elsewhere.
        menu.ClickSelectItem(cards[1]);
        menu.ClickSelectItem(cards[0]);

        menu.ClickFirstSelectedFood();
        // Slot 0 was just emptied, so its former card is free again, while cards[0] is still held
        // by slot 1. Taking simply the first card in the list would pick a dish already in use.
        Assert.Same(cards[1], menu.FirstFreeCard);
        menu.ClickFirstAvailableFood();

        Assert.Equal(SelectedItemState.Selected, menu.SelectedItems[0].State);
        Assert.Equal(cards[1].ItemData?.Id, menu.SelectedItems[0].RecipeId);
    }
}
