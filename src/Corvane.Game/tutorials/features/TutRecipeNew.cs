using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The recipe feature's guided first use in the restaurant, started when recipes unlock: open the menu, go to the lab,
/// develop twice for free, come back, swap the first dish for the new one and save. Each step is an object shown in
/// turn whose tap acts on the real screen below; between steps the screen takes no taps and the player stands still.
/// </summary>
public sealed class TutRecipeNew : StepWalkthrough
{
    /// <summary>The key that marks the recipe tutorial as done.</summary>
    public const string Key = "KEY_TUT_RECIPE_NEW";

    /// <summary>Which free development the tutorial gave last (1 or 2).</summary>
    public const string KeyDevelop = "KEY_TUT_RECIPE_DEVELOP";

    /// <summary>The step objects in order: menu, lab, develop 1, develop 2, back, first selected, first available, save.</summary>
    public const int StepCount = 8;

    private const int LabStep = 1;
    private const int FirstDevelopStep = 2;
    private const int StepsBeforeMenuChoice = 4;

    private bool _started;
    private bool _listening;

    /// <summary>The screen-wide blocker shown between steps.</summary>
    public required Entity _blockTouch { get; init; }

    /// <summary>The menu popup, once it opened.</summary>
    public CreateRestaurantPopup? _menuPopup { get; private set; }

    /// <summary>The recipe lab, once it opened.</summary>
    public UIRecipePopup? _recipePopup { get; private set; }

    /// <summary>The menu was asked for and has not opened yet.</summary>
    public bool _waitingPopupMenu { get; private set; }

    /// <summary>True once the player has been through the recipe tutorial.</summary>
    public static bool IsCompleted => Prefs.GetInt(Key) == 1;

    /// <summary>The walkthrough has started in this scene.</summary>
    public bool Started => _started;

    protected override void OnCreate()
    {
        if (IsCompleted)
        {
            World.Destroy(Entity);
            return;
        }

        // Developments already made need no guiding again.
        var developed = GamePrefs.DevelopeRecipeCount;
        if (developed > 1)
            RemoveSteps(LabStep, StepsBeforeMenuChoice);
        else if (developed == 1)
            RemoveSteps(FirstDevelopStep, 1);
        GameEvents.onMenuPopupOpen += OnMenuPopupOpen;
        GameEvents.onMasteryUpPopupOpen += OnMasteryUpPopupOpen;
        GameEvents.onMasteryUpPopupClose += OnMasteryUpPopupClose;
        GameEvents.OnLevelUpAnimationUnlocked += OnLevelUpAnimationUnlocked;
        _listening = true;
    }

    protected override void OnFirstFrame()
    {
        if (Prefs.HasKey(nameof(LevelUpUnlockType.RecipeUnlock)))
            StartTutorial();
    }

    protected override void OnDestroyed()
    {
        if (_started)
            GlobalValues.playerMovable = true;
        if (!_listening)
            return;
        GameEvents.onMenuPopupOpen -= OnMenuPopupOpen;
        GameEvents.onMasteryUpPopupOpen -= OnMasteryUpPopupOpen;
        GameEvents.onMasteryUpPopupClose -= OnMasteryUpPopupClose;
        GameEvents.OnLevelUpAnimationUnlocked -= OnLevelUpAnimationUnlocked;
        _listening = false;
    }

    /// <summary>Starts the walkthrough once; the menu board calls it when it becomes usable.</summary>
    public void OnRecipeObjectActive() => StartTutorial();

    /// <summary>Opens the menu as its HUD button would; ignored while the menu is on its way.</summary>
    public void ClickButtonMenu()
    {
        if (_waitingPopupMenu)
            return;
        _waitingPopupMenu = true;
        AnalyticRecipe.MenuClick();
        UIManager.Instance?.ClickTutButtonMenu();
    }

    /// <summary>Opens the recipe lab over the menu.</summary>
    public void ClickRecipeLab()
    {
        AnalyticRecipe.RecipeLap();
        AnalyticFTUE.LogEvent("FTUE6_recipe_lap");
        GameEvents.showPopup.Raise(
            UIRecipePopup.PopupKey,
            popup => _recipePopup = popup.Get<UIRecipePopup>()
        );
    }

    /// <summary>The first free development; the player then taps through the new recipe.</summary>
    public void ClickRecipeDevelop1()
    {
        if (!_blockTouch.IsAlive() || !_recipePopup.IsAlive())
            return;
        Develop(1);
    }

    /// <summary>The second development, a gift of the tutorial.</summary>
    public void ClickRecipeDevelop2() => Develop(2);

    /// <summary>Closes the lab, back to the menu.</summary>
    public void ClickButtonBack()
    {
        if (_recipePopup.IsAlive())
            _recipePopup.ClickButtonBack();
    }

    /// <summary>Empties the menu's first slot.</summary>
    public void ClickFirstSelectedFood() => Menu()?.ClickFirstSelectedFood();

    /// <summary>Puts the menu's first card into the first empty slot.</summary>
    public void ClickFirstAvailableFood() => Menu()?.ClickFirstAvailableFood();

    /// <summary>Saves the menu, which reloads the restaurant.</summary>
    public void ClickButtonSaveMenu() => Menu()?.ClickButtonSave();

    /// <summary>Shows the lab's free button for the tutorial's gifted development.</summary>
    public void OfferFreeDevelopment()
    {
        if (
            _recipePopup.IsAlive()
            && !_recipePopup.IsDeveloping
            && _recipePopup._btnFree is { } free
            && free.IsAlive()
        )
            free.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void Complete()
    {
        GlobalValues.playerMovable = true;
        if (_blockTouch.IsAlive())
            _blockTouch.SetActive(false);
        Prefs.SetInt(Key, 1);
        World.Destroy(Entity);
    }

    private CreateRestaurantPopup? Menu() => _menuPopup.IsAlive() ? _menuPopup : null;

    private void StartTutorial()
    {
        if (_started)
            return;
        _started = true;
        StartRoutine(BeginWhenCalm());
    }

    // An offer or a model choice open at that moment goes first: the spotlight would leave it unanswerable.
    private IEnumerator BeginWhenCalm()
    {
        yield return Wait.Until(() =>
            GlobalValues.popupCount <= 0 && !GlobalValues.isUpgradeSelectingColor
        );
        GlobalValues.playerMovable = false;
        _blockTouch.SetActive(true);
        NextStep(_delayStep);
    }

    private void Develop(int which)
    {
        if (!_recipePopup.IsAlive())
            return;
        _blockTouch.SetActive(false);
        Prefs.SetInt(KeyDevelop, which);
        _recipePopup.ClickButtonDevelopFree();
        // Nothing left to draw opens no new recipe, so no mastery popup would move the walkthrough on.
        if (_recipePopup.NewRecipe is null)
        {
            _blockTouch.SetActive(true);
            NextStep(_delayStep);
        }
    }

    private void OnMenuPopupOpen(CreateRestaurantPopup popup)
    {
        _menuPopup = popup;
        if (!_waitingPopupMenu)
            return;
        _waitingPopupMenu = false;
        NextStep(_delayStep);
    }

    private void OnMasteryUpPopupOpen(UIMasteryUp popup)
    {
        if (_started)
            popup.SetTutRecipe();
    }

    private void OnMasteryUpPopupClose()
    {
        if (!_started)
            return;
        _blockTouch.SetActive(true);
        NextStep(0f);
    }

    private void OnLevelUpAnimationUnlocked(LevelUpUnlockItem item, Action onDestroy)
    {
        if (item.Type?.Type == LevelUpUnlockType.RecipeUnlock)
            StartTutorial();
    }
}
