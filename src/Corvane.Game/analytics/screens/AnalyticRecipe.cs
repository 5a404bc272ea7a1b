/*
 * Builds and logs the events for recipe draws, mastery and the restaurant menu. Callers use static
 * methods, which reach the counters through the live component; OnCreate registers that component
 * and loads the mastered ids. The counting methods return without logging while no component is
 * live, but RecipeLap, RecipeShow and RecipeMasteryClick still log. Run counts live in fields and
 * start at 0 with each component, while the draw total and the mastered ids are kept in Prefs.
 */
using System.Text.Json;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Recipe development, mastery and the restaurant menu's events, with this run's counts, the lifetime draw count and
/// the recipes ever mastered up. In these sets "playtime" is the time since the app started.
/// </summary>
public sealed class AnalyticRecipe : Component
{
    /// <summary>
    /// Renaming either key loses the saved progress: draws would number from 1 again and the
    /// mastered list would load empty.
    /// </summary>
    private const string GachaCountKey = "KEY_RECIPE_GACHA_COUNT";
    private const string MasteryListKey = "KEY_RECIPE_MASTERY_LIST";

    private static readonly WorldScoped<Holder> s_instance = new(() => new Holder());

    private sealed class Holder
    {
        public AnalyticRecipe? Value;
    }

    /// <summary>
    /// Each run count is raised before it is sent, so the first event carries 1.
    /// </summary>
    private int _menuClickCount;
    private int _menuShowCount;
    private int _menuChangeCount;
    private int _menuSaveCount;
    private int _gachaClickCount;
    private int _gachaCount;
    private RecipeIdList _upgradeList = new();

    /// <summary>The live component, or none.</summary>
    public static AnalyticRecipe? Instance => s_instance.Value.Value.OrNone();

    protected override void OnCreate()
    {
        // The newest component takes over without checking for an earlier one, and its run counts
        // begin at 0.
        s_instance.Value.Value = this;
        _upgradeList = LoadList();
    }

    /// <summary>The recipe lab opened.</summary>
    public static void RecipeLap()
    {
        var param = AnalyticGameplay.GetParamsDay();
        param["playtime"] = SinceStart();
        param["value"] = AnalyticHelper.Text(GamePrefs.OwnRecipeCount);
        AnalyticHelper.LogEvent("recipe_lap", param);
    }

    /// <summary>A recipe screen opened.</summary>
    public static void RecipeShow() => AnalyticHelper.LogEvent("recipe_show", RecipeSet());

    /// <summary>A draw button ("free", "ads", "spice").</summary>
    public static void RecipeGachaClick(string type)
    {
        if (Instance is not { } self)
            return;
        // One counter serves all draw types: a "free" click followed by an "ads" click sends 1,
        // then 2.
        self._gachaClickCount++;
        var param = RecipeSet();
        param["type"] = type;
        param["count"] = AnalyticHelper.Text(self._gachaClickCount);
        AnalyticHelper.LogEvent("recipe_gacha_click", param);
    }

    /// <summary>A recipe was drawn: the draw, then its lifetime number.</summary>
    public static void RecipeGacha(string type, RecipeConfig recipe)
    {
        if (Instance is not { } self)
            return;
        // The lifetime number is read back from Prefs at each draw, so it continues across runs.
        // With 41 stored, the first draw of a new run sends count 1 and then logs
        // "recipe_gacha_42".
        var lifetime = Prefs.GetInt(GachaCountKey, 0) + 1;
        Prefs.SetInt(GachaCountKey, lifetime);
        self._gachaCount++;
        // Ownership is judged by the level at the moment of the call, so call this before the draw
        // raises it; a level already above 0 is reported as "duplicate".
        var owned = GlobalValues.recipeByIds.GetValueOrDefault(recipe.Id);
        // A missing config or an unlisted rarity gives 0, sent as "star0".
        var stars =
            LocalConfig.Instance?.RarityList.RarityByIds.GetValueOrDefault(recipe.Rarity)?.Star
            ?? 0;
        var param = RecipeSet();
        param["type"] = type;
        param["value"] = owned is null || owned.Level == 0 ? "new" : "duplicate";
        param["count"] = AnalyticHelper.Text(self._gachaCount);
        param["name"] = "star" + AnalyticHelper.Text(stars);
        param["id"] = recipe.Name;
        AnalyticHelper.LogEvent("recipe_gacha", param);
        AnalyticHelper.LogEvent("recipe_gacha_" + AnalyticHelper.Text(lifetime));
    }

    /// <summary>The mastery button.</summary>
    public static void RecipeMasteryClick()
    {
        var param = RecipeSet();
        param["count"] = AnalyticHelper.Text(Instance?._upgradeList.Ids.Count ?? 0);
        AnalyticHelper.LogEvent("recipe_mastery_click", param);
    }

    /// <summary>A recipe was mastered up: remembered once, then the mastery its level now has.</summary>
    public static void RecipeMastery(string mode, int recipeId)
    {
        if (Instance is not { } self)
            return;
        // Ids stay unique, so the list's length is the number of different recipes mastered up:
        // recipes 3, 7, 3 send counts 1, 2, 2. Prefs is written only when the list grows.
        if (!self._upgradeList.Ids.Contains(recipeId))
        {
            self._upgradeList.Ids.Add(recipeId);
            Prefs.SetString(MasteryListKey, JsonSerializer.Serialize(self._upgradeList));
        }

        var param = RecipeSet();
        param["mode"] = mode;
        param["count"] = AnalyticHelper.Text(self._upgradeList.Ids.Count);
        AnalyticHelper.LogEvent("recipe_mastery", param);
        // This reads the level as it stands now, so the caller must raise it first. The level must
        // match a table key exactly; otherwise the event name ends in Mastery.None.
        var level = GlobalValues.recipeByIds.GetValueOrDefault(recipeId)?.Level ?? 0;
        var mastery =
            LocalConfig.Instance?.MasteryList.MasteryByLevels.GetValueOrDefault(level)?.Id
            ?? Mastery.None;
        AnalyticHelper.LogEvent("recipe_mastery_" + mastery);
    }

    /// <summary>The restaurant menu button; also the funnel step.</summary>
    public static void MenuClick()
    {
        if (Instance is not { } self)
            return;
        AnalyticHelper.LogEvent("recipe_menu_click", MenuSet(++self._menuClickCount));
        AnalyticFTUE.LogEvent("FTUE6_recipe_menu");
    }

    /// <summary>The menu opened, in a restaurant or at home.</summary>
    public static void MenuShow()
    {
        if (Instance is not { } self)
            return;
        var param = MenuSet(++self._menuShowCount);
        // A present GameController is what marks the player as being in a restaurant.
        param["location"] = GameController.Instance is not null ? "gameplay" : "home";
        AnalyticHelper.LogEvent("recipe_menu_show", param);
    }

    /// <summary>A menu slot was changed to a recipe.</summary>
    public static void MenuChange(int id)
    {
        if (Instance is not { } self)
            return;
        var param = MenuSet(++self._menuChangeCount);
        param["name"] = RecipeName(id);
        AnalyticHelper.LogEvent("recipe_menu_change", param);
    }

    /// <summary>The menu was saved: one event per filled slot, in slot order.</summary>
    public static void MenuSave(IEnumerable<int> ids)
    {
        if (Instance is not { } self)
            return;
        // Raised once per save, so the slots of one save share a total. If the second save is 4,
        // -1, 9, two events go out, both with total 2; a save with no filled slot still uses up a
        // number.
        var count = ++self._menuSaveCount;
        foreach (var id in ids)
        {
            // A negative id marks an empty slot.
            if (id < 0)
                continue;
            var param = MenuSet(count);
            param["name"] = RecipeName(id);
            AnalyticHelper.LogEvent("recipe_menu_save", param);
        }
    }

    private static Dictionary<string, object?> RecipeSet()
    {
        var param = AnalyticGameplay.GetParamsDay();
        param["gem"] = AnalyticHelper.F0(GlobalValues.Diamond);
        param["playtime"] = SinceStart();
        param["country"] = AnalyticHelper.GetCountry();
        return param;
    }

    /// <summary>
    /// Unlike RecipeSet, this carries the caller's running total and the owned recipe count, not
    /// gems or country.
    /// </summary>
    private static Dictionary<string, object?> MenuSet(int total)
    {
        var param = AnalyticGameplay.GetParamsDay();
        param["playtime"] = SinceStart();
        param["total"] = AnalyticHelper.Text(total);
        param["value"] = AnalyticHelper.Text(GamePrefs.OwnRecipeCount);
        return param;
    }

    private static string SinceStart() => AnalyticHelper.F0(GameTime.Time);

    /// <summary>
    /// An id without a configured name is sent as its number, so 12 becomes "12".
    /// </summary>
    private static string RecipeName(int id) =>
        LocalConfig.Instance?.RecipeList.RecipeByIds.GetValueOrDefault(id)?.Name
        ?? AnalyticHelper.Text(id);

    private static RecipeIdList LoadList()
    {
        var text = Prefs.GetString(MasteryListKey, "");
        if (text.Length == 0)
            return new RecipeIdList();
        try
        {
            return JsonSerializer.Deserialize<RecipeIdList>(text) ?? new RecipeIdList();
        }
        catch (JsonException)
        {
            // Malformed JSON counts as no history: the mastery count restarts at 0, and the next
            // recipe mastered up overwrites the stored text.
            return new RecipeIdList();
        }
    }
}
