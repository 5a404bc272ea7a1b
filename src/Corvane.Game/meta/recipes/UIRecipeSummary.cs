using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The recipe summary: the recipes still missing and the ones owned, with the share of each.</summary>
public class UIRecipeSummary : Component
{
    private const float ExtraHeight = 250f;
    private const int CardsPerRow = 3;

    /// <summary>The grid of missing recipes.</summary>
    public required UIRecipeList _uiListNew;

    /// <summary>The grid of owned recipes.</summary>
    public required UIRecipeList _uiListImprove;

    /// <summary>Shown while something is not mastered.</summary>
    public Entity? _goSummary;

    /// <summary>Shown once every recipe is mastered.</summary>
    public Entity? _goMasterAll;

    /// <summary>Shown when nothing is missing.</summary>
    public Entity? _goStayTuned;

    /// <summary>Shown when a recipe is missing.</summary>
    public Entity? _goImprove;

    /// <summary>Shown when nothing is missing.</summary>
    public Entity? _goImproveFull;

    /// <summary>The scroll content, sized to both grids.</summary>
    public UiRect? _rectContent;

    /// <summary>The missing share, "{0}%".</summary>
    public string PercentageNew { get; private set; } = "";

    /// <summary>The owned share, "{0}%".</summary>
    public string PercentageImprove { get; private set; } = "";

    /// <summary>Height of the content for the last showing.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>The screen's own refresh after each showing.</summary>
    public Action<UIRecipeSummary>? Changed { get; init; }

    protected override void OnCreate() => GameEvents.onRecipeMasteryUp += OnMasteryUp;

    protected override void OnFirstFrame()
    {
        Show();
        GameEvents.onRecipeSummaryOpen.Raise(this);
    }

    protected override void OnDestroyed()
    {
        GameEvents.onRecipeMasteryUp -= OnMasteryUp;
        GameEvents.onRecipeSummaryClose.Raise();
    }

    /// <summary>Orders by rarity, lowest first.</summary>
    public static int CompareRecipe(RecipeData a, RecipeData b) => RarityOf(a) - RarityOf(b);

    /// <summary>Splits the recipes into missing and owned and shows both.</summary>
    public void Show()
    {
        var local = LocalConfig.Instance;
        var top = (local?.MasteryList.Masteries.Length ?? 1) - 1;
        var all = (local?.RecipeList.Recipes ?? [])
            .Select(recipe => RecipeProgress.Data(recipe.Id))
            .ToList();
        var total = all.Count;
        // A stable sort keeps the designer order within a rarity.
        var missing = all.Where(data => data.Level == 0).OrderBy(RarityOf).ToList();
        var owned = all.Where(data => data.Level > 0).OrderBy(RarityOf).ToList();
        var mastered = all.All(data => data.Level >= top);
        PercentageNew = Percent(missing.Count, total);
        PercentageImprove = Percent(owned.Count, total);
        SetShown(_goMasterAll, mastered);
        SetShown(_goSummary, !mastered);
        SetShown(_goImprove, missing.Count > 0);
        SetShown(_goImproveFull, missing.Count == 0);
        SetShown(_goStayTuned, missing.Count == 0);
        _uiListNew.Show(missing);
        _uiListImprove.Show(owned);
        ContentHeight =
            _uiListNew.ItemHeight * ((Math.Max(total, 1) - 1) / CardsPerRow + 2) + ExtraHeight;
        if (_rectContent.IsAlive())
            _rectContent.SizeDelta = new Vector2(_rectContent.SizeDelta.X, ContentHeight);
        Changed?.Invoke(this);
    }

    /// <summary>Closes the summary.</summary>
    public void ClickButtonClose()
    {
        Utils.ButtonClickSound();
        World.Destroy(Entity);
    }

    private static string Percent(int count, int total) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}%",
            total == 0 ? 0 : (int)MathF.Round(count * 100f / total, MidpointRounding.ToEven)
        );

    private static int RarityOf(RecipeData data) =>
        (int)(LocalConfig.Instance?.RecipeList.RecipeByIds.GetValueOrDefault(data.Id)?.Rarity ?? 0);

    private void OnMasteryUp(int recipeId) => Show();

    private static void SetShown(Entity? target, bool shown)
    {
        if (target.IsAlive() && target.ActiveSelf != shown)
            target.SetActive(shown);
    }
}
