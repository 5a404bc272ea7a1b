namespace Corvane.Skin;

/// <summary>What a skin asks before it can be had.</summary>
public enum RequirementType
{
    None = 0,
    Map = 1,
    Day = 2,
}
