namespace Corvane.Skin;

/// <summary>What a skin asks before it can be had.</summary>
public sealed class RequirementData
{
    public RequirementType Type;

    public int Map;

    public int Prestige;

    public int Star;

    /// <summary>Format text: {0} map, {1} prestige, {2} star.</summary>
    public string Description = "";

    public int Day;
}
