namespace Corvane;

/// <summary>Features unlocked by restaurant level; each name is also the integer preference key that holds 1 once unlocked.</summary>
public enum LevelUpUnlockType
{
    QuestUnlock = 0,
    OutfitUnlock = 1,
    ShopUnlock = 2,
    ManageUnlock = 3,
    PetUnlock = 4,
    RecipeUnlock = 5,
    HRUnlock = 6,
}
