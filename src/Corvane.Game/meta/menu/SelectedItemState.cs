namespace Corvane;

/// <summary>The state of a menu slot.</summary>
public enum SelectedItemState
{
    /// <summary>The slot holds a recipe.</summary>
    Selected = 0,

    /// <summary>An empty slot the restaurant can use.</summary>
    Available = 1,

    /// <summary>Beyond the restaurant's size.</summary>
    Locked = 2,
}
