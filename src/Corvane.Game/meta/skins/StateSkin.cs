namespace Corvane.Skin;

/// <summary>States of a skin shop cell.</summary>
public enum StateSkin
{
    LockGem = 0,
    LockRealMoney = 1,
    Unlock = 2,
    Equip = 3,
    UnEquip = 4,
    Select = 5,
    UnSelect = 6,
}
