namespace Corvane;

/// <summary>One zoom choice: its factor, its control and whether it is the default.</summary>
public sealed class ItemToggleData
{
    public float Value;
    public required ItemToggleZoom ItemToggle;
    public bool Default;
}
