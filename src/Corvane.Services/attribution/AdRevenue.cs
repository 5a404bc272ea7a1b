namespace Corvane.Services.Attribution;

/// <summary>The revenue of one paid ad impression, as the attribution service takes it.</summary>
public sealed record AdRevenue(
    string Source,
    double Revenue,
    string Currency,
    string Network,
    string Unit,
    string Placement
);
