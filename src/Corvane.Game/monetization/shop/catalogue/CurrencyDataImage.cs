namespace Corvane.Iap;

/// <summary>The icons of one reward kind: in a row and on an offer card.</summary>
public sealed class CurrencyDataImage
{
    public CurrencyType Type;

    public string Icon = "";

    public string IconPackOffer = "";
}
