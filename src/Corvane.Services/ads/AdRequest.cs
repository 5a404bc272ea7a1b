namespace Corvane.Services.Ads;

/// <summary>What a load asks for: the unit, and extra parameters that the service only records.</summary>
public sealed record AdRequest(string UnitId, IReadOnlyDictionary<string, string>? Extras = null);
