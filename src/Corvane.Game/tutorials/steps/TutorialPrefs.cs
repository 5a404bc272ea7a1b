using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>The tutorial flags in the preference store.</summary>
public static class TutorialPrefs
{
    private const string KeyFinishedWineTutorial = "FINISHED_WINE_TUTORIAL";

    /// <summary>The wine-station tutorial is done.</summary>
    public static bool FinishedWineTutorial => Prefs.GetInt(KeyFinishedWineTutorial, 0) == 1;

    private const string KeyIsHireCashier = "IsHireCashier";

    /// <summary>A receptionist has been hired in this restaurant.</summary>
    public static bool IsHireCashier
    {
        get => Prefs.GetInt(KeyIsHireCashier, 0) == 1;
        set => Prefs.SetInt(KeyIsHireCashier, value ? 1 : 0);
    }
}
