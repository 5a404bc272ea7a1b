namespace Corvane;

/// <summary>Base of the app-open ad provider.</summary>
public abstract class AppOpenAdNetwork
{
    /// <summary>Whether the app is in front.</summary>
    public enum AppState
    {
        Foreground = 0,
        Background = 1,
    }
}
