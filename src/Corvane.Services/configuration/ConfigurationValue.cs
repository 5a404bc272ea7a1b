using System.Globalization;

namespace Corvane.Services.Configuration;

/// <summary>One fetched value: a text that can be read as a number or a boolean. A reading that does not fit throws.</summary>
public readonly record struct ConfigurationValue(string Text)
{
    /// <summary>The value as a decimal number; throws <see cref="FormatException"/> when it is none.</summary>
    public double AsDouble() =>
        double.Parse(Text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The value as a whole number; throws <see cref="FormatException"/> when it is none.</summary>
    public long AsLong() => long.Parse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The value as a boolean ("true", "false", "1" or "0"); throws <see cref="FormatException"/> otherwise.</summary>
    public bool AsBool() =>
        Text.Trim().ToLowerInvariant() switch
        {
            "true" or "1" => true,
            "false" or "0" => false,
            _ => throw new FormatException($"'{Text}' is not a boolean."),
        };
}
