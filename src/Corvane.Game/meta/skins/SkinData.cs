namespace Corvane.Skin;

/// <summary>The skin catalogue in shop order.</summary>
public sealed class SkinData
{
    public List<CharacterSkinData> Skins = [];
}
