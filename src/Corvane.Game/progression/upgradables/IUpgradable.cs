namespace Corvane;

/// <summary>What the staff model selector needs of a staff post or the reception desk.</summary>
public interface IUpgradable
{
    /// <summary>Name shown on the selector.</summary>
    string Name { get; }

    /// <summary>The model index chosen now.</summary>
    int ModelStaff { get; }

    /// <summary>The level whose looks are offered.</summary>
    int LevelStaff { get; }

    /// <summary>The saving id, also the analytics location.</summary>
    string SavingID { get; }

    /// <summary>Cash cached by the post's floor spot.</summary>
    float CachedCashRemain { get; }

    /// <summary>The player previews an option.</summary>
    void OnUpgradeSelected(int index);

    /// <summary>The player confirmed the choice.</summary>
    void OnUpgradeSelectCompleted();
}
