using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The restaurant menu: which owned recipes its kitchens cook, one slot per kitchen. Before the restaurant exists the
/// choice is written slot by slot and Next creates it; afterwards the choice is written only by Save, which reloads
/// the restaurant. Every opening starts from what is saved.
/// </summary>
public class CreateRestaurantPopup : Popup
{
    /// <summary>Popup asset key of the menu.</summary>
    public const string PopupKey = "CreateRestaurantPopup";

    private const int CardsPerRow = 3;
    private const float RowHeight = 450f;
    private const float MinContentHeight = 600f;

    /// <summary>Raised after every change of the choice.</summary>
    public Action? onSelectedItemsUpdated;

    /// <summary>Raised when the menu is committed.</summary>
    public Action? onSelectedItemsCompleted;

    /// <summary>The Next and Save buttons and their inactive looks.</summary>
    public Entity? _buttonNext;

    /// <inheritdoc cref="_buttonNext"/>
    public Entity? _buttonNextInactive;

    /// <inheritdoc cref="_buttonNext"/>
    public Entity? _buttonSave;

    /// <inheritdoc cref="_buttonNext"/>
    public Entity? _buttonSaveInactive;

    /// <summary>The button to the recipe lab, where a guide points.</summary>
    public Entity? _buttonRecipe;

    /// <summary>The content of the recipe cards, sized to its rows.</summary>
    public UiRect? _rectAvailableContent;

    /// <summary>The slots, one per kitchen of the largest restaurant.</summary>
    public CreateRestaurantSelectedItem[] _selectedItems = [];

    /// <summary>The rows of cards; the first is the template of more.</summary>
    public List<CreateRestaurantAvailableRow> _listRow = [];

    /// <summary>Makes one more row of cards under the content.</summary>
    public Func<Entity, CreateRestaurantAvailableRow>? MakeRow { get; set; }

    private CreateRestaurantAvailableItem?[] _availableItems = [];
    private readonly List<int> _currentRecipeIds = [];
    private bool _isReadyMap;
    private bool _completing;

    /// <summary>The card placed in each slot; none for an empty slot.</summary>
    public IReadOnlyList<CreateRestaurantAvailableItem?> AvailableItems => _availableItems;

    /// <summary>The rows of cards.</summary>
    public IReadOnlyList<CreateRestaurantAvailableRow> ListAvailableRow => _listRow;

    /// <summary>The slots.</summary>
    public IReadOnlyList<CreateRestaurantSelectedItem> SelectedItems => _selectedItems;

    /// <summary>The recipes saved for this map when the menu opened.</summary>
    public IReadOnlyList<int> CurrentRecipeIds => _currentRecipeIds;

    /// <summary>Height of the cards' content.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>The restaurant existed when the menu opened (Save mode rather than Next).</summary>
    public bool IsReadyMap => _isReadyMap;

    protected override void OnCreate() => GameEvents.onRecipeMasteryUp += OnMasteryUp;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    protected override void OnFirstFrame()
    {
        destroyOnClose = GameController.Instance is not null;
        if (GameController.Instance is not null)
            GlobalValues.isInterPause = true;
        GameEvents.onMenuPopupOpen.Raise(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GameEvents.onRecipeMasteryUp -= OnMasteryUp;
        if (GameController.Instance is not null)
            GlobalValues.isInterPause = false;
        if (GamePrefs.MapReady)
            return;
        for (var i = 0; i < _selectedItems.Length; i++)
        {
            if (_selectedItems[i].State != SelectedItemState.Locked)
                Prefs.DeleteKey(SlotKey(i));
        }
    }

    /// <summary>Rebuilds the menu from what is saved: slots, cards and the saved choice.</summary>
    public void Refresh()
    {
        _completing = false;
        _availableItems = new CreateRestaurantAvailableItem?[_selectedItems.Length];
        _currentRecipeIds.Clear();
        var size = UsableSlots();
        for (var i = 0; i < _selectedItems.Length; i++)
            _selectedItems[i]
                .SetState(i < size ? SelectedItemState.Available : SelectedItemState.Locked);
        LoadCards();
        for (var i = 0; i < _selectedItems.Length; i++)
        {
            var key = SlotKey(i);
            if (!Prefs.HasKey(key))
                continue;
            var id = Prefs.GetInt(key);
            if (!_currentRecipeIds.Contains(id))
                _currentRecipeIds.Add(id);
        }

        foreach (var id in _currentRecipeIds)
            SelectItem(id);
        _isReadyMap = GamePrefs.MapReady;
        SetShown(_buttonNext, !_isReadyMap);
        SetShown(_buttonSave, _isReadyMap);
        UpdateButtons();
        AnalyticRecipe.MenuShow();
    }

    /// <summary>Puts the card of a recipe into the first empty slot; a recipe without a card is skipped.</summary>
    public void SelectItem(int recipeId)
    {
        var card = _listRow
            .SelectMany(row => row.Items)
            .FirstOrDefault(item => item.Entity.ActiveSelf && item.ItemData?.Id == recipeId);
        if (card is not null)
            SelecItem(card, false);
    }

    /// <summary>Puts a card into the first empty slot.</summary>
    public void SelecItem(CreateRestaurantAvailableItem card, bool fireEvent)
    {
        var index = Array.FindIndex(
            _selectedItems,
            slot => slot.State == SelectedItemState.Available
        );
        if (index >= 0 && card.ItemData is { } data && !_availableItems.Contains(card))
        {
            var local = LocalConfig.Instance;
            var recipe = local?.RecipeList.RecipeByIds.GetValueOrDefault(data.Id);
            var rarity = recipe is null
                ? null
                : local?.RarityList.RarityByIds.GetValueOrDefault(recipe.Rarity);
            card.Select();
            _availableItems[index] = card;
            _selectedItems[index]
                .SetSelected(
                    data.Id,
                    rarity?.Background ?? "",
                    recipe?.Icon ?? "",
                    recipe?.Name ?? "",
                    "+" + Utils.FormatNumber(data.Income),
                    rarity?.Star ?? 0
                );
            if (!GamePrefs.MapReady)
                Prefs.SetInt(SlotKey(index), data.Id);
            if (fireEvent)
                AnalyticRecipe.MenuChange(data.Id);
        }

        UpdateButtons();
        onSelectedItemsUpdated?.Invoke();
    }

    /// <summary>A card's button: puts it into the first empty slot.</summary>
    public void ClickSelectItem(CreateRestaurantAvailableItem card)
    {
        Utils.ButtonClickSound();
        SelecItem(card, true);
    }

    /// <summary>A slot's button: empties it.</summary>
    public void DeselectItem(CreateRestaurantSelectedItem slot)
    {
        var index = Array.IndexOf(_selectedItems, slot);
        if (index >= 0 && slot.State == SelectedItemState.Selected)
        {
            if (!GamePrefs.MapReady)
                Prefs.DeleteKey(SlotKey(index));
            slot.Deselect();
            _availableItems[index]?.Deselect();
            _availableItems[index] = null;
        }

        UpdateButtons();
        onSelectedItemsUpdated?.Invoke();
    }

    /// <summary>Commits the menu and loads the restaurant; stops at an empty slot.</summary>
    public void Complete(bool isNewMap)
    {
        // A second press while the scene loads would commit and load twice.
        if (_completing)
            return;
        var ids = Enumerable.Repeat(-1, _availableItems.Length).ToArray();
        for (var i = 0; i < _selectedItems.Length; i++)
        {
            if (_selectedItems[i].State == SelectedItemState.Available)
                return;
            if (_availableItems[i]?.ItemData is not { } data)
                continue;
            ids[i] = data.Id;
            if (!isNewMap)
                Prefs.SetInt(SlotKey(i), data.Id);
            if (i == 0)
                GlobalValues.defaultRecipeId = data.Id;
        }

        _completing = true;
        if (!isNewMap)
            AnalyticFTUE.ChangeFood();
        AnalyticRecipe.MenuSave(ids);
        GamePrefs.MapReady = true;
        onSelectedItemsCompleted?.Invoke();
        GameEvents.onSceneLoadingStart.Raise();
        Utils.LoadSceneMap(GamePrefs.MapId);
    }

    /// <summary>Next: creates the restaurant.</summary>
    public void ClickButtonNext()
    {
        Utils.ButtonClickSound();
        Complete(true);
    }

    /// <summary>Save: writes the menu and reloads the restaurant.</summary>
    public void ClickButtonSave()
    {
        Utils.ButtonClickSound();
        Complete(false);
    }

    /// <summary>Back: closes the menu.</summary>
    public void ClickButtonBack()
    {
        Utils.ButtonClickSound();
        AnalyticFTUE.LogEvent("FTUE6_recipe_back_home");
        Close();
    }

    /// <summary>Opens the recipe lab.</summary>
    public void ClickButtonRecipe()
    {
        Utils.ButtonClickSound();
        AnalyticRecipe.RecipeLap();
        AnalyticFTUE.LogEvent("FTUE6_recipe_lap");
        GameEvents.showPopup.Raise(UIRecipePopup.PopupKey, null);
    }

    /// <summary>Tutorial relay: empties the first slot.</summary>
    public void ClickFirstSelectedFood()
    {
        Utils.ButtonClickSound();
        if (_selectedItems.Length > 0)
            DeselectItem(_selectedItems[0]);
    }

    /// <summary>Tutorial relay: puts the first card into the first empty slot.</summary>
    public void ClickFirstAvailableFood()
    {
        Utils.ButtonClickSound();
        if (FirstFreeCard is { } card)
            SelecItem(card, true);
    }

    /// <summary>
    /// The first card, row by row, that no slot holds: the one a guide hands on. A card already chosen cannot go into
    /// a second slot, so handing on the very first card would leave the freed slot empty.
    /// </summary>
    public CreateRestaurantAvailableItem? FirstFreeCard =>
        _listRow
            .SelectMany(row => row.Items)
            .FirstOrDefault(card =>
                card.Entity.IsAlive() && card.Entity.ActiveSelf && !_availableItems.Contains(card)
            );

    /// <summary>The owned recipes in menu order: new ones first, then by income, highest first.</summary>
    public static List<RecipeData> OwnedInMenuOrder()
    {
        var owned = new List<RecipeData>();
        foreach (var recipe in LocalConfig.Instance?.RecipeList.Recipes ?? [])
        {
            if (GlobalValues.recipeByIds.TryGetValue(recipe.Id, out var data) && data.Income > 0)
                owned.Add(data);
        }

        return owned
            .OrderByDescending(data => data.IsNew)
            .ThenBy(data => data, Comparer<RecipeData>.Create((a, b) => b.CompareTo(a)))
            .ToList();
    }

    private void LoadCards()
    {
        var owned = OwnedInMenuOrder();
        var rows = owned.Count == 0 ? 0 : (owned.Count - 1) / CardsPerRow + 1;
        while (_listRow.Count < rows && MakeRow is not null && _listRow.Count > 0)
            _listRow.Add(MakeRow(_listRow[0].Entity.Transform.Parent?.Entity ?? Entity));
        var k = 0;
        foreach (var row in _listRow)
        {
            foreach (var card in row.Items)
            {
                if (k < owned.Count)
                {
                    var icon =
                        LocalConfig
                            .Instance?.RecipeList.RecipeByIds.GetValueOrDefault(owned[k].Id)
                            ?.Icon
                        ?? "";
                    card.Init(owned[k], icon);
                }
                else
                {
                    card.Hide();
                }

                k++;
            }
        }

        ContentHeight = MathF.Max(Math.Max(rows, 1) * RowHeight, MinContentHeight);
        if (_rectAvailableContent.IsAlive())
            _rectAvailableContent.SizeDelta = new Vector2(
                _rectAvailableContent.SizeDelta.X,
                ContentHeight
            );
    }

    private void UpdateButtons()
    {
        var anyEmpty = _selectedItems.Any(slot => slot.State == SelectedItemState.Available);
        if (_isReadyMap)
        {
            var unchanged = _selectedItems
                .Where(slot => slot.State == SelectedItemState.Selected)
                .All(slot => _currentRecipeIds.Contains(slot.RecipeId));
            var inactive = anyEmpty || unchanged;
            SetShown(_buttonSaveInactive, inactive);
            SetShown(_buttonSave, !inactive);
            SetShown(_buttonNext, false);
            SetShown(_buttonNextInactive, false);
            return;
        }

        SetShown(_buttonNextInactive, anyEmpty);
        SetShown(_buttonNext, !anyEmpty);
        SetShown(_buttonSave, false);
        SetShown(_buttonSaveInactive, false);
    }

    private void OnMasteryUp(int recipeId)
    {
        LoadCards();
        var chosen = new List<int>();
        for (var i = 0; i < _selectedItems.Length; i++)
        {
            if (_selectedItems[i].State != SelectedItemState.Selected)
                continue;
            chosen.Add(_selectedItems[i].RecipeId);
            _selectedItems[i].SetState(SelectedItemState.Available);
            _availableItems[i] = null;
        }

        foreach (var id in chosen)
            SelectItem(id);
    }

    private static int UsableSlots()
    {
        var restaurant = GlobalValues.CurrentRestaurant();
        return (int)(restaurant?.Size ?? RestaurantSize.Small) + 1;
    }

    private static string SlotKey(int slot) => GamePrefs.KitchenItemKey(GamePrefs.MapId, slot);

    private static void SetShown(Entity? target, bool shown)
    {
        if (target.IsAlive() && target.ActiveSelf != shown)
            target.SetActive(shown);
    }
}
