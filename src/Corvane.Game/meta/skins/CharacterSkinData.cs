namespace Corvane.Skin;

/// <summary>One skin of the skin catalogue.</summary>
public sealed class CharacterSkinData
{
    public SkinId Id;
}
