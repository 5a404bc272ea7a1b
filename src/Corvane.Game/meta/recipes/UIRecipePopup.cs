using System.Collections;
using System.Numerics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The recipe lab: develops a recipe for free, for a rewarded ad or for spice. A press that cannot develop (a
/// development already running, or nothing left to draw) costs nothing and plays no ad.
/// </summary>
public class UIRecipePopup : Component
{
    /// <summary>Popup asset key of the lab.</summary>
    public const string PopupKey = "RecipePopup";

    /// <summary>Popup asset key of the reveal that follows a draw.</summary>
    public const string GachaPopupKey = "RecipeGachaPopup";

    /// <summary>Popup asset key of the summary screen.</summary>
    public const string SummaryPopupKey = "RecipeSummaryPopup";

    private const float PanTweenSeconds = 0.5f;
    private const float PanScale = 0.5f;

    /// <summary>The grid of owned recipes; none without a screen.</summary>
    public UIRecipeList? _recipeList;

    /// <summary>The free develop button.</summary>
    public Entity? _btnFree;

    /// <summary>The rewarded-ad develop button.</summary>
    public Entity? _btnAds;

    /// <summary>The spice develop button.</summary>
    public Entity? _btnSpice;

    /// <summary>The button that closes the lab, where a guide points.</summary>
    public Entity? _btnBack;

    /// <summary>The description shown while something is left to develop.</summary>
    public Entity? _textDescription;

    /// <summary>The label shown once every recipe is mastered.</summary>
    public Entity? _textMastered;

    /// <summary>The chef figure, hidden while another recipe screen covers the lab.</summary>
    public Entity? _chef;

    /// <summary>The cooking pan, grown while a development runs.</summary>
    public Entity? _pan;

    /// <summary>Seconds a development keeps the lab busy, about the reveal's spin.</summary>
    public float _developDuration = 3f;

    private readonly List<RecipeData> _currentList = [];
    private RecipeConfig? _newRecipe;
    private RecipeConfig? _reserved;
    private float _spiceCost;
    private bool _isDeveloping;
    private bool _awaitingPayment;
    private int _overlayCount;

    /// <summary>Owned recipes in display order: new ones first, then by income, highest first.</summary>
    public IReadOnlyList<RecipeData> CurrentList => _currentList;

    /// <summary>Spice price of the next development.</summary>
    public float SpiceCost => _spiceCost;

    /// <summary>The player has the spice for the next development (the price shows white, else red).</summary>
    public bool SpiceAffordable => _spiceCost <= GlobalValues.Spice;

    /// <summary>A development is running; presses are refused until it ends.</summary>
    public bool IsDeveloping => _isDeveloping;

    /// <summary>The recipe of the last draw, if any.</summary>
    public RecipeConfig? NewRecipe => _newRecipe;

    /// <summary>Whether each develop button is shown, by the same rules as the buttons themselves.</summary>
    public bool FreeShown { get; private set; }

    /// <inheritdoc cref="FreeShown"/>
    public bool AdsShown { get; private set; }

    /// <inheritdoc cref="FreeShown"/>
    public bool SpiceShown { get; private set; }

    /// <summary>Every recipe has no mastery level left; no develop button shows.</summary>
    public bool Mastered { get; private set; }

    /// <summary>Recipe screens open over the lab.</summary>
    public int OverlayCount => _overlayCount;

    protected override void OnCreate()
    {
        GameEvents.onRecipeMasteryUp += OnMasteryUp;
        GameEvents.onMasteryUpPopupOpen += OnMasteryUpOpen;
        GameEvents.onRecipeNewOpen += OnRecipeNewOpen;
        GameEvents.onRecipeSummaryOpen += OnSummaryOpen;
        GameEvents.onMasteryUpPopupClose += RemoveOverlay;
        GameEvents.onRecipeNewClose += RemoveOverlay;
        GameEvents.onRecipeSummaryClose += RemoveOverlay;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onRecipeMasteryUp -= OnMasteryUp;
        GameEvents.onMasteryUpPopupOpen -= OnMasteryUpOpen;
        GameEvents.onRecipeNewOpen -= OnRecipeNewOpen;
        GameEvents.onRecipeSummaryOpen -= OnSummaryOpen;
        GameEvents.onMasteryUpPopupClose -= RemoveOverlay;
        GameEvents.onRecipeNewClose -= RemoveOverlay;
        GameEvents.onRecipeSummaryClose -= RemoveOverlay;
    }

    protected override void OnFirstFrame()
    {
        Show();
        GameEvents.onRecipePopupOpen.Raise(this);
    }

    /// <summary>Refreshes the whole lab: price, buttons and the owned recipes.</summary>
    public virtual void Show()
    {
        AnalyticRecipe.RecipeShow();
        var costs = LocalConfig.Instance?.RecipeList.DevelopCosts ?? [];
        _spiceCost =
            costs.Length == 0
                ? 0f
                : costs[Math.Min(GamePrefs.DevelopeRecipeCount, costs.Length - 1)];
        ShowButtons();
        LoadRecipes();
        if (_recipeList.IsAlive())
            _recipeList.Show(_currentList);
    }

    /// <summary>Shows the develop buttons that apply now.</summary>
    public void ShowButtons()
    {
        var list = LocalConfig.Instance?.RecipeList ?? new RecipeListConfig();
        var mastered = AllRecipesLevelMax();
        var count = GamePrefs.DevelopeRecipeCount;
        var paid = !mastered && count >= list.DevelopFreeCount;
        Mastered = mastered;
        FreeShown = !mastered && count < list.DevelopFreeCount;
        AdsShown = paid && list.AllowDevelopByAds;
        SpiceShown = paid && list.AllowDevelopBySpice && _spiceCost > 0;
        SetShown(_btnFree, FreeShown);
        SetShown(_btnAds, AdsShown);
        SetShown(_btnSpice, SpiceShown);
        SetShown(_textDescription, !mastered);
        SetShown(_textMastered, mastered);
    }

    /// <summary>Hides the three develop buttons.</summary>
    public void HideButtons()
    {
        FreeShown = AdsShown = SpiceShown = false;
        SetShown(_btnFree, false);
        SetShown(_btnAds, false);
        SetShown(_btnSpice, false);
    }

    /// <summary>Rebuilds the owned recipes in display order.</summary>
    public void LoadRecipes()
    {
        _currentList.Clear();
        foreach (var recipe in LocalConfig.Instance?.RecipeList.Recipes ?? [])
        {
            if (GlobalValues.recipeByIds.TryGetValue(recipe.Id, out var data) && data.Level > 0)
                _currentList.Add(data);
        }

        // A stable sort, so that the order of nearly equal incomes does not flicker between openings.
        var sorted = _currentList
            .OrderByDescending(data => data.IsNew)
            .ThenBy(data => data, Comparer<RecipeData>.Create((a, b) => b.CompareTo(a)))
            .ToList();
        _currentList.Clear();
        _currentList.AddRange(sorted);
    }

    /// <summary>True when every recipe is at the highest mastery level (also when there are none).</summary>
    public static bool AllRecipesLevelMax()
    {
        var top = (LocalConfig.Instance?.MasteryList.Masteries.Length ?? 0) - 1;
        return GlobalValues.recipeByIds.Values.All(data => data.Level >= top);
    }

    /// <summary>The recipe the next development would bring; none when nothing can be drawn.</summary>
    public RecipeConfig? CalculateNewRecipe() =>
        RecipeDraw.ForDevelopment(GamePrefs.DevelopeRecipeCount);

    /// <summary>A development paid in <paramref name="manner"/>; refused while one runs.</summary>
    public void DevelopRecipe(CurrencyType manner) => Develop(manner, CalculateNewRecipe());

    /// <summary>The free development (the free count is the button's concern, not this handler's).</summary>
    public void ClickButtonDevelopFree()
    {
        if (!CanPress())
            return;
        SetShown(_btnFree, false);
        AnalyticFTUE.RecipeClaimFree();
        AnalyticRecipe.RecipeGachaClick("free");
        Utils.ButtonClickSound();
        DevelopRecipe(CurrencyType.Free);
        if (_newRecipe is { } recipe)
            AnalyticRecipe.RecipeGacha("free", recipe);
    }

    /// <summary>The development for a rewarded ad; no ad plays when nothing could be developed.</summary>
    public void ClickButtonDevelopByAds()
    {
        if (!CanPress())
            return;
        Utils.ButtonClickSound();
        if (!TryReserveDraw())
            return;
        _awaitingPayment = true;
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        AnalyticRecipe.RecipeGachaClick("ads");
        if (AdsController.Instance is not { } ads)
        {
            GameEvents.onNoRewardAdsAvailable.Raise();
            OnRewardAdsCompleted(false);
            return;
        }

        AdsController.ShowRewardAds(OnRewardAdsCompleted, "recipe", VIDEOREWARD.develope_recipe);
    }

    /// <summary>The development for spice; no spice is taken when nothing could be developed.</summary>
    public void ClickButtonDevelopBySpice()
    {
        if (!CanPress())
            return;
        Utils.ButtonClickSound();
        if (!TryReserveDraw())
            return;
        _awaitingPayment = true;
        AnalyticRecipe.RecipeGachaClick("spice");
        Utils.BuyBySpice(OnBuyBuySpice, "recipe", "recipe_gacha", (int)_spiceCost);
    }

    /// <summary>The rewarded ad ended; a watched one pays the development.</summary>
    public void OnRewardAdsCompleted(bool watched)
    {
        _awaitingPayment = false;
        if (!watched)
        {
            _reserved = null;
            return;
        }

        AnalyticFTUE.RecipeClaimAds();
        DevelopReserved(CurrencyType.Ads);
        if (_newRecipe is { } recipe)
            AnalyticRecipe.RecipeGacha("ads", recipe);
    }

    /// <summary>The spice payment ended; a refused one points the player at the spice shop.</summary>
    public void OnBuyBuySpice(bool paid)
    {
        _awaitingPayment = false;
        if (!paid)
        {
            _reserved = null;
            GameEvents.SpicePopup.Raise("recipe", true);
            return;
        }

        AnalyticFTUE.RecipeClaimSpice();
        DevelopReserved(CurrencyType.Spice);
        if (_newRecipe is { } recipe)
            AnalyticRecipe.RecipeGacha("spice", recipe);
    }

    /// <summary>Closes the lab.</summary>
    public void ClickButtonBack()
    {
        Utils.ButtonClickSound();
        AnalyticFTUE.LogEvent("FTUE6_recipe_back_menu");
        Hide();
    }

    /// <summary>Opens the summary of owned recipes.</summary>
    public void ClickButtonSummary()
    {
        Utils.ButtonClickSound();
        GameEvents.showPopup.Raise(SummaryPopupKey, null);
    }

    /// <summary>Another recipe screen covers the lab: the chef hides.</summary>
    public void AddOverlay()
    {
        _overlayCount += 1;
        if (_chef.IsAlive() && _chef.ActiveSelf)
            _chef.SetActive(false);
    }

    /// <summary>A covering screen closed: the chef shows again when it was the last one.</summary>
    public void RemoveOverlay()
    {
        var before = _overlayCount;
        _overlayCount -= 1;
        if (before == 1 && _chef.IsAlive())
            _chef.SetActive(true);
    }

    /// <summary>Destroys the lab.</summary>
    public void Hide() => World.Destroy(Entity);

    private bool CanPress() => !_isDeveloping && !_awaitingPayment;

    // The recipe is drawn before the payment, so what is paid for is what is developed; nothing to draw answers as a
    // development that draws nothing, before anything is paid.
    private bool TryReserveDraw()
    {
        _reserved = CalculateNewRecipe();
        if (_reserved is not null)
            return true;
        Develop(CurrencyType.Free, null);
        return false;
    }

    private void DevelopReserved(CurrencyType manner)
    {
        var recipe = _reserved ?? CalculateNewRecipe();
        _reserved = null;
        Develop(manner, recipe);
    }

    private void Develop(CurrencyType manner, RecipeConfig? recipe)
    {
        if (_isDeveloping)
            return;
        HideButtons();
        _isDeveloping = true;
        _newRecipe = recipe;
        if (recipe is null)
        {
            // Nothing left to draw: the lab stays refused until it is opened again.
            ShowButtons();
            GameEvents.showPopup.Raise(SummaryPopupKey, null);
            return;
        }

        StartRoutine(ShowDevelopment(recipe));
        GameEvents.onRecipeDeveloped.Raise(recipe);
        AnalyticGameplay.ResourceIncome(
            "recipe",
            manner.ToString().ToLowerInvariant(),
            "recipe_" + recipe.Id,
            1
        );
    }

    private IEnumerator ShowDevelopment(RecipeConfig recipe)
    {
        GameEvents.showPopup.Raise(
            GachaPopupKey,
            popup =>
            {
                if (popup.Get<UIRecipeGachaPopup>() is { } gacha)
                    gacha.Play(recipe);
            }
        );
        for (var elapsed = 0f; elapsed < PanTweenSeconds; elapsed += GameTime.Delta)
        {
            SetPanScale(PanScale * elapsed / PanTweenSeconds);
            yield return null;
        }

        SetPanScale(PanScale);
        yield return Wait.Seconds(MathF.Max(_developDuration - PanTweenSeconds, 0f));
        SetPanScale(0f);
        _isDeveloping = false;
    }

    private void SetPanScale(float scale)
    {
        if (_pan.IsAlive())
            _pan.Transform.LocalScale = new Vector3(scale);
    }

    private void OnMasteryUp(int recipeId) => Show();

    private void OnMasteryUpOpen(UIMasteryUp popup) => AddOverlay();

    private void OnRecipeNewOpen(UIRecipeNew popup) => AddOverlay();

    private void OnSummaryOpen(UIRecipeSummary popup) => AddOverlay();

    private static void SetShown(Entity? target, bool shown)
    {
        if (target.IsAlive() && target.ActiveSelf != shown)
            target.SetActive(shown);
    }
}
