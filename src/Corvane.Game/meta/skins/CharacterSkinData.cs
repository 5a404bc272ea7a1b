namespace Corvane.Skin;

/// <summary>One skin of the skin catalogue.</summary>
public sealed class CharacterSkinData
{
    public SkinId Id;

    /// <summary>Offered in the first character choice, and owned by every new player.</summary>
    public bool SelectCharacter;
}
