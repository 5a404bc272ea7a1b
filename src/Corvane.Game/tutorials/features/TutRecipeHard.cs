using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// A hand over the recipe button a moment after the scene opens, until the player taps it once in a saved game; the
/// tap goes on to the button's own action.
/// </summary>
public sealed class TutRecipeHard : Component
{
    /// <summary>The saved flag of a guide that has been followed.</summary>
    public const string Key = "TUT_RECIPE_HARD";

    /// <summary>The recipe button the hand points at.</summary>
    public required Button _buttonRecipe { get; init; }

    /// <summary>The hand, hidden until it shows.</summary>
    public required Entity _tutHand { get; init; }

    /// <summary>Seconds after the first frame before the hand shows.</summary>
    public float _delayStep = 1f;

    protected override void OnCreate()
    {
        if (Prefs.HasKey(Key))
            World.Destroy(Entity);
    }

    protected override void OnFirstFrame() => StartRoutine(ShowLater());

    /// <summary>The guided tap: remembered, passed on to the recipe button, and the guide goes.</summary>
    public void ClickButton()
    {
        Prefs.SetInt(Key, 1);
        _buttonRecipe.Click();
        World.Destroy(Entity);
    }

    private IEnumerator ShowLater()
    {
        yield return Wait.Seconds(_delayStep);
        _tutHand.SetActive(true);
        AnalyticFTUE.LogEvent("FTUE6_tut_recipe_show");
    }
}
