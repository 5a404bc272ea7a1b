namespace Corvane.Iap;

/// <summary>Sections of the shop.</summary>
public enum ViewType
{
    Default = 0,
    Cash = 1,
    Gem = 2,
    Chest = 3,
    Spice = 4,
}
