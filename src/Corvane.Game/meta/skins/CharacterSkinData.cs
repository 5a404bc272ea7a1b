namespace Corvane.Skin;

/// <summary>One skin of the skin catalogue.</summary>
public sealed class CharacterSkinData
{
    public SkinId Id;

    public string Name = "";

    /// <summary>Offered in the first character choice, and owned by every new player.</summary>
    public bool SelectCharacter;

    public SexType Sex;

    public BonusData Bonus = new();

    /// <summary>Cash-income percent every restaurant gains while the skin is owned.</summary>
    public int CashInCome;

    public BuySkinData Buy = new();

    public RequirementData Requirement = new();
}
