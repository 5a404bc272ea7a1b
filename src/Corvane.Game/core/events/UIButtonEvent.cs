namespace Corvane;

/// <summary>Hub of UI requests; each field is raised only when it has listeners.</summary>
public static class UIButtonEvent
{
    /// <summary>Open the manage-upgrade screen after this many seconds.</summary>
    public static Action<float>? ManageUpgradeOpen;

    /// <summary>Close the manage-upgrade screen.</summary>
    public static Action? ManageUpgradeClose;

    /// <summary>A model selector opened.</summary>
    public static Action? UpgradeSelectorOpen;

    /// <summary>A model selector closed after a choice.</summary>
    public static Action? UpgradeSelectorClose;
}
