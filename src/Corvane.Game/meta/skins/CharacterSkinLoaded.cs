using Corvane.Engine.Scenes;

namespace Corvane.Skin;

/// <summary>Dresses the player character in the skin the shop equips.</summary>
public sealed class CharacterSkinLoaded : Component
{
    /// <summary>The player model's skin part.</summary>
    public required CharacterBaseSkin _characterBaseSkin;

    protected override void OnCreate() => SkinPopup.OnEquipSkin += Dress;

    protected override void OnDestroyed() => SkinPopup.OnEquipSkin -= Dress;

    private void Dress(SkinIconData entry)
    {
        if (_characterBaseSkin.IsAlive())
            _characterBaseSkin.OnLoad(entry);
    }
}
