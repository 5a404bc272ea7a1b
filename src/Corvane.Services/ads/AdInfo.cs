/*
 * Carries an ad's details as an immutable value, unchanged until delayed callbacks run.
 */
namespace Corvane.Services.Ads;

/// <summary>One loaded, shown or clicked ad.</summary>
public readonly record struct AdInfo(
    string Platform,
    string Format,
    string Mediation,
    double Revenue,
    string Placement,
    string UnitId
)
{
    /// <summary>
    /// Omits Placement, so records differing only there print alike.
    /// </summary>
    public override string ToString() =>
        $"Platform: {Platform}, Mediation: {Mediation}, Format: {Format}, Unit: {UnitId}, Revenue: {Revenue}";
}
