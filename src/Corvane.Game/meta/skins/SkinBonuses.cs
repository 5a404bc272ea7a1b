namespace Corvane.Skin;

/// <summary>The bonuses of the worn skin, as the player character applies them.</summary>
public static class SkinBonuses
{
    /// <summary>
    /// Clears the worn-skin percents, then applies the skin's bonus entries in order (a later entry of a type replaces an
    /// earlier one). Returns the extra carried items and the pickup radius factor (none when the skin has no such bonus).
    /// </summary>
    public static (int ExtraStack, float? PickupRadiusFactor) Apply(CharacterSkinData skin)
    {
        var moveSpeed = 0;
        var actionTime = 0;
        var cashIncome = 0;
        var extraStack = 0;
        float? pickupFactor = null;
        foreach (var stat in skin.Bonus.Stats)
        {
            switch (stat.Type)
            {
                case BonusType.MoveSpeed:
                    moveSpeed = stat.Value;
                    break;
                case BonusType.ActionSpeed:
                    actionTime = stat.Value;
                    break;
                case BonusType.Stack:
                    extraStack = stat.Value;
                    break;
                case BonusType.PickupRadius:
                    pickupFactor = 1f + stat.Value / 100f;
                    break;
                case BonusType.CashIncome:
                    cashIncome = stat.Value;
                    break;
            }
        }

        GamePrefs.SkinCharacterMoveSpeed = moveSpeed;
        GamePrefs.SkinCharacterActionTime = actionTime;
        GamePrefs.SkinCharacterCashInCome = cashIncome;
        GlobalValues.skinCharacterMoveSpeed = GamePrefs.SkinCharacterMoveSpeed;
        return (extraStack, pickupFactor);
    }
}
