namespace Corvane.Skin;

/// <summary>The designer's skin catalogue: the skins in shop order and their looks.</summary>
public sealed class SkinRemote
{
    public SkinData Data = new();

    public SkinIcon Icon = new();

    /// <summary>The catalogue entry of a skin, or none.</summary>
    public CharacterSkinData? Find(SkinId id) => Data.Skins.Find(skin => skin.Id == id);
}
