using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane.Skin;

/// <summary>
/// A skin shop cell: the catalogue entry, its entry of the ownership record (shared with the shop's record) and the
/// cell's state machine. A requested state is entered at once and runs its action, also when it is already current.
/// </summary>
public sealed class SkinItem
{
    private readonly CharacterSkinData _characterSkinData;
    private readonly SkinIcon _skinIcon;
    private PlayerSkinItem _playerSkinItem;

    /// <summary>Sets the cell up: its start state, icons, and the equipped state when its entry is worn.</summary>
    public SkinItem(CharacterSkinData data, SkinIcon icons, PlayerSkinItem entry)
    {
        _characterSkinData = data;
        _skinIcon = icons;
        _playerSkinItem = entry;
        State = data.Buy.Currency == CurrencyType.Gem ? StateSkin.LockGem : StateSkin.LockRealMoney;
        LockShown = entry.Locked;
        if (entry.Equipped)
            Request(StateSkin.Equip);
    }

    /// <summary>Editor value of the cell template: requirements are passed over. Off unless set.</summary>
    public bool IsPass { get; init; }

    /// <summary>The cell's place on screen, for the tutorial's spotlight; none without a screen.</summary>
    public Transform? Anchor { get; set; }

    /// <summary>The catalogue entry.</summary>
    public CharacterSkinData SkinData => _characterSkinData;

    /// <summary>The cell's entry of the ownership record.</summary>
    public PlayerSkinItem PlayerSkinData
    {
        get => _playerSkinItem;
        set => _playerSkinItem = value;
    }

    /// <summary>The icon address of the cell's avatar.</summary>
    public string Avatar => _skinIcon.GetIcon(_characterSkinData.Id);

    /// <summary>The state last entered.</summary>
    public StateSkin State { get; private set; }

    /// <summary>The lock icon (and the bonus background with it) shows.</summary>
    public bool LockShown { get; private set; }

    /// <summary>The worn mark shows and the background is the selected one.</summary>
    public bool EquipShown { get; private set; }

    /// <summary>The selection mark shows.</summary>
    public bool SelectShown { get; private set; }

    /// <summary>Ads watched over ads needed, as "{0}/{1}".</summary>
    public string GetAdsText => $"{_playerSkinItem.Ads}/{_characterSkinData.Buy.Value}";

    /// <summary>The cell's button: asks the shop to show this skin.</summary>
    public void Click() => SkinPopup.ChangeSkinRequest(_characterSkinData.Id, false);

    /// <summary>Hides the lock icon and the bonus background.</summary>
    public void DisplayUnlocked() => LockShown = false;

    /// <summary>Enters a state and runs its action.</summary>
    public void Request(StateSkin state)
    {
        State = state;
        switch (state)
        {
            case StateSkin.Unlock:
                _playerSkinItem.Locked = false;
                LockShown = false;
                Request(StateSkin.Equip);
                SkinPopup.UnlockSkinRequest(_characterSkinData.Id);
                break;
            case StateSkin.Equip:
                _playerSkinItem.Equipped = true;
                EquipShown = true;
                GameEvents.OnSkinEquipStats.Raise(_characterSkinData);
                break;
            case StateSkin.UnEquip:
                _playerSkinItem.Equipped = false;
                EquipShown = false;
                break;
            case StateSkin.Select:
                SelectShown = true;
                break;
            case StateSkin.UnSelect:
                SelectShown = false;
                break;
        }
    }
}
