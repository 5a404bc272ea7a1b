using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>The tutorial flags in the preference store: each reads true when its integer is 1, and is written at once.</summary>
public static class TutorialPrefs
{
    /// <summary>Key of the first-restaurant tutorial's running flag.</summary>
    public const string KeyIsTutorial = "IS_TUTORIAL";

    private const string KeyRestroomTutorial = "IS_FIRST_RESTROOM";
    private const string KeyFinishedRestroomTutorial = "FINISHED_RESTROOM_TUTORIAL";
    private const string KeyHireCashier = "HireCashierTutorial";
    private const string KeyBubbleTutorial = "IS_BUBBLE_TUTORIAL";
    private const string KeyFinishedWineTutorial = "FINISHED_WINE_TUTORIAL";

    /// <summary>The first-restaurant tutorial still runs; true in a fresh saved game.</summary>
    public static bool IsTutorial
    {
        get => Get(KeyIsTutorial, 1);
        set => Set(KeyIsTutorial, value);
    }

    /// <summary>The first restroom's paper is being guided.</summary>
    public static bool IsRestroomTutorial
    {
        get => Get(KeyRestroomTutorial, 0);
        set => Set(KeyRestroomTutorial, value);
    }

    /// <summary>The first restroom's paper has been filled once.</summary>
    public static bool FinishedRestroomTutorial
    {
        get => Get(KeyFinishedRestroomTutorial, 0);
        set => Set(KeyFinishedRestroomTutorial, value);
    }

    /// <summary>Whether the desk has been raised above its first level; written by the desk, read by nothing.</summary>
    public static bool IsHireCashier
    {
        set => Set(KeyHireCashier, value);
    }

    /// <summary>The first restaurant's hint bubbles still run; true in a fresh saved game.</summary>
    public static bool IsBubbleTutorial
    {
        get => Get(KeyBubbleTutorial, 1);
        set => Set(KeyBubbleTutorial, value);
    }

    /// <summary>The wine-station tutorial is done.</summary>
    public static bool FinishedWineTutorial
    {
        get => Get(KeyFinishedWineTutorial, 0);
        set => Set(KeyFinishedWineTutorial, value);
    }

    /// <summary>A step counts as done as soon as its key exists, whatever it holds.</summary>
    public static bool IsStepDone(TutorialStep step) => Prefs.HasKey(step.ToString());

    private static bool Get(string key, int fallback) => Prefs.GetInt(key, fallback) == 1;

    private static void Set(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}
