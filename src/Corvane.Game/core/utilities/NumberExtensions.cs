using System.Globalization;

namespace Corvane;

/// <summary>The money text: the largest suffix of a power of 1000 not above the number, with one decimal.</summary>
public static class NumberExtensions
{
    /// <summary>Suffixes by power of 1000; <see cref="P"/> has no text.</summary>
    public enum NumberSuffix
    {
        P = 0,
        K = 1,
        M = 2,
        B = 3,
        T = 4,
        Q = 5,
    }

    private const double DecimalStep = 10;

    /// <summary>The number with one decimal cut down: 1550 gives "1.5K", 999 gives "999".</summary>
    public static string FormatNumber(this long numberToFormat, int decimalPlaces = 1) =>
        Format(numberToFormat, Math.Floor);

    /// <summary>The number with one decimal taken up: 1001 gives "1.1K", 999999 gives "1000K".</summary>
    public static string FormatNumberCeiling(this long numberToFormat, int decimalPlaces = 1) =>
        Format(numberToFormat, Math.Ceiling);

    private static string Format(long n, Func<double, double> round)
    {
        var text = n.ToString(CultureInfo.InvariantCulture);
        foreach (var suffix in Enum.GetValues<NumberSuffix>())
        {
            var power = Math.Pow(1000, (int)suffix);
            if (power > n)
                continue;
            var value = round(n / power * DecimalStep) / DecimalStep;
            text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", value, SuffixText(suffix));
        }

        return text;
    }

    private static string SuffixText(NumberSuffix suffix) =>
        suffix == NumberSuffix.P ? "" : suffix.ToString();
}
