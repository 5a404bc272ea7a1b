namespace Corvane;

/// <summary>The counted steps of boosters and the benefactor.</summary>
public enum CountEventType
{
    show = 0,
    popup = 1,
    off = 2,
    success = 3,
    fail = 4,
}
