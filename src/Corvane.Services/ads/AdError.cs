namespace Corvane.Services.Ads;

/// <summary>One failed load or show.</summary>
public readonly record struct AdError(string UnitId, int Code, string Message)
{
    public override string ToString() => $"Unit: {UnitId}, Code: {Code}, Message: {Message}";
}
