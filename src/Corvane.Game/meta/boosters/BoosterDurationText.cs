using System.Globalization;

namespace Corvane;

/// <summary>How the claim popups write a duration in minutes.</summary>
public static class BoosterDurationText
{
    /// <summary>Whole minutes, halves to the even number (150 s shows 2).</summary>
    public static string Whole(float seconds) =>
        ((int)MathF.Round(seconds / 60f, MidpointRounding.ToEven)).ToString(
            CultureInfo.InvariantCulture
        );

    /// <summary>Minutes with no decimal when the fraction is below 0.1, else one (30 s shows 0.5).</summary>
    public static string OneDecimal(float seconds)
    {
        var minutes = seconds / 60f;
        var fraction = minutes - MathF.Floor(minutes);
        return fraction < 0.1f
            ? ((int)MathF.Floor(minutes)).ToString(CultureInfo.InvariantCulture)
            : minutes.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
