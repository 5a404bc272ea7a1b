namespace Corvane;

/// <summary>The saved visit of one VIP customer.</summary>
public sealed class VIPCustomerObjectSavingData : CustomerObjectSavingData
{
    /// <summary>Seconds since 2020-01-01 local time at which its order was placed.</summary>
    public double OrderTime;

    public int OrderNumber;

    /// <summary>A special order.</summary>
    public bool IsSpecial;
}
