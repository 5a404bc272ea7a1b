namespace Corvane;

/// <summary>
/// Raises a hub field only when it has listeners. The field is read once, so the raise runs the listeners that were
/// subscribed when it began, even when one of them subscribes or unsubscribes meanwhile.
/// </summary>
public static class EventRaise
{
    /// <summary>Invokes the field when anything listens.</summary>
    public static void Raise(this Action? field) => field?.Invoke();

    /// <summary>Invokes the field when anything listens.</summary>
    public static void Raise<T1>(this Action<T1>? field, T1 a) => field?.Invoke(a);

    /// <summary>Invokes the field when anything listens.</summary>
    public static void Raise<T1, T2>(this Action<T1, T2>? field, T1 a, T2 b) => field?.Invoke(a, b);

    /// <summary>Invokes the field when anything listens.</summary>
    public static void Raise<T1, T2, T3>(this Action<T1, T2, T3>? field, T1 a, T2 b, T3 c) =>
        field?.Invoke(a, b, c);

    /// <summary>Invokes the field when anything listens.</summary>
    public static void Raise<T1, T2, T3, T4>(
        this Action<T1, T2, T3, T4>? field,
        T1 a,
        T2 b,
        T3 c,
        T4 d
    ) => field?.Invoke(a, b, c, d);

    /// <summary>Invokes the field when anything listens.</summary>
    public static void Raise<T1, T2, T3, T4, T5, T6>(
        this Action<T1, T2, T3, T4, T5, T6>? field,
        T1 a,
        T2 b,
        T3 c,
        T4 d,
        T5 e,
        T6 f
    ) => field?.Invoke(a, b, c, d, e, f);
}
