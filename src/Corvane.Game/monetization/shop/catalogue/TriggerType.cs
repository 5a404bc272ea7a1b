namespace Corvane.Iap;

/// <summary>What raises a timed offer.</summary>
public enum TriggerType
{
    None = 0,
    AfterTutorial = 1,
    AfterLevel = 2,
    AfterMinutes = 3,
    AfterInterAds = 4,
}
