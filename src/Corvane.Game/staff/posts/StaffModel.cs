namespace Corvane.Serving;

/// <summary>A staff look as the asset loader hands it over: the index of the look on the character's skin.</summary>
public sealed class StaffModel
{
    /// <summary>The look to wear.</summary>
    public required int Look { get; init; }
}
