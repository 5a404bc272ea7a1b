using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The panel that offers a staff post's model choices for a level just paid.</summary>
public abstract class UIUpgradeSelectorCharacter : Component
{
    /// <summary>Fills the panel for a post, its statistics and its looks.</summary>
    public abstract void Init(
        IUpgradable upgradable,
        StaffStatsConfig staffStatsData,
        StaffAssetData staffAssetData
    );
}
