namespace Corvane.Iap;

/// <summary>An amount of one currency.</summary>
public sealed class CurrencyData
{
    public CurrencyType Type;

    public int Value;
}
