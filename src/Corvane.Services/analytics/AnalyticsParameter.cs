namespace Corvane.Services.Analytics;

/// <summary>One named, typed value of an event: text, a 64-bit integer or a 64-bit float.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(
        string name,
        ParameterKind kind,
        string text,
        long integer,
        double number
    )
    {
        Name = name;
        Kind = kind;
        TextValue = text;
        IntegerValue = integer;
        FloatValue = number;
    }

    public string Name { get; }
    public ParameterKind Kind { get; }

    /// <summary>The value when <see cref="Kind"/> is text (empty otherwise).</summary>
    public string TextValue { get; }

    /// <summary>The value when <see cref="Kind"/> is integer.</summary>
    public long IntegerValue { get; }

    /// <summary>The value when <see cref="Kind"/> is float.</summary>
    public double FloatValue { get; }

    public static AnalyticsParameter Text(string name, string value) =>
        new(name, ParameterKind.Text, value, 0, 0);

    public static AnalyticsParameter Integer(string name, long value) =>
        new(name, ParameterKind.Integer, "", value, 0);

    public static AnalyticsParameter Float(string name, double value) =>
        new(name, ParameterKind.Float, "", 0, value);

    public override string ToString() =>
        Kind switch
        {
            ParameterKind.Integer => $"{Name}={IntegerValue}",
            ParameterKind.Float => $"{Name}={FloatValue:R}",
            _ => $"{Name}={TextValue}",
        };
}
