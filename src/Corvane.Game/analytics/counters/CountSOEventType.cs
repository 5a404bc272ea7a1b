namespace Corvane;

/// <summary>The counted steps of a special order; <see cref="click"/> is declared and not sent.</summary>
public enum CountSOEventType
{
    show = 0,
    popup = 1,
    click = 2,
    serve = 3,
    success = 4,
    fail = 5,
}
