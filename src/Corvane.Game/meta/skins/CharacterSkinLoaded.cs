using Corvane.Engine.Scenes;

namespace Corvane.Skin;

/// <summary>Dresses the player character in the skin the shop equips, and hands its bonuses to the player.</summary>
public sealed class CharacterSkinLoaded : Component
{
    /// <summary>The player model's skin part.</summary>
    public required CharacterBaseSkin _characterBaseSkin;

    /// <summary>The player that takes the worn skin's bonuses; none leaves the bonuses to the shop's listeners.</summary>
    public MainCharacterController? Player { get; init; }

    protected override void OnCreate()
    {
        SkinPopup.OnEquipSkin += Dress;
        GameEvents.OnSkinEquipStats += ApplyBonuses;
    }

    protected override void OnDestroyed()
    {
        SkinPopup.OnEquipSkin -= Dress;
        GameEvents.OnSkinEquipStats -= ApplyBonuses;
    }

    private void Dress(SkinIconData entry)
    {
        if (_characterBaseSkin.IsAlive())
            _characterBaseSkin.OnLoad(entry);
    }

    private void ApplyBonuses(CharacterSkinData skin)
    {
        if (Player.IsAlive())
            Player.ApplySkinBonuses(skin.Bonus.Stats.Select(stat => ((int)stat.Type, stat.Value)));
    }
}
