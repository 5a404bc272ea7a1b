using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Develops a recipe now and then: when a free development is left, or (for a player who is not frugal) the spice
/// counter covers the lab's price, opens the menu from the HUD, goes on to the lab and presses the free or the spice
/// button. The reveal and the new card are answered by <see cref="AnswerScreens"/>; the menu that shows again after
/// the lab is <see cref="SetMenu"/>'s.
/// </summary>
internal sealed class DevelopRecipe : IEagerIntent
{
    private const float EverySeconds = 40f;
    private const float RetrySeconds = 5f;
    private const string MenuIcon = "book";
    private const string LabButton = "Recipe";
    private const string FreeButton = "Free";
    private const string SpiceButton = "Spice";

    private float _clock;
    private float _nextLook = EverySeconds;
    private bool _wanted;

    /// <summary>Developments started for free so far.</summary>
    public int Free { get; private set; }

    /// <summary>Developments started for spice so far.</summary>
    public int ForSpice { get; private set; }

    public bool Act(PointerBot bot)
    {
        if (_clock < _nextLook || bot.Floor.PopupOpen)
            return false;
        _nextLook = _clock + EverySeconds;
        if (!CanDevelop(bot))
            return false;
        if (Showing(bot, b => b.Icons.Contains(MenuIcon)) is not { } menu)
        {
            // Covered for a moment (a coin flying by, a hint): a player looks again soon.
            _nextLook = _clock + RetrySeconds;
            return false;
        }

        _wanted = true;
        return bot.Tap(menu, "open the menu to develop a recipe");
    }

    public bool ActFirst(PointerBot bot)
    {
        // Counted here, where every look passes, rather than in Act, which waits for the errands.
        _clock += 1f / 60f;
        if (!_wanted)
            return false;
        var world = bot.Screen.World;
        if (Open<UIRecipePopup>(bot.Screen) is { } lab)
        {
            // The reveal, the new card or the mastery screen covers the lab: those are answered elsewhere.
            if (lab.IsDeveloping || lab.OverlayCount > 0 || !bot.Calm)
                return lab.IsDeveloping;
            if (lab.FreeShown && Named(bot, FreeButton) is { } free)
            {
                _wanted = false;
                Free++;
                return bot.Tap(free, "develop a recipe for free");
            }

            if (
                !bot.Frugal
                && lab.SpiceShown
                && lab.SpiceAffordable
                && Named(bot, SpiceButton) is { } spice
            )
            {
                _wanted = false;
                ForSpice++;
                return bot.Tap(spice, "develop a recipe for spice");
            }

            _wanted = false;
            return false;
        }

        if (Open<CreateRestaurantPopup>(bot.Screen) is null)
        {
            // The menu did not open (the tap missed or something else came up): try again at the next look.
            if (!bot.Floor.PopupOpen && bot.Calm)
                _wanted = false;
            return false;
        }

        return Named(bot, LabButton) is { } go && bot.Tap(go, "go to the recipe lab");
    }

    private static bool CanDevelop(PointerBot bot)
    {
        if (LocalConfig.Instance?.RecipeList is not { } list || UIRecipePopup.AllRecipesLevelMax())
            return false;
        var count = GamePrefs.DevelopeRecipeCount;
        if (count < list.DevelopFreeCount)
            return true;
        if (bot.Frugal || !list.AllowDevelopBySpice || list.DevelopCosts.Length == 0)
            return false;
        return GlobalValues.Spice
            >= list.DevelopCosts[Math.Min(count, list.DevelopCosts.Length - 1)];
    }

    /// <summary>The tappable control of that name, or null.</summary>
    public static SeenButton? Named(PointerBot bot, string name) =>
        Showing(bot, b => b.Name == name);

    /// <summary>The topmost tappable control that matches, or null.</summary>
    public static SeenButton? Showing(PointerBot bot, Func<SeenButton, bool> match) =>
        bot.Screen.Buttons.LastOrDefault(b => b.Tappable && b.Control is not null && match(b));

    /// <summary>The popup of that kind on show, or null.</summary>
    public static T? Open<T>(ScreenView screen)
        where T : Component =>
        screen.Things.All<T>().LastOrDefault(c => c.Entity.ActiveInHierarchy && c.Entity.IsAlive());
}
