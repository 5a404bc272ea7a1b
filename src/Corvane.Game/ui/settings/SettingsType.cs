namespace Corvane;

/// <summary>Which switch a settings button is.</summary>
public enum SettingsType
{
    Music = 0,
    Sound = 1,
    Haptic = 2,
}
