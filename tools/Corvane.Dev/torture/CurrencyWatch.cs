using System.Globalization;

namespace Corvane.Dev.Torture;

/// <summary>Tells (once each) of a currency that is negative or not a number: cash, gems or spice.</summary>
internal sealed class CurrencyWatch
{
    private readonly HashSet<string> _told = [];

    /// <summary>Looks at the currencies as the store holds them now.</summary>
    public void Check(string during)
    {
        Look("cash", GlobalValues.Cash, during);
        Look("gems", GlobalValues.Diamond, during);
        Look("spice", GlobalValues.Spice, during);
    }

    private void Look(string name, double value, string during)
    {
        if (double.IsFinite(value) && value >= 0)
            return;
        if (_told.Add(name))
            Console.WriteLine(
                string.Create(CultureInfo.InvariantCulture, $"wrong {name} became {value} {during}")
            );
    }
}
