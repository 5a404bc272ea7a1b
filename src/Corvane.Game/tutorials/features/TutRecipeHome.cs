using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The recipe lab's guided first visit from the home scene: once the screen is calm it lights the way to the lab,
/// then the develop button; past the last step it is done for good.
/// </summary>
public sealed class TutRecipeHome : StepWalkthrough
{
    /// <summary>The key stored once the lab was visited with the guide.</summary>
    public const string Key = "KEY_TUT_RECIPE_HOME";

    private const float CalmSeconds = 2f;

    private bool _listening;
    private bool _blocking;

    /// <summary>The home scene's controller, which opens the lab.</summary>
    public required UIHome _uiHome { get; init; }

    /// <summary>The screen-wide blocker shown between steps.</summary>
    public required Entity _blockTouch { get; init; }

    /// <summary>Popups that belong to the guide's own place (the menu it sits in) and do not hold it back.</summary>
    public int OwnPopups { get; init; }

    /// <summary>The recipe lab, once it opened.</summary>
    public UIRecipePopup? _recipePopup { get; private set; }

    protected override void OnCreate()
    {
        if (Prefs.GetInt(Key) == 1 || !RemoteConfig.Current.TutorialConfigData.EnableTutRecipeHome)
        {
            World.Destroy(Entity);
            return;
        }

        GameEvents.onRecipePopupOpen += OnRecipePopupOpen;
        _listening = true;
    }

    protected override void OnFirstFrame() => StartRoutine(Begin());

    protected override void OnDestroyed()
    {
        if (_blocking && _blockTouch.IsAlive())
            _blockTouch.SetActive(false);
        _blocking = false;
        if (_listening)
            GameEvents.onRecipePopupOpen -= OnRecipePopupOpen;
        _listening = false;
    }

    /// <summary>Opens the recipe lab.</summary>
    public void ClickButtonRecipe() => _uiHome.ClickButtonRecipe();

    /// <summary>Develops in the lab: for free while free developments are left, else for spice.</summary>
    public void ClickButtonDevelopRecipeSpice()
    {
        if (!_recipePopup.IsAlive())
            return;
        var free = LocalConfig.Instance?.RecipeList.DevelopFreeCount ?? 1;
        if (GamePrefs.DevelopeRecipeCount < free)
            _recipePopup.ClickButtonDevelopFree();
        else
            _recipePopup.ClickButtonDevelopBySpice();
    }

    /// <inheritdoc/>
    protected override void Complete()
    {
        Prefs.SetInt(Key, 1);
        World.Destroy(Entity);
    }

    private IEnumerator Begin()
    {
        // Popups already open when the guide starts lie beneath its menu (the world map's restaurant popup, from
        // which a new restaurant's menu opens, stays open): only those opened later hold the guide back. Waiting for
        // the ones beneath to close would keep the guide away for good, as the player goes on inside the menu.
        var beneath = Math.Max(OwnPopups, GlobalValues.popupCount);
        yield return Wait.Seconds(CalmSeconds);
        // The screen is blocked only once the guide shows, so a menu under a later popup stays tappable meanwhile.
        yield return Wait.While(() => GlobalValues.popupCount > beneath);
        _blocking = true;
        _blockTouch.SetActive(true);
        NextStep(_delayStep);
        AnalyticFTUE.LogEvent("FTUE6_tut_recipe_show");
    }

    private void OnRecipePopupOpen(UIRecipePopup popup) => _recipePopup = popup;
}
